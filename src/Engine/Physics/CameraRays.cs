using System.Numerics;

namespace Engine;

/// <summary>
/// Screen points to world rays and back for a camera filling the virtual screen: a perspective camera's rays leave its
/// position, spread by its vertical field of view; an orthographic camera's run parallel along its forward, from
/// points spread over its view.
/// </summary>
public static class CameraRays
{
    public static Ray ScreenPointToRay(this Camera camera, Vector2 screenPoint)
    {
        var transform = camera.Transform;
        var (halfHeight, aspect) = ViewOf(camera);
        var x = (2 * screenPoint.X / Screen.Width - 1) * halfHeight * aspect;
        var y = (1 - 2 * screenPoint.Y / Screen.Height) * halfHeight;
        var across = transform.Right * x + transform.Up * y;
        return camera.orthographic
            ? new Ray(transform.Position + across, transform.Forward)
            : new Ray(transform.Position, transform.Forward + across);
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
        var scale = camera.orthographic ? halfHeight : depth * halfHeight;
        var x = Vector3.Dot(offset, transform.Right) / (scale * aspect);
        var y = Vector3.Dot(offset, transform.Up) / scale;
        return new Vector2((x + 1) * Screen.Width / 2, (1 - y) * Screen.Height / 2);
    }

    /// <summary>Half the view's height (at distance 1 in perspective) and the virtual screen's width over its height.</summary>
    private static (float HalfHeight, float Aspect) ViewOf(Camera camera) =>
        (camera.orthographic ? camera.orthographicSize : MathF.Tan(camera.fieldOfView * MathF.PI / 360), Screen.Width / (float)Screen.Height);
}
