using System.Numerics;

namespace Engine.UI;

/// <summary>Projection of world points through a perspective camera onto the virtual screen.</summary>
public static class ScreenProjection
{
    /// <summary>
    /// The screen point (top-left origin, pixels) of a world point, with the distance in front of the camera as Z
    /// (negative behind it). The field of view is vertical.
    /// </summary>
    public static Vector3 WorldToScreenPoint(Camera camera, Vector3 world)
    {
        var transform = camera.Transform;
        var view = Matrix4x4.CreateLookAt(transform.Position, transform.Position + transform.Forward, transform.Up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(
            camera.fieldOfView * MathF.PI / 180, Screen.Aspect, camera.nearClip, camera.farClip);
        var viewPoint = Vector3.Transform(world, view);
        var clip = Vector4.Transform(new Vector4(viewPoint, 1), projection);
        if (MathF.Abs(clip.W) < 1e-6f)
        {
            return new Vector3(0, 0, 0);
        }
        var ndc = new Vector2(clip.X, clip.Y) / clip.W;
        return new Vector3((ndc.X + 1) / 2 * Screen.Width, (1 - ndc.Y) / 2 * Screen.Height, -viewPoint.Z);
    }
}
