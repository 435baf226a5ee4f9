using System.Numerics;

namespace Engine;

/// <summary>Tweens of a transform: moves, scale, rotation and moves along a curve. The transform is the target.</summary>
public static class TransformTweens
{
    /// <summary>Samples a segment of a path move unless told otherwise, a jump's always.</summary>
    internal const int kPathResolution = 10;

    public static Tweener TweenMove(this Transform transform, Vector3 to, float duration) =>
        TweenSystem.Current.Add(new Tweener(duration, new TransformMove(transform, to))).WithTarget(transform);

    /// <summary>
    /// A <see cref="TweenMove"/> the tween system recycles once it has completed or been killed (or, in a recycled
    /// sequence, once the sequence has), so hold it by a <see cref="TweenHandle"/>; likewise the other recycled tweens.
    /// </summary>
    public static Tweener RecycledMove(this Transform transform, Vector3 to, float duration)
    {
        var system = TweenSystem.Current;
        return system.Add(system.TakeRecycledMove(transform, to, duration)).WithTarget(transform);
    }

    public static Tweener TweenLocalMove(this Transform transform, Vector3 to, float duration) =>
        Tweens.Start(duration, () =>
        {
            var from = transform.LocalPosition;
            return t => transform.LocalPosition = Vector3.Lerp(from, to, t);
        }).WithTarget(transform);

    /// <summary>Moves only the local height (Y), leaving the other axes to whatever else moves them.</summary>
    public static Tweener TweenLocalMoveY(this Transform transform, float to, float duration) =>
        Tweens.Start(duration, () =>
        {
            var from = transform.LocalPosition.Y;
            return t => transform.LocalPosition = transform.LocalPosition with { Y = from + (to - from) * t };
        }).WithTarget(transform);

    public static Tweener TweenScale(this Transform transform, Vector3 to, float duration) =>
        TweenSystem.Current.Add(new Tweener(duration, new TransformScale(transform, to))).WithTarget(transform);

    public static Tweener TweenScale(this Transform transform, float to, float duration) => transform.TweenScale(new Vector3(to), duration);

    /// <summary>A recycled <see cref="TweenScale(Transform, Vector3, float)"/> (see <see cref="RecycledMove"/>).</summary>
    public static Tweener RecycledScale(this Transform transform, Vector3 to, float duration)
    {
        var system = TweenSystem.Current;
        return system.Add(system.TakeRecycledScale(transform, to, duration)).WithTarget(transform);
    }

    /// <summary>Turns the local rotation to the given Euler angles in degrees (applied Y, then X, then Z) along the shortest way.</summary>
    public static Tweener TweenLocalRotate(this Transform transform, Vector3 eulerDegrees, float duration) =>
        transform.TweenLocalRotate(FromEuler(eulerDegrees), duration);

    public static Tweener TweenLocalRotate(this Transform transform, Quaternion to, float duration) =>
        Tweens.Start(duration, () =>
        {
            var from = transform.LocalRotation;
            return t => transform.LocalRotation = Quaternion.Slerp(from, to, t);
        }).WithTarget(transform);

    /// <summary>
    /// Turns the local rotation to the given Euler angles in degrees (applied Y, then X, then Z) by moving each angle
    /// the whole way from its current value: a target of -3600 about Z makes ten full turns.
    /// </summary>
    public static Tweener TweenLocalRotateWhole(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Tweens.Start(duration, () =>
        {
            var from = ToEuler(transform.LocalRotation);
            return t => transform.LocalRotation = FromEuler(Vector3.Lerp(from, eulerDegrees, t));
        }).WithTarget(transform);

    /// <summary>Spins by <paramref name="degrees"/> about a local axis (any amount, full turns included).</summary>
    public static Tweener TweenSpin(this Transform transform, Vector3 axis, float degrees, float duration) =>
        TweenSystem.Current.Add(new Tweener(duration, new TransformSpin(transform, axis, degrees))).WithTarget(transform);

    /// <summary>A recycled <see cref="TweenSpin"/> (see <see cref="RecycledMove"/>).</summary>
    public static Tweener RecycledSpin(this Transform transform, Vector3 axis, float degrees, float duration)
    {
        var system = TweenSystem.Current;
        return system.Add(system.TakeRecycledSpin(transform, axis, degrees, duration)).WithTarget(transform);
    }

    /// <summary>
    /// Moves through the given world points along a Catmull-Rom curve at even speed (the points are the whole path:
    /// include the start). Fewer than two points leave the transform where it is.
    /// </summary>
    public static Tweener TweenPath(this Transform transform, IReadOnlyList<Vector3> points, float duration, int resolution = kPathResolution)
    {
        var path = new CurvePath(points, closed: false, samplesPerSegment: resolution);
        return TweenSystem.Current.Add(new Tweener(duration, new TransformPathMove(transform, path))).WithTarget(transform);
    }

    /// <summary>An arc to <paramref name="target"/> that rises by <paramref name="height"/> above the midpoint.</summary>
    public static Tweener TweenJump(this Transform transform, Vector3 target, float height, float duration)
    {
        var start = transform.Position;
        var middle = (start + target) / 2 + new Vector3(0, height, 0);
        var system = TweenSystem.Current;
        var path = system.TakeJumpPath(start, middle, target);
        return system.Add(new Tweener(duration, new TransformPathMove(transform, path, spare: true))).WithTarget(transform);
    }

    /// <summary>A recycled <see cref="TweenJump"/>, its path with it (see <see cref="RecycledMove"/>).</summary>
    public static Tweener RecycledJump(this Transform transform, Vector3 target, float height, float duration)
    {
        var start = transform.Position;
        var middle = (start + target) / 2 + new Vector3(0, height, 0);
        var system = TweenSystem.Current;
        return system.Add(system.TakeRecycledJump(transform, start, middle, target, duration)).WithTarget(transform);
    }

    public static Quaternion FromEuler(Vector3 degrees)
    {
        var r = degrees * (MathF.PI / 180);
        return Quaternion.CreateFromYawPitchRoll(r.Y, r.X, r.Z);
    }

    /// <summary>The Euler angles in degrees (applied Y, then X, then Z) of a rotation, each in [-180, 180].</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        var pitch = MathF.Asin(Math.Clamp(2 * (q.W * q.X - q.Y * q.Z), -1f, 1f));
        var yaw = MathF.Atan2(2 * (q.W * q.Y + q.X * q.Z), 1 - 2 * (q.X * q.X + q.Y * q.Y));
        var roll = MathF.Atan2(2 * (q.W * q.Z + q.X * q.Y), 1 - 2 * (q.X * q.X + q.Z * q.Z));
        return new Vector3(pitch, yaw, roll) * (180 / MathF.PI);
    }
}
