namespace Engine.Platform;

/// <summary>A graphics interface a device can render with.</summary>
public enum GraphicsApi
{
    OpenGLCore,
    OpenGLES2,
    OpenGLES3,
    Vulkan,
    Direct3D11,
    Metal,
}
