namespace Engine;

/// <summary>
/// A camera looking along its transform's forward (−Z): in perspective by its vertical field of view, or, while
/// <see cref="orthographic"/> is set, in parallel projection showing <see cref="orthographicSize"/> world units above
/// and below its centre.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    public float fieldOfView = 50;
    public bool orthographic;
    public float orthographicSize = 5;
    public float nearClip = 0.1f;
    public float farClip = 500;
    public Color background = new(24, 28, 40);

    /// <summary>The overlay cameras stacked on this camera, in stacking order.</summary>
    public List<Camera> stack = new();

    public static Camera? Main => World.Current?.Rendering.MainCamera;
}
