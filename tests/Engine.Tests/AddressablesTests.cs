/*
 * Loads assets by address under a headless host and checks what each address resolves to, when the
 * load finishes and what an unknown address gives. _host.Wait sees a load through to its result.
 */
namespace Engine.Tests;

public sealed class AddressablesTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    public sealed class Stats : DataAsset
    {
        public int power;
    }

    [Fact]
    public void Addresses_resolve_to_templates_images_and_shared_data_assets()
    {
        Templates.Register("addressable-card", static _ => { });
        // Puts JSON behind the address, so the test needs no data file.
        Resources.Override("data/stats", """{ "power": 6 }""");

        var template = _host.Wait(() => new AssetReference("addressable-card").LoadAssetAsync<SceneObject>());
        var image = _host.Wait(() => new AssetReference("icons/gem.png").LoadAssetAsync<Texture>());
        var stats = _host.Wait(() => new AssetReference("data/stats").LoadAssetAsync<Stats>());
        var again = _host.Wait(() => new AssetReference("data/stats").LoadAssetAsync<Stats>());

        Assert.Same(Templates.Get("addressable-card"), template);
        // The image is compared by value, while the template and the repeated data asset below
        // must be the very same instances.
        Assert.Equal(new Texture("icons/gem.png"), image);
        Assert.Equal(6, stats!.power);
        Assert.Same(stats, again);
    }

    [Fact]
    public void Loads_complete_on_a_later_main_thread_turn_and_unknown_addresses_give_none()
    {
        var reference = new AssetReference("nowhere/at-all");
        using var log = Log.Capture();

        var load = reference.LoadAssetAsync<Stats>();
        // Nothing has run the host since the load began, so even an address that leads nowhere
        // must not have completed yet.
        Assert.False(load.IsCompleted);
        Assert.False(reference.IsDone);

        Assert.Null(_host.Wait(load));
        Assert.True(reference.IsDone);
        Assert.Null(reference.Result);
        Assert.True(log.Contains(LogLevel.Warning, "nowhere/at-all"));
        Assert.Null(_host.Wait(() => new AssetReference("").LoadAssetAsync<Stats>()));
    }
}
