using System.Numerics;

namespace Engine;

/// <summary>
/// A fading ribbon behind a moving object: it records where the object was (a new point each time it has moved
/// <see cref="minVertexDistance"/>) and forgets points older than <see cref="time"/> seconds.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    public float time = 0.4f;
    public float width = 0.12f;
    public float minVertexDistance = 0.05f;

    private readonly List<(Vector3 Position, float Born)> _points = new();
    [NonSerialized] private Clock? _clock;

    /// <summary>Recorded points from the oldest, with their age in seconds.</summary>
    public IEnumerable<(Vector3 Position, float Age)> Points
    {
        get
        {
            var now = Time.Now;
            foreach (var (position, born) in _points)
            {
                yield return (position, now - born);
            }
        }
    }

    public int PointCount => _points.Count;

    public void Clear() => _points.Clear();

    /// <summary>Room for a point a frame at 60 frames a second over the trail's time, made with the object.</summary>
    protected internal override void Awake() => _points.EnsureCapacity((int)MathF.Ceiling(time * 60) + 2);

    protected internal override void LateUpdate()
    {
        var now = (float)WorldClock.Now;
        // Points are kept oldest first, so the expired ones lead the list.
        var expired = 0;
        while (expired < _points.Count && now - _points[expired].Born > time)
        {
            expired++;
        }
        _points.RemoveRange(0, expired);
        var position = Transform.Position;
        if (_points.Count == 0 || Vector3.Distance(_points[^1].Position, position) >= minVertexDistance)
        {
            _points.Add((position, now));
        }
    }

    /// <summary>The clock of the trail's world (what <see cref="Time"/> reads), kept once read: the trail reads it every frame.</summary>
    private Clock WorldClock => _clock ??= World.Require().Clock;
}
