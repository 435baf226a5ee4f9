namespace Engine.RaylibHost;

/// <summary>Conversions from engine values to Raylib's.</summary>
public static class RaylibConvert
{
    public static Raylib_cs.Color ToRaylib(this Color color) => new(color.R, color.G, color.B, color.A);

    /// <summary>A Raylib camera at the engine camera's transform, looking along its forward, in the engine camera's projection.</summary>
    public static Raylib_cs.Camera3D ToRaylib(this Camera camera)
    {
        var transform = camera.Transform;
        var position = transform.Position;
        // An orthographic Raylib camera takes the whole view height in its field of view.
        return camera.orthographic
            ? new Raylib_cs.Camera3D(position, position + transform.Forward, transform.Up, camera.orthographicSize * 2, Raylib_cs.CameraProjection.Orthographic)
            : new Raylib_cs.Camera3D(position, position + transform.Forward, transform.Up, camera.fieldOfView, Raylib_cs.CameraProjection.Perspective);
    }
}
