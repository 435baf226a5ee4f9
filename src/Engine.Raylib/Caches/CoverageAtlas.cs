using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>
/// Uploads a glyph atlas, white with each pixel's coverage in its alpha, at one byte a pixel instead of two: the
/// coverage alone, in a single-channel texture that the sampler reads as white with that coverage as alpha (a texture
/// swizzle), so text draws as from the two-byte atlas with half its memory. Only where raylib draws through OpenGL
/// 3.3 or later, which has swizzles, and its loaded GL entry point is found.
/// </summary>
internal static unsafe class CoverageAtlas
{
    private const int kTexture2D = 0x0DE1;
    private const int kTextureSwizzleRgba = 0x8E46;
    private const int kOne = 1;
    private const int kRed = 0x1903;

    /// <summary>Where raylib's GL loader keeps its glTexParameteriv (a pointer variable it exports), or zero.</summary>
    private static readonly nint s_texParameterivVariable = FindTexParameterivVariable();

    /// <summary>The texture of the atlas (in the gray and alpha format), or null where swizzles are not to be had.</summary>
    public static Texture2D? TryUpload(Image grayAlpha)
    {
        var texParameteriv = s_texParameterivVariable == 0 ? null : (delegate* unmanaged<int, int, int*, void>)*(nint*)s_texParameterivVariable;
        if (texParameteriv == null || grayAlpha.Format != PixelFormat.UncompressedGrayAlpha
            || Rlgl.GetVersion() is not (GlVersion.OpenGl33 or GlVersion.OpenGl43))
        {
            return null;
        }
        var count = grayAlpha.Width * grayAlpha.Height;
        var source = (byte*)grayAlpha.Data;
        var coverage = (byte*)NativeMemory.Alloc((nuint)count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                coverage[i] = source[2 * i + 1];
            }
            var image = new Image
            {
                Data = coverage,
                Width = grayAlpha.Width,
                Height = grayAlpha.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedGrayscale,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            var mask = stackalloc int[] { kOne, kOne, kOne, kRed };
            Rlgl.EnableTexture(texture.Id);
            texParameteriv(kTexture2D, kTextureSwizzleRgba, mask);
            Rlgl.DisableTexture();
            return texture;
        }
        finally
        {
            NativeMemory.Free(coverage);
        }
    }

    private static nint FindTexParameterivVariable() =>
        NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib)
        && NativeLibrary.TryGetExport(raylib, "glad_glTexParameteriv", out var variable)
            ? variable
            : 0;
}
