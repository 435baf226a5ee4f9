using System.Buffers.Binary;
using System.Numerics;

namespace Engine.UI;

/// <summary>An image for the UI: a texture and its size in pixels (its native size).</summary>
public sealed record Sprite(Texture Texture, Vector2 Size)
{
    /// <summary>The whole texture at its own size; none for no texture.</summary>
    public static Sprite? Of(Texture? texture) => texture is null ? null : new Sprite(texture, new Vector2(texture.Width, texture.Height));

    /// <summary>A PNG under the Assets folder; the size is read from the file's header.</summary>
    public static Sprite Load(string path)
    {
        var file = Resources.FilePath(path) ?? throw new ArgumentException($"Sprites must lie under the Assets folder: \"{path}\".", nameof(path));
        Span<byte> header = stackalloc byte[24];
        using (var stream = File.OpenRead(file))
        {
            stream.ReadExactly(header);
        }
        if (header[1] != (byte)'P' || header[2] != (byte)'N' || header[3] != (byte)'G')
        {
            throw new InvalidDataException($"\"{path}\" is not a PNG image.");
        }
        var width = BinaryPrimitives.ReadInt32BigEndian(header[16..]);
        var height = BinaryPrimitives.ReadInt32BigEndian(header[20..]);
        return new Sprite(new Texture(path), new Vector2(width, height));
    }
}
