/*
 * Loads a sprite from a small PNG in a temporary folder and checks its size, its tint and the
 * refusal of a malformed file.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ImageTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ui-image-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Directory.Delete throws when the folder is missing, so a test in this class has to create
    /// it.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_sprite_reads_its_native_size_from_the_png_and_draws_tinted_by_its_group()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "ui"));
        // The data ends after the width and height, with no pixels, so the size of 48 by 24 must
        // come from the header.
        var header = new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 48, 0, 0, 0, 24 };
        File.WriteAllBytes(Path.Combine(_folder, "ui", "gem.png"), header);
        using var ui = new UiDriver();
        Resources.Root = _folder;

        var image = UiFactory.Image(ui.Canvas, "gem", new Color(255, 255, 255, 200));
        image.sprite = Sprite.Load("ui/gem.png");
        image.SetNativeSize();
        image.SceneObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        ui.Frame();

        Assert.Equal(new Vector2(48, 24), image.RectTransform.Size);
        var command = Assert.Single(ui.Ui.DrawList.Commands);
        Assert.Equal("ui/gem.png", command.Sprite!.Texture.Path);
        // The image's alpha of 200 times the group's 0.5.
        Assert.Equal(100, command.Color.A);
        Assert.Throws<InvalidDataException>(() =>
        {
            // As long as the valid header, so the content and not the length causes the refusal.
            File.WriteAllBytes(Path.Combine(_folder, "ui", "bad.png"), new byte[24]);
            Sprite.Load("ui/bad.png");
        });
    }
}
