using Engine;
using kolra;

namespace game.effects.bullets;

/// <summary>A pooled line from a start anchor to an end anchor, shown for a game-clock duration and following both anchors.</summary>
public sealed class BeamFx : Component
{
    public LineRenderer? lineRenderer;
    public Transform? from;
    public Transform? to;
    public float endTime;
    public bool showing;

    [NonSerialized] private Clock? _clock;

    public void Show(Transform start, Transform end, float duration)
    {
        showing = true;
        from = start;
        to = end;
        endTime = Time.Now + duration;
        lineRenderer?.SetPositions(start.Position, end.Position);
        SceneObject.SetActive(true);
    }

    /// <summary>Collapses the line and returns the object to its pool.</summary>
    public void Hide()
    {
        showing = false;
        lineRenderer?.SetPositions(System.Numerics.Vector3.Zero, System.Numerics.Vector3.Zero);
        SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        showing = false;
        lineRenderer?.SetPositions(System.Numerics.Vector3.Zero, System.Numerics.Vector3.Zero);
    }

    protected override void Update()
    {
        if (!showing)
        {
            return;
        }
        if (endTime <= (float)WorldClock.Now)
        {
            Hide();
            return;
        }
        if (lineRenderer is null || from is null || to is null || !from.SceneObject.ActiveInHierarchy || !to.SceneObject.ActiveInHierarchy)
        {
            return;
        }
        lineRenderer.SetPositions(from.Position, to.Position);
    }

    /// <summary>The clock of the beam's world (what <see cref="Time"/> reads), kept once read: a pooled beam reads it every frame.</summary>
    private Clock WorldClock => _clock ??= World.Require().Clock;

    /// <summary>An instance of the template from the pool, or none without a template.</summary>
    public static BeamFx? Take(SceneObject? template) => template is null ? null : PoolSystem.RequireObject<BeamFx>(template);
}
