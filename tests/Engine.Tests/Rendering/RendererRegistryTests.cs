/*
 * Drives the renderer registry with random changes and compares it with a plain list kept by
 * simple rules: append on becoming active and enabled, remove on ceasing to be.
 */
namespace Engine.Tests;

/// <summary>The registry's renderers stay the enabled ones in enable order while many are switched off and on, cloned and destroyed.</summary>
public sealed class RendererRegistryTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_registry_lists_the_enabled_renderers_in_enable_order_through_many_changes()
    {
        // The fixed seed repeats the same sequence of changes on each run.
        var random = new Random(7);
        var renderers = new List<ShapeRenderer>();
        var expected = new List<Renderer>();
        for (var i = 0; i < 150; i++)
        {
            var renderer = new SceneObject($"shape {i}").AddComponent<ShapeRenderer>();
            renderers.Add(renderer);
            expected.Add(renderer);
        }
        var rendering = World.Current!.Rendering;
        for (var step = 0; step < 600; step++)
        {
            var renderer = renderers[random.Next(renderers.Count)];
            switch (random.Next(4))
            {
                // Each switch is flipped only while the other is on, so every flip changes whether
                // the renderer is listed.
                case 0 when renderer.SceneObject.ActiveSelf:
                    renderer.Enabled = !renderer.Enabled;
                    break;
                case 1 when renderer.Enabled:
                    renderer.SceneObject.SetActive(!renderer.SceneObject.ActiveSelf);
                    break;
                case 2 when renderer.IsActiveAndEnabled:
                    var copy = World.Instantiate(renderer.SceneObject).GetComponent<ShapeRenderer>()!;
                    renderers.Add(copy);
                    break;
                // Destroying only above 100 keeps the list from running empty.
                case 3 when renderers.Count > 100:
                    renderers.Remove(renderer);
                    World.DestroyImmediate(renderer.SceneObject);
                    break;
            }
            // A renderer switched back on goes to the end, not to its former place.
            if (renderer.IsActiveAndEnabled && !expected.Contains(renderer))
            {
                expected.Add(renderer);
            }
            else if (!renderer.IsActiveAndEnabled)
            {
                expected.Remove(renderer);
            }
            // A clone was just added last, so this lists it. After other steps the last renderer
            // is already in the right state and nothing happens.
            if (renderers.Count > 0 && renderers[^1].IsActiveAndEnabled && !expected.Contains(renderers[^1]))
            {
                expected.Add(renderers[^1]);
            }
            if (step % 50 == 0)
            {
                Assert.Equal(expected, rendering.Renderers);
            }
        }
        Assert.Equal(expected, rendering.Renderers);
    }
}
