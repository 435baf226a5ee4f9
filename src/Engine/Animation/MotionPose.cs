using System.Numerics;

namespace Engine;

/// <summary>An offset from a model's rest pose: moved, turned and scaled relative to where it stands.</summary>
internal readonly record struct MotionPose(Vector3 Offset, Quaternion Turn, float Scale)
{
    public static MotionPose Rest => new(Vector3.Zero, Quaternion.Identity, 1);

    /// <summary>The pose of a motion at a phase (0..1 through one loop or through the clip).</summary>
    public static MotionPose Of(ClipMotion motion, float amplitude, float phase) => motion switch
    {
        ClipMotion.Bounce => new(new Vector3(0, amplitude * MathF.Sin(MathF.PI * phase), 0), Quaternion.Identity, 1),
        ClipMotion.Lunge => new(new Vector3(0, 0, -amplitude * MathF.Sin(MathF.PI * phase)), Quaternion.Identity, 1),
        ClipMotion.Spin => new(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 2 * MathF.PI * phase), 1),
        ClipMotion.Sway => new(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, amplitude * MathF.Sin(2 * MathF.PI * phase)), 1),
        ClipMotion.Sink => new(new Vector3(0, -amplitude * phase, 0), Quaternion.Identity, 1 - 0.5f * phase),
        _ => Rest,
    };

    public static MotionPose Blend(MotionPose from, MotionPose to, float weight) =>
        new(Vector3.Lerp(from.Offset, to.Offset, weight), Quaternion.Slerp(from.Turn, to.Turn, weight), from.Scale + (to.Scale - from.Scale) * weight);
}
