/*
 * Checks that a CachedComponent kept in a field gives the same answer as a fresh GetComponent
 * while siblings are added, destroyed or cloned.
 */
namespace Engine.Tests;

public sealed class CachedComponentTests
{
    private sealed class Looker : Component
    {
        [NonSerialized] public CachedComponent<Camera> camera;

        public Camera? Find() => camera.Get(SceneObject);
    }

    [Fact]
    public void The_look_up_sees_a_sibling_added_later_and_forgets_one_destroyed_as_a_fresh_look_up_does()
    {
        using var host = new HeadlessHost();
        var owner = new SceneObject("owner");
        var looker = owner.AddComponent<Looker>();
        Assert.Null(looker.Find());

        var camera = owner.AddComponent<Camera>();
        Assert.Same(camera, looker.Find());

        // Destroy takes effect at the end of the frame, so before the step the cache only has to
        // agree with GetComponent; after it, the result must be null.
        World.Destroy(camera);
        Assert.Same(owner.GetComponent<Camera>(), looker.Find());
        host.Step();
        Assert.Null(looker.Find());
        var second = owner.AddComponent<Camera>();
        Assert.Same(second, looker.Find());
    }

    [Fact]
    public void A_clone_finds_its_own_sibling()
    {
        using var host = new HeadlessHost();
        var original = new SceneObject("original");
        var looker = original.AddComponent<Looker>();
        var camera = original.AddComponent<Camera>();
        Assert.Same(camera, looker.Find());

        var clone = World.Instantiate(looker);

        // A cache copied along with its owner would still return the original's camera.
        Assert.Same(clone.GetComponent<Camera>(), clone.Find());
        Assert.NotSame(camera, clone.Find());
    }
}
