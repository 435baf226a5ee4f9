/*
 * Checks that a render texture reports its size, clear colour, frame count and version, and that
 * cameras drawing into one are listed in the current world's render targets. The last test follows
 * a model preview from showing a model, through replacing it, to destruction. The host field
 * supplies the world these objects live in, and xUnit builds a new instance for each test, so
 * nothing carries over.
 */
using System.Numerics;
using Engine.Tests.Models;

namespace Engine.Tests;

public sealed class RenderTextureTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Texture_has_its_size_and_clear_colour_until_a_frame_is_drawn()
    {
        var target = new RenderTexture(4, 2, Color.Blue);
        Assert.Equal((4, 2), (target.Texture.Width, target.Texture.Height));
        Assert.All(target.Texture.GetPixels(), p => Assert.Equal(Color.Blue, p));

        var version = target.Texture.Version;
        // A frame holds width times height pixels, here 4 x 2 = 8. Accepting it counts one
        // rendered frame and raises the texture's version.
        target.Accept(Enumerable.Repeat(Color.Red, 8).ToArray());
        Assert.Equal(1, target.RenderedFrames);
        Assert.True(target.Texture.Version > version);
        Assert.Equal(Color.Red, target.Texture.GetPixel(3, 1));

        // Resizing discards the drawn frame: the count returns to 0 and the pixels to the clear
        // colour, blue.
        target.Resize(2, 2);
        Assert.Equal(0, target.RenderedFrames);
        Assert.Equal(Color.Blue, target.Texture.GetPixel(1, 1));
    }

    [Fact]
    public void A_camera_with_a_target_is_listed_for_the_host_and_a_world_quad_can_show_it()
    {
        var main = new SceneObject("main") { Tag = Camera.MainTag };
        var mainCamera = main.AddComponent<Camera>();
        var eye = new SceneObject("minimap");
        eye.AddComponent<Camera>();
        var target = eye.AddComponent<RenderTarget>();
        target.texture = new RenderTexture(64, 64, Color.Black);
        var quad = new SceneObject("screen").AddComponent<SpriteRenderer>();
        quad.texture = target.texture.Texture;

        Assert.Same(mainCamera, Camera.Main);
        Assert.Equal(new[] { target }, RenderTargets.Current.All);
        target.Enabled = false;
        Assert.Empty(RenderTargets.Current.All);
    }

    [Fact]
    public void Model_preview_puts_one_model_on_its_own_stage_and_layer()
    {
        var preview = new SceneObject("hero view").AddComponent<ModelPreview>();
        var first = TestModel.Make("Hero", Color.Blue);
        preview.Show(first);

        Assert.Same(preview.Stage, first.Parent);
        Assert.True(first.GetComponentsInChildren<MeshRenderer>().All(r => r.SceneObject.Layer == ModelPreview.PreviewLayer));
        // The stage stands far from the origin, away from objects placed near it.
        Assert.True(Vector3.Distance(first.Transform.Position, Vector3.Zero) > 1000);
        var camera = Assert.Single(RenderTargets.Current.All);
        Assert.Equal(Physics.Mask(ModelPreview.PreviewLayer), camera.cullingMask);
        Assert.Equal(256, preview.Texture.Width);

        var second = TestModel.Make("Mob", Color.Green);
        preview.Show(second);
        // The replaced model is checked only after a frame has run.
        _host.Step();
        Assert.False(first.IsAlive());
        Assert.Same(second, preview.Model);

        var stage = preview.Stage;
        // Destroying the preview's object must take its stage and the shown model along.
        World.Destroy(preview.SceneObject);
        _host.Step();
        Assert.False(stage.IsAlive());
        Assert.False(second.IsAlive());
    }
}
