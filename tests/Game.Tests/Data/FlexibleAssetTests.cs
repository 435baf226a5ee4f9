/*
 * Checks a slot that holds either a direct asset or a reference that must be loaded before the
 * slot converts to an asset. It covers sharing one load between callers, loading again after
 * destruction, registering loaded templates with the pools, and storing a direct asset by path. A
 * second subject is the data object that caches its looked-up record. Tests replace the global
 * resource text or the loader's provider, and the headless host made for each test is disposed
 * afterwards.
 */
using Engine;
using kolra;
using kolra.data;
using kolra.data.definitions;
using kolra.data.json;

namespace Game.Tests.Data;

public sealed class FlexibleAssetTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Both the reference loads and the path-based direct asset read this text, so a level of 3
    /// marks an asset that came from it.
    /// </summary>
    public FlexibleAssetTests() => Resources.Override("Configs/Knight", """{ "level": 3 }""");

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_direct_asset_is_used_before_and_after_a_load()
    {
        var direct = new BalanceAsset { level = 1 };
        var slot = new FlexibleAsset<BalanceAsset> { directAsset = direct };

        Assert.Same(direct, (BalanceAsset?)slot);
        // Loading with no reference in use must complete without replacing the direct asset.
        _host.Wait(slot.LoadAssetAsync());
        Assert.Same(direct, (BalanceAsset?)slot);
    }

    [Fact]
    public void A_referenced_asset_is_none_until_loaded()
    {
        var slot = new FlexibleAsset<BalanceAsset> { useReference = true, assetReference = new AssetReference("Configs/Knight") };

        Assert.Null((BalanceAsset?)slot);
        _host.Wait(slot.LoadAssetAsync());

        Assert.Equal(3, ((BalanceAsset?)slot)!.level);
    }

    [Fact]
    public void Two_concurrent_loads_start_one_load_and_both_complete_after_it()
    {
        // Must be created before the loads start, because its constructor installs the provider
        // that counts and holds them.
        var loads = new HeldLoads();
        var slot = new FlexibleAsset<BalanceAsset> { useReference = true, assetReference = new AssetReference("Configs/Knight") };

        var first = slot.LoadAssetAsync();
        var second = slot.LoadAssetAsync();
        // Neither call may finish while the gate is closed; the second has to wait for the load
        // already running instead of returning early.
        Assert.False(first.IsCompleted || second.IsCompleted);
        var loaded = new BalanceAsset { level = 8 };
        loads.Release(loaded);
        _host.Wait(Task.WhenAll(first, second));

        Assert.Equal(1, loads.Count);
        Assert.Same(loaded, (BalanceAsset?)slot);
    }

    [Fact]
    public void A_destroyed_loaded_asset_is_loaded_again()
    {
        var slot = new FlexibleAsset<BalanceAsset> { useReference = true, assetReference = new AssetReference("Configs/Knight") };
        _host.Wait(slot.LoadAssetAsync());
        var first = ((BalanceAsset?)slot)!;
        // Destroying the asset makes the slot's held result unusable, and resetting the loader
        // drops what it has kept, so the next load has to produce a new instance.
        World.DestroyImmediate(first);
        Addressables.Reset();

        _host.Wait(slot.LoadAssetAsync());

        Assert.NotSame(first, (BalanceAsset?)slot);
        Assert.Equal(3, ((BalanceAsset?)slot)!.level);
    }

    [Fact]
    public void A_loaded_template_is_registered_with_the_pools_under_its_key_and_other_assets_are_not()
    {
        Templates.Register("flexible-hero-model", static root => root.AddChild("body"));
        // Answers with the registered template for the hero key and a plain asset for any other,
        // so the two slots differ in the kind of result they get.
        Addressables.Provider = (key, _) => Task.FromResult<object?>(key == "pack/hero" ? Templates.Get("flexible-hero-model") : new BalanceAsset());
        var model = new FlexibleAsset<SceneObject> { useReference = true, assetReference = new AssetReference("pack/hero") };
        var config = new FlexibleAsset<BalanceAsset> { useReference = true, assetReference = new AssetReference("pack/config") };

        _host.Wait(() => Task.WhenAll(model.LoadAssetAsync(), config.LoadAssetAsync()));
        // The pool is asked by the reference's key, which works only because loading the template
        // registered it under that key.
        var instance = PoolSystem.RequireObject("pack/hero");
        // Capturing starts here so that the error logged for the unregistered key below can be
        // checked.
        using var log = Log.Capture();

        Assert.Equal("body", instance!.GetChildren(true).Single().Name);
        Assert.Null(PoolSystem.RequireObject("pack/config"));
        Assert.True(log.Contains(LogLevel.Error, "pack/config"));
    }

    [Fact]
    public void A_stored_slot_keeps_its_direct_asset_by_path()
    {
        // Only the path is stored: reading turns it into the loaded asset with level 3, and
        // writing gives the same path back.
        var json = """{ "useReference": false, "directAsset": "Configs/Knight", "assetReference": { "key": "" } }""";

        var slot = StoredFields.FromJson<FlexibleAsset<BalanceAsset>>(json)!;

        Assert.Equal(3, ((BalanceAsset?)slot)!.level);
        Assert.Contains("\"directAsset\":\"Configs/Knight\"", StoredFields.ToJson(slot));
    }

    [Fact]
    public void Data_object_finds_its_record_once_when_it_exists_and_every_time_when_it_does_not()
    {
        var record = new GameEvent("quest");
        // The first argument gives the object its detail id, and the second is what the look-up
        // answers.
        var present = new RecordObject(record, record);
        var missing = new RecordObject(record, null);

        Assert.Equal(record.id, present.DetailId);
        Assert.NotEqual(record.id, present.Id);
        Assert.Same(record, present.Detail);
        Assert.Same(record, present.Detail);
        // A found record is cached, so two reads cost one look-up; a null answer is not, so two
        // reads below cost two.
        Assert.Equal(1, present.asks);
        Assert.Null(missing.Detail);
        Assert.Null(missing.Detail);
        Assert.Equal(2, missing.asks);
        Assert.Equal("quest", present.ToString());
    }

    private sealed class RecordObject(GameEvent detail, GameEvent? answer) : DataObject<GameEvent>(detail)
    {
        public int asks;

        protected override GameEvent? GetDetail()
        {
            // Counts the calls from the base class, which is how the test sees whether the cached
            // record was used.
            asks++;
            return answer;
        }
    }
}
