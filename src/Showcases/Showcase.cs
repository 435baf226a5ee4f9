using System.Numerics;
using Engine;
using Engine.UI;

namespace Showcases;

/// <summary>
/// A small scene that shows one component and checks it: <see cref="Build"/> fills the scene, then the steps run in
/// order. The desktop scene browser (--scene NAME) plays them for the eye; tests run them on the headless host.
/// </summary>
public abstract class Showcase
{
    private readonly List<ShowcaseStep> _steps = new();

    /// <summary>The name the scene browser lists.</summary>
    public abstract string Name { get; }

    /// <summary>What the showcase shows, in one line, for the showcase catalogue.</summary>
    public abstract string Description { get; }

    public IReadOnlyList<ShowcaseStep> Steps => _steps;

    /// <summary>Fills the freshly loaded scene and declares the steps.</summary>
    public abstract void Build(Scene scene);

    protected void Step(string name, Action action) => _steps.Add(new ShowcaseStep(name, action, null, 0));

    protected void WaitUntil(string name, Func<bool> condition, int maxFrames = 600) => _steps.Add(new ShowcaseStep(name, null, condition, maxFrames));

    protected void Assert(string name, Func<bool> check) =>
        _steps.Add(new ShowcaseStep(name, () =>
        {
            if (!check())
            {
                throw new ShowcaseFailedException(Name, name, "the check failed");
            }
        }, null, 0));

    protected void WaitFrames(string name, int frames)
    {
        var target = 0;
        Step(name + " (start)", () => target = Time.FrameCount + frames);
        WaitUntil(name, () => Time.FrameCount >= target, frames + 1);
    }

    /// <summary>
    /// Presses a widget by pointer input, as a player does: waits until it shows where the pointer reaches it, then
    /// moves the pointer to its centre, presses for a frame and lets go.
    /// </summary>
    protected void Tap(string name, Func<Component?> widget, int maxFrames = 600)
    {
        Component? target = null;
        WaitUntil(name + " (the widget shows)", () => (target = widget()) is { } shown && ScreenWidgets.Reachable(shown), maxFrames);
        Step(name + " (point)", () => ShowcasePointer.Current.Set(ScreenWidgets.CentreOf(target!), false));
        Step(name + " (press)", () => ShowcasePointer.Current.Set(ScreenWidgets.CentreOf(target!), true));
        Step(name, () => ShowcasePointer.Current.Set(ScreenWidgets.CentreOf(target!), false));
        Step(name + " (let go)", () => ShowcasePointer.Current.Release());
    }

    /// <summary>
    /// Drags by pointer input, as a player does: waits until the drag's two screen points are known, then presses at
    /// the first, holds, moves to the second a frame at a time and lets go there (see <see cref="PointerDrag"/>).
    /// </summary>
    protected void Drag(string name, Func<(Vector2 From, Vector2 To)?> ends, int maxFrames = 600)
    {
        var moves = new Queue<(Vector2 At, bool Held)>();
        WaitUntil(name + " (both ends show)", () =>
        {
            if (ends() is not { } drag)
            {
                return false;
            }
            foreach (var move in PointerDrag.Moves(drag.From, drag.To))
            {
                moves.Enqueue(move);
            }
            return true;
        }, maxFrames);
        WaitUntil(name, () =>
        {
            if (!moves.TryDequeue(out var move))
            {
                return true;
            }
            ShowcasePointer.Current.Set(move.At, move.Held);
            return false;
        }, PointerDrag.kFrames + 1);
        Step(name + " (let go)", static () => ShowcasePointer.Current.Release());
    }

    /// <summary>Presses by pointer the widget whose label reads the text (looked up when the step runs).</summary>
    protected void TapText(string name, Func<string> text, int maxFrames = 600) => Tap(name, () => ScreenWidgets.FindLabel(text()), maxFrames);

    /// <summary>Presses by pointer the active widget of that name.</summary>
    protected void TapNamed(string name, string widgetName, int maxFrames = 600) => Tap(name, () => ScreenWidgets.FindNamed(widgetName), maxFrames);

    internal void ResetSteps() => _steps.Clear();

    /// <summary>A screen text centred across the top of the virtual screen, <paramref name="y"/> pixels down.</summary>
    protected static ScreenText AddTitle(string text, float y, float fontSize)
    {
        var title = new SceneObject("Title").AddComponent<ScreenText>();
        title.text = text;
        title.position = new Vector2(Screen.Width / 2f, y);
        title.fontSize = fontSize;
        title.alignment = TextAlignment.Center;
        return title;
    }
}
