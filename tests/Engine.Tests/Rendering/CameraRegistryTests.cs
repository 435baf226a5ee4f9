/*
 * Checks that the world's camera registry follows enabling and disabling, and that the main camera
 * is chosen from the cameras it lists.
 */
namespace Engine.Tests;

public sealed class CameraRegistryTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_registry_lists_enabled_cameras_in_enable_order_and_the_tagged_one_is_main()
    {
        var ui = new SceneObject("UI camera").AddComponent<Camera>();
        var world = new SceneObject("World camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        var hidden = new SceneObject("Hidden camera").AddComponent<Camera>();
        hidden.Enabled = false;

        var rendering = World.Current!.Rendering;
        Assert.Equal(new[] { ui, world }, rendering.Cameras);
        Assert.Same(world, Camera.Main);

        // Deactivating the object unlists its camera. The untagged UI camera, first in the list,
        // then becomes main.
        world.SceneObject.SetActive(false);
        hidden.Enabled = true;
        Assert.Equal(new[] { ui, hidden }, rendering.Cameras);
        Assert.Same(ui, Camera.Main);
    }
}
