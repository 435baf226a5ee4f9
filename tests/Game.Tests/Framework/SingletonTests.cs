/*
 * Covers the two singleton bases: SingletonMono, whose instance is a component in the world, and
 * SingletonScriptObject, whose instance is data loaded from a resource. Both are reached through a
 * static Ins, which finds, creates or loads the instance on demand. The component tests follow
 * that instance through frames, scene loads and the end of a world, which decide whether it lives
 * on. The data tests place JSON at AssetPath with Resources.Override and watch when it is read. A
 * headless host made per test supplies the world they run in.
 */
using Engine;
using kolra;

namespace Game.Tests.Framework;

public sealed class SingletonTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public SingletonTests()
    {
        // Gives LoadScene an empty scene to switch to, so what survives does so on its own
        // account.
        SceneRegistry.Register("singleton-next", static _ => { });
    }

    public void Dispose() => _host.Dispose();

    internal sealed class Manager : SingletonMono<Manager>
    {
        public int starts;

        protected override void Start()
        {
            // Keeps the base class's own start work, which an override without this call would
            // drop.
            base.Start();
            starts++;
        }
    }

    internal sealed class Settings : SingletonScriptObject<Settings>
    {
        public int value = 0;
        public int inits;

        /// <summary>
        /// Nothing here calls it, and it is private: the count of 1 in the tests shows that the
        /// loading code finds it by name.
        /// </summary>
        private void Init() => inits++;
    }

    internal sealed class PlainSettings : SingletonScriptObject<PlainSettings>
    {
        public string name = "";
    }

    [Fact]
    public void Ins_without_a_scene_instance_creates_one_persistent_named_object()
    {
        var first = Manager.Ins;
        var second = Manager.Ins;

        Assert.Same(first, second);
        Assert.Equal(SingletonMono<Manager>.kCreatedObjectPrefix + typeof(Manager).FullName, first.Name);
        // Two reads of Ins leave a single object in the world, so the second read did not create
        // another.
        Assert.Single(World.FindAll<Manager>());
        _host.World.LoadScene("singleton-next");
        Assert.True(first.IsAlive());
        Assert.Same(first, Manager.Ins);
    }

    [Fact]
    public void Ins_returns_the_first_found_instance_and_a_second_one_changes_nothing()
    {
        var placedFirst = new SceneObject("a").AddComponent<Manager>();
        var placedSecond = new SceneObject("b").AddComponent<Manager>();

        Assert.Same(placedFirst, Manager.Ins);
        _host.Step();

        Assert.Same(placedFirst, Manager.Ins);
        Assert.True(placedSecond.IsAlive());
        // The spare instance is neither destroyed nor disabled: it still gets its Start.
        Assert.Equal(1, placedSecond.starts);
        Assert.Equal(2, World.FindAll<Manager>().Count);
    }

    [Fact]
    public void A_placed_instance_adopts_itself_in_its_first_frame_and_survives_scene_loads()
    {
        var placed = new SceneObject("placed").AddComponent<Manager>();
        // Start runs in this step, and only after it is the object in the persistent scene.
        _host.Step();

        Assert.Same(_host.World.PersistentScene, placed.SceneObject.Scene);
        _host.World.LoadScene("singleton-next");
        Assert.Same(placed, Manager.Ins);
    }

    [Fact]
    public void An_instance_under_a_parent_is_not_kept_and_is_not_replaced_after_its_scene_unloads()
    {
        var parent = new SceneObject("parent");
        var child = parent.AddChild("child").AddComponent<Manager>();

        // This read makes the child the known instance before its scene goes away.
        Assert.Same(child, Manager.Ins);
        Assert.NotSame(_host.World.PersistentScene, child.SceneObject.Scene);
        _host.World.LoadScene("singleton-next");

        // Ins goes on returning the dead child and creates no replacement, so callers have to
        // check IsAlive.
        Assert.False(Manager.Ins.IsAlive());
        Assert.Empty(World.FindAll<Manager>());
    }

    [Fact]
    public void A_new_world_starts_without_the_previous_world_s_quitting_state()
    {
        var old = Manager.Ins;
        // Ends the first world while its instance is still held, so the next host has to start
        // from a clean state.
        _host.World.Dispose();
        Assert.False(old.IsAlive());

        using var next = new HeadlessHost();
        Assert.True(Manager.Ins.IsAlive());
        Assert.NotSame(old, Manager.Ins);
    }

    [Fact]
    public void A_data_asset_loads_once_by_class_name_and_runs_its_init()
    {
        Resources.Override(Settings.AssetPath, """{ "value": 7 }""");

        var settings = Settings.Ins;

        Assert.Equal("Data/Settings", Settings.AssetPath);
        Assert.NotNull(settings);
        Assert.Equal(7, settings.value);
        Assert.Same(settings, Settings.Ins);
        Assert.Equal(1, settings.inits);
    }

    [Fact]
    public void A_missing_data_asset_is_none_and_is_tried_again_on_every_call()
    {
        using var log = Log.Capture();
        Assert.Null(Settings.Ins);
        Assert.Null(Settings.Ins);

        Resources.Override(Settings.AssetPath, """{ "value": 3 }""");
        // The failed loads were not remembered: the asset appears without a Reload.
        Assert.Equal(3, Settings.Ins?.value);
    }

    [Fact]
    public void A_data_asset_without_init_loads_normally()
    {
        Resources.Override(PlainSettings.AssetPath, """{ "name": "plain" }""");

        Assert.Equal("plain", PlainSettings.Ins?.name);
    }

    [Fact]
    public void Reload_replaces_the_asset_and_a_removed_resource_leaves_none_until_it_loads_again()
    {
        Resources.Override(Settings.AssetPath, """{ "value": 1 }""");
        var first = Settings.Ins;
        // Changing the resource does not touch the loaded instance; Reload is what makes the new
        // value visible.
        Resources.Override(Settings.AssetPath, """{ "value": 2 }""");

        Settings.Reload();
        Assert.NotSame(first, Settings.Ins);
        Assert.Equal(2, Settings.Ins?.value);
        // Init ran once on the new object, whose counter starts at zero.
        Assert.Equal(1, Settings.Ins?.inits);

        Resources.ClearOverrides();
        using var log = Log.Capture();
        Settings.Reload();
        // Reload drops the old instance even when nothing can be loaded in its place.
        Assert.Null(Settings.Ins);
        Resources.Override(Settings.AssetPath, """{ "value": 4 }""");
        Assert.Equal(4, Settings.Ins?.value);
    }
}
