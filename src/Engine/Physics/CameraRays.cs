using System.Numerics;

namespace Engine;

/// <summary>Screen points to world rays for a perspective camera filling the virtual screen (vertical field of view).</summary>
public static class CameraRays
{
    public static Ray ScreenPointToRay(this Camera camera, Vector2 screenPoint)
    {
        var transform = camera.Transform;
        var (halfHeight, aspect) = ViewOf(camera);
        var x = (2 * screenPoint.X / Screen.Width - 1) * halfHeight * aspect;
        var y = (1 - 2 * screenPoint.Y / Screen.Height) * halfHeight;
        var direction = transform.Forward + transform.Right * x + transform.Up * y;
        return new Ray(transform.Position, direction);
    }

    /// <summary>Where a world point shows on the virtual screen (top-left origin); null when it is behind the camera.</summary>
    public static Vector2? WorldToScreenPoint(this Camera camera, Vector3 world)
    {
        var transform = camera.Transform;
        var offset = world - transform.Position;
        var depth = Vector3.Dot(offset, transform.Forward);
        if (depth <= 1e-6f)
        {
            return null;
        }
        var (halfHeight, aspect) = ViewOf(camera);
        var x = Vector3.Dot(offset, transform.Right) / (depth * halfHeight * aspect);
        var y = Vector3.Dot(offset, transform.Up) / (depth * halfHeight);
        return new Vector2((x + 1) * Screen.Width / 2, (1 - y) * Screen.Height / 2);
    }

    /// <summary>Half the view's height at distance 1 and the virtual screen's width over its height.</summary>
    private static (float HalfHeight, float Aspect) ViewOf(Camera camera) =>
        (MathF.Tan(camera.fieldOfView * MathF.PI / 360), Screen.Width / (float)Screen.Height);
}
