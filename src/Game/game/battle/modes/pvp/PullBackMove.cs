using System.Numerics;
using Engine;

namespace game.battle.modes.pvp;

/// <summary>
/// A mob's straight move from where it stands when the move starts to a point, on a tween the world recycles, with its
/// handlers made once; it goes back to its spares once the move has ended.
/// </summary>
public sealed class PullBackMove
{
    private readonly Stack<PullBackMove> _spares;
    private readonly Action<float> _set;
    private readonly Action _end;
    private Transform? _transform;
    private Vector3 _from;
    private Vector3 _to;
    private bool _started;

    public PullBackMove(Stack<PullBackMove> spares)
    {
        _spares = spares;
        _set = Set;
        _end = End;
    }

    /// <summary>Moves the transform to the point over the seconds, eased as a transform's move is.</summary>
    public void Start(Transform transform, Vector3 to, float duration)
    {
        _transform = transform;
        _to = to;
        _started = false;
        Tweens.RecycledFloat(0, 1, duration, _set).SetTarget(transform).OnComplete(_end);
    }

    private void Set(float progress)
    {
        var transform = _transform!;
        if (!_started)
        {
            _from = transform.Position;
            _started = true;
        }
        transform.Position = Vector3.Lerp(_from, _to, progress);
    }

    private void End()
    {
        _transform = null;
        _spares.Push(this);
    }
}
