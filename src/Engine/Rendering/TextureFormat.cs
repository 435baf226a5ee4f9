namespace Engine;

/// <summary>Which channels a texture keeps.</summary>
public enum TextureFormat
{
    /// <summary>Red, green, blue and alpha, 8 bits each.</summary>
    RGBA32,

    /// <summary>Red, green and blue, 8 bits each; every pixel is opaque.</summary>
    RGB24,
}
