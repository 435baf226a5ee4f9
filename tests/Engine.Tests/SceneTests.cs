/*
 * Checks loading and unloading of scenes by registered name. Scene "one" holds a probe and "two"
 * does not, so finding a probe tells whether "one" is still there.
 */
namespace Engine.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Field initialisers run before the constructor, so the host already exists when the scenes
    /// are registered.
    /// </summary>
    public SceneTests()
    {
        SceneRegistry.Register("one", _ => new SceneObject("one-object").AddComponent<Probe>());
        SceneRegistry.Register("two", _ => new SceneObject("two-object"));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Loading_a_scene_replaces_the_others_but_keeps_persistent_objects()
    {
        var loaded = new List<string>();
        _host.World.SceneLoaded += (scene, _) => loaded.Add(scene.Name);
        var keeper = new SceneObject("keeper");
        // Marks the object to survive the single-mode loads below.
        keeper.DontDestroyOnLoad();
        var one = _host.World.LoadScene("one");
        var probe = World.FindFirst<Probe>();

        _host.World.LoadScene("two");

        Assert.Equal(new[] { "one", "two" }, loaded);
        Assert.False(probe.IsAlive());
        Assert.False(one.IsLoaded);
        Assert.True(keeper.IsAlive());
        Assert.True(keeper.ActiveInHierarchy);
        Assert.Equal("two", _host.World.ActiveScene.Name);
        // Only the scene's own object is a root here; the persistent one is not counted among
        // them.
        Assert.Single(_host.World.ActiveScene.RootObjects);
    }

    [Fact]
    public void Additive_loads_keep_both_and_unload_removes_one()
    {
        _host.World.LoadScene("one");
        _host.World.LoadScene("two", LoadSceneMode.Additive);
        Assert.NotNull(World.FindFirst<Probe>());

        _host.World.UnloadScene("one");
        Assert.Null(World.FindFirst<Probe>());
        // A name that was never registered throws.
        Assert.Throws<KeyNotFoundException>(() => _host.World.LoadScene("missing"));
    }
}
