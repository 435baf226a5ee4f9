/*
 * Checks reading and copying render textures, saving and loading PNG files, and downloading
 * textures. File tests work below Folder, the host's persistent data path, and must not reach
 * outside it. Download tests run against a local ImageServer, with _host.Wait turning each
 * asynchronous call into a plain result. Checkerboard supplies the picture that has to survive
 * each round trip.
 */
using Engine;
using Engine.Platform;
using kolra.util;

namespace Game.Tests.Framework.Util;

public sealed class TextureHelpersTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>The test's own persistent data folder.</summary>
    private static string Folder => AppInfo.PersistentDataPath;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Render_textures_are_read_whole_in_a_format_or_copied_into_a_smaller_texture()
    {
        var target = new RenderTexture(4, 3, new Color(10, 20, 30, 40));
        // The one differing pixel is in the corner farthest from (0, 0), so a read that stops
        // short would miss it.
        target.Texture.SetPixel(3, 2, Color.Red);

        var read = TextureHelpers.ReadRenderTexture(target);
        Assert.Equal((4, 3, TextureFormat.RGBA32), (read.Width, read.Height, read.Format));
        Assert.Equal(target.Texture.GetPixels(), read.GetPixels());
        // RGB24 has no alpha channel, so the alpha of 40 is lost and the pixel equals the opaque
        // colour.
        var opaque = TextureHelpers.ReadRenderTextureAs(target, TextureFormat.RGB24, mipChain: true);
        Assert.Equal((new Color(10, 20, 30), true), (opaque.GetPixel(0, 0), opaque.MipChain));

        var small = new Texture(2, 2);
        Assert.Same(small, TextureHelpers.CopyRenderTexture(target, small));
        Assert.All(small.GetPixels(), pixel => Assert.Equal(new Color(10, 20, 30, 40), pixel));
        // Four pixels were written but the version is 1, so they are not counted one by one.
        Assert.Equal(1, small.Version);
    }

    [Fact]
    public void Saved_textures_load_back_from_new_folders_of_the_data_folder()
    {
        var texture = Checkerboard();
        // The leading slash does not make the path absolute: the file lands in news/images below
        // the data folder.
        TextureHelpers.SavePng(texture, "/news/images/1.png");
        Assert.True(File.Exists(Path.Combine(Folder, "news", "images", "1.png")));
        var loaded = TextureHelpers.LoadPng("/news/images/1.png");
        Assert.Equal((3, 2), (loaded.Width, loaded.Height));
        Assert.Equal(texture.GetPixels(), loaded.GetPixels());
    }

    [Fact]
    public void Paths_outside_the_data_folder_and_missing_files_fail()
    {
        Assert.Throws<ArgumentException>(() => TextureHelpers.SavePng(Checkerboard(), "/../escape.png"));
        // Goes down one folder and up two, so it ends beside the data folder, just like the
        // shorter path above.
        Assert.Throws<ArgumentException>(() => TextureHelpers.LoadPng("/a/../../escape.png"));
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(Folder)!, "escape.png")));
        Assert.Throws<FileNotFoundException>(() => TextureHelpers.LoadPng("/absent.png"));
    }

    [Fact]
    public void Downloads_give_the_texture_or_null_for_every_kind_of_failure()
    {
        var png = Checkerboard().EncodeToPng();
        using var server = _host.Wait(() => ImageServer.StartAsync(png));
        using var log = Log.Capture();

        var texture = _host.Wait(() => TextureHelpers.CreateFromURL(server.Url + "image.png"));
        Assert.Equal(Checkerboard().GetPixels(), texture!.GetPixels());
        // Four failures follow: a 404, bytes that are no image despite their content type, a port
        // where no answer is expected, and text that is no address. Each gives null and one
        // warning, hence the count of 4.
        Assert.Null(_host.Wait(() => TextureHelpers.CreateFromURL(server.Url + "missing.png")));
        Assert.Null(_host.Wait(() => TextureHelpers.CreateFromURL(server.Url + "broken.png")));
        Assert.Null(_host.Wait(() => TextureHelpers.CreateFromURL("http://127.0.0.1:1/image.png")));
        Assert.Null(_host.Wait(() => TextureHelpers.CreateFromURL("not an address")));
        Assert.Equal(4, log.Lines.Count(line => line.Level == LogLevel.Warning));
    }

    private static Texture Checkerboard()
    {
        var texture = new Texture(3, 2);
        for (var i = 0; i < 6; i++)
        {
            // Runs row by row: i = 4 is red at (1, 1), i = 5 blue at (2, 1). Unequal sides and the
            // alpha of 100 expose swapped axes or lost transparency.
            texture.SetPixel(i % 3, i / 3, i % 2 == 0 ? Color.Red : Color.Blue.WithAlpha((byte)100));
        }
        return texture;
    }
}
