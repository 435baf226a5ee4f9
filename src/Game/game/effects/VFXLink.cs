using System.Numerics;
using Engine;

namespace game.effects;

/// <summary>
/// Lines drawn between two points for <see cref="duration"/> seconds of real time, or between two transforms until
/// <see cref="duration"/> seconds of game time have passed (with a duration of 0 or less, until a transform goes away).
/// </summary>
public sealed class VFXLink : Component
{
    public float duration = 1;
    public Transform? source1;
    public Transform? source2;
    public float endTime;

    private LineRenderer[]? _lines;
    private bool _followsTransforms;
    private readonly Action _switchOff;

    /// <summary>The switch-off at the end of a play between points is made with the link rather than at each play.</summary>
    public VFXLink() => _switchOff = SwitchOff;

    private LineRenderer[] Lines => _lines ??= SceneObject.GetComponentsInChildren<LineRenderer>(includeInactive: true).ToArray();

    public void Play(Vector3 point1, Vector3 point2)
    {
        _followsTransforms = false;
        SetLines(point1, point2);
        Tweens.RecycledDelayedCall(duration, _switchOff, ignoreTimeScale: true);
    }

    public void Play(Transform first, Transform second)
    {
        _followsTransforms = true;
        source1 = first;
        source2 = second;
        endTime = Time.Now + duration;
    }

    protected override void Update()
    {
        if (!_followsTransforms)
        {
            return;
        }
        if (source1 is null || source2 is null || !source1.SceneObject.IsAlive() || !source2.SceneObject.IsAlive()
            || duration > 0 && endTime <= Time.Now)
        {
            SceneObject.SetActive(false);
            return;
        }
        SetLines(source1.Position, source2.Position);
    }

    private void SwitchOff() => SceneObject.SetActive(false);

    private void SetLines(Vector3 from, Vector3 to)
    {
        foreach (var line in Lines)
        {
            line.SetPositions(from, to);
        }
    }
}
