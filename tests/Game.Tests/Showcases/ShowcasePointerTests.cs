using System.Numerics;
using Engine;
using Showcases;

namespace Game.Tests.Showcases;

/// <summary>
/// A showcase's drag reaches the world's input as a device's does: a component that updates before the showcase's
/// driver (made with the scene) sees the press, every move and the release, each in the frame it happens.
/// </summary>
public sealed class ShowcasePointerTests
{
    private static readonly Vector2 s_from = new(100, 200);
    private static readonly Vector2 s_to = new(400, 200);

    [Fact]
    public void A_drag_presses_moves_and_lets_go_for_a_component_that_updates_before_the_driver()
    {
        using var host = new HeadlessHost();
        var showcase = new DraggingShowcase();

        ShowcaseRunner.Run(showcase, host, maxFrames: 200);

        var seen = showcase.Log!.Seen;
        Assert.Equal(TouchPhase.Began, seen[0].Phase);
        Assert.Equal(s_from, seen[0].Position);
        var moves = seen.Where(static touch => touch.Phase == TouchPhase.Moved).ToList();
        Assert.Equal(6, moves.Count);
        Assert.Equal(s_to - s_from, moves.Aggregate(Vector2.Zero, static (sum, touch) => sum + touch.Delta));
        Assert.Equal((TouchPhase.Ended, s_to), (seen[^1].Phase, seen[^1].Position));
        Assert.Equal((1, 1), (showcase.Log.Downs, showcase.Log.Ups));
    }

    private sealed class DraggingShowcase : Showcase
    {
        public TouchLog? Log { get; private set; }

        public override string Name => "test/pointer drag";

        public override string Description => "A drag across an empty scene.";

        public override void Build(Scene scene)
        {
            Log = new SceneObject("Touch log").AddComponent<TouchLog>();
            Drag("drag across", static () => (s_from, s_to));
        }
    }

    /// <summary>The first finger of every frame that has one, and the frames the pointer went down and up.</summary>
    private sealed class TouchLog : Component
    {
        public List<Touch> Seen { get; } = new();

        public int Downs { get; private set; }

        public int Ups { get; private set; }

        protected override void Update()
        {
            if (Input.TouchCount > 0)
            {
                Seen.Add(Input.GetTouch(0));
            }
            Downs += Input.PointerDown ? 1 : 0;
            Ups += Input.PointerUp ? 1 : 0;
        }
    }
}
