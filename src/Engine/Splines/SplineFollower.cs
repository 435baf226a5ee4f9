namespace Engine;

/// <summary>
/// Moves its object along a <see cref="Spline"/> at <see cref="speed"/> distance units per second of game time, forward
/// or backward, placing it at the spline's world point (and, with <see cref="faceDirection"/>, turning it along the
/// way it moves). Passing a control point raises <see cref="ControlPointReached"/>; reaching the end in the direction of
/// travel raises <see cref="EndReached"/> once and stops, except on a closed spline, which goes round again. A handler
/// that pauses the follower, or moves it to another spline or distance, takes effect at once: a follower paused at a
/// control point stays exactly there and does not raise it again when resumed.
/// </summary>
public sealed class SplineFollower : Component
{
    public float speed = 1;
    public SplineDirection direction = SplineDirection.Forward;
    public bool faceDirection = true;

    private Spline? _spline;
    private float _distance;
    private bool _playing;
    private bool _atEnd;
    private int _revision;
    [NonSerialized] private Clock? _clock;

    public event Action<SplineFollower, SplineMoveArgs>? ControlPointReached;

    public event Action<SplineFollower, SplineMoveArgs>? EndReached;

    public Spline? Spline => _spline;

    /// <summary>Distance along the spline from its start.</summary>
    public float Distance => _distance;

    public float Fraction => _spline is null ? 0 : _spline.DistanceToFraction(_distance);

    public bool IsPlaying => _playing;

    public void Play() => _playing = true;

    public void Pause() => _playing = false;

    /// <summary>Puts the follower on a spline at a distance (clamped) and places the object there; raises nothing.</summary>
    public void SetSpline(Spline? spline, float distance = 0)
    {
        _spline = spline;
        SetDistance(distance);
    }

    /// <summary>Jumps to a distance (clamped) and places the object there; raises nothing.</summary>
    public void SetDistance(float distance)
    {
        _distance = _spline?.ClampDistance(distance) ?? 0;
        _atEnd = false;
        _revision++;
        Place();
    }

    public void SetDirection(SplineDirection value)
    {
        if (direction == value)
        {
            return;
        }
        direction = value;
        _atEnd = false;
    }

    protected internal override void Update()
    {
        if (!_playing || !_spline.IsAlive() || _atEnd)
        {
            return;
        }
        Move(speed * WorldClock.DeltaTime);
        Place();
    }

    /// <summary>The clock of the follower's world (what <see cref="Time"/> reads), kept once read: the follower reads it every frame.</summary>
    private Clock WorldClock => _clock ??= World.Require().Clock;

    private void Move(float step)
    {
        var spline = _spline!;
        var length = spline.Length;
        var forward = direction == SplineDirection.Forward;
        var revision = _revision;
        while (true)
        {
            var target = forward ? _distance + step : _distance - step;
            var end = forward ? length : 0;
            var passesEnd = forward ? target >= length : target <= 0;
            if (!RaiseControlPoints(spline, passesEnd ? end : target, revision))
            {
                return;
            }
            if (!passesEnd)
            {
                _distance = target;
                return;
            }
            step = Math.Abs(target - end);
            _distance = end;
            var goesRound = spline.Closed && length > 0;
            if (!goesRound)
            {
                _atEnd = true;
                _playing = false;
            }
            EndReached?.Invoke(this, new SplineMoveArgs(-1, null, _distance, direction));
            if (!goesRound || revision != _revision || !_playing)
            {
                return;
            }
            _distance = forward ? 0 : length;
        }
    }

    /// <summary>
    /// Raises every control point between the current distance (exclusive) and <paramref name="to"/> (inclusive) in the
    /// order of travel. Returns false when a handler paused or moved the follower; a pause leaves it on that point. As
    /// the control points' distances never fall along their order, the walk starts at the first point past the current
    /// distance and stops at the first one beyond <paramref name="to"/>.
    /// </summary>
    private bool RaiseControlPoints(Spline spline, float to, int revision)
    {
        var count = spline.ControlPointCount;
        var stops = spline.Closed ? count + 1 : count;
        var forward = direction == SplineDirection.Forward;
        for (var k = FirstStepPast(spline, stops, forward); k < stops; k++)
        {
            var index = forward ? k : stops - 1 - k;
            var at = spline.DistanceOfControlPoint(index);
            if (forward ? at > to : at < to)
            {
                break;
            }
            var passed = forward ? at > _distance && at <= to : at < _distance && at >= to;
            if (!passed)
            {
                continue;
            }
            var point = spline.ControlPoints[index % count];
            _distance = at;
            ControlPointReached?.Invoke(this, new SplineMoveArgs(index % count, point.Marker, at, direction));
            if (revision != _revision || !_playing)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The first step of the walk over the <paramref name="stops"/> control points (in the order of travel) whose
    /// distance lies past the current one: a binary search for the first point above it (forward) or at or above it.
    /// </summary>
    private int FirstStepPast(Spline spline, int stops, bool forward)
    {
        var low = 0;
        var high = stops;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            var at = spline.DistanceOfControlPoint(middle);
            if (forward ? at <= _distance : at < _distance)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }
        return forward ? low : stops - low;
    }

    private void Place()
    {
        if (!_spline.IsAlive())
        {
            return;
        }
        if (!faceDirection)
        {
            Transform.Position = _spline!.WorldPointAt(_distance);
            return;
        }
        var (point, facing) = _spline!.WorldPlacementAt(_distance, direction == SplineDirection.Backward);
        if (facing is { } rotation)
        {
            Transform.SetPositionAndRotation(point, rotation);
        }
        else
        {
            Transform.Position = point;
        }
    }
}
