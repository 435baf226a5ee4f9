namespace Engine;

/// <summary>A perspective camera looking along its transform's forward (−Z).</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    public float fieldOfView = 50;
    public float nearClip = 0.1f;
    public float farClip = 500;
    public Color background = new(24, 28, 40);

    /// <summary>The overlay cameras stacked on this camera, in stacking order.</summary>
    public List<Camera> stack = new();

    public static Camera? Main => World.Current?.Rendering.MainCamera;
}
