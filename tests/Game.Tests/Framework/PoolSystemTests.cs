/*
 * Checks how PoolSystem lends out copies of a template and takes them back. A pool is found by its
 * template's instance id, appears with the first request or reservation, and grows in batches
 * under a container named after the template. Its instances are handed out, free or reserved; the
 * full list holds all three, and the free list is a queue with the oldest in front. Some tests
 * measure allocated bytes, so they do the costly first request, or a whole warm-up run, before the
 * part that must allocate nothing.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using kolra;

namespace Game.Tests.Framework;

public sealed class PoolSystemTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// A fresh template per test has its own instance id, and with it its own pool.
    /// </summary>
    private readonly SceneObject _template = MakeTemplate("enemy");


    public void Dispose()
    {
        _host.Dispose();
    }

    /// <summary>
    /// Copied along with the template, so its kind tells which template an instance came from.
    /// </summary>
    internal sealed class Marker : Component
    {
        public string kind = "";
    }

    private static SceneObject MakeTemplate(string name)
    {
        var template = SceneObject.CreateDetached(name);
        template.AddComponent<Marker>().kind = name;
        return template;
    }

    /// <summary>
    /// Looked up on each read, because the pool does not exist before the first request and is gone
    /// after a release.
    /// </summary>
    private PoolSystem.Pool Pool => PoolSystem.Ins.GetPool(_template.InstanceId)!;

    private SceneObject Require() => PoolSystem.RequireObject(_template)!;

    [Fact]
    public void The_first_request_preloads_a_batch_of_five_and_hands_out_the_first()
    {
        var instance = Require();

        Assert.True(instance.ActiveSelf);
        Assert.Equal(4, Pool.FreeCount);
        Assert.Equal(5, Pool.AllList.Count);
        Assert.Same(instance, Pool.AllList[^1]);
        Assert.All(Pool.FreeList, free => Assert.False(free.ActiveSelf));
        Assert.Equal(PoolSystem.Pool.s_initPosition, Pool.FreeList[0].Transform.Position);
        Assert.Equal("enemy (pool)", instance.Parent?.Name);
        Assert.Same(PoolSystem.Ins.SceneObject, instance.Parent?.Parent);
        // This is a second request, which takes one more from the batch: 4 free becomes 3.
        Assert.Equal("enemy", PoolSystem.RequireObject<Marker>(_template)?.kind);
        Assert.Equal(3, Pool.FreeCount);
    }

    [Fact]
    public void Handing_out_the_rest_of_a_batch_and_taking_every_instance_back_makes_no_garbage()
    {
        var handedOut = new SceneObject[5];
        void HandOutAndTakeBack(SceneObject template)
        {
            // The first request builds the batch and allocates, so it comes before the measuring
            // starts.
            handedOut[0] = PoolSystem.RequireObject(template)!;
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 1; i < handedOut.Length; i++)
            {
                handedOut[i] = PoolSystem.RequireObject(template)!;
            }
            foreach (var instance in handedOut)
            {
                PoolSystem.ReturnObject(instance);
            }
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Equal(5, PoolSystem.Ins.GetPool(template.InstanceId)!.FreeCount);
        }

        // A run with another template takes the one-time costs of the code path and leaves
        // _template's pool untouched.
        HandOutAndTakeBack(MakeTemplate("warm-up"));
        HandOutAndTakeBack(_template);
    }

    [Fact]
    public void A_sixth_request_without_returns_preloads_another_batch()
    {
        // Five requests empty the first batch and the sixth adds five more: 10 made, 10 - 6 = 4
        // free.
        for (var i = 0; i < 6; i++)
        {
            Require();
        }

        Assert.Equal(10, Pool.AllList.Count);
        Assert.Equal(4, Pool.FreeCount);
    }

    [Fact]
    public void Instances_are_reused_first_in_first_out()
    {
        // A batch of three leaves b and c waiting, and the returned a queues behind them.
        var a = PoolSystem.RequireObject(_template, 3)!;
        var b = Pool.FreeList[0];
        var c = Pool.FreeList[1];
        PoolSystem.ReturnObject(a);

        Assert.Equal([b, c, a], new[] { Require(), Require(), Require() });
        Assert.Equal(3, Pool.AllList.Count);
    }

    [Fact]
    public void Returns_between_hand_outs_keep_the_oldest_first_order_without_garbage()
    {
        (SceneObject, SceneObject) HandOutAndReturn(SceneObject template, out long allocated)
        {
            var first = PoolSystem.RequireObject(template)!;
            var second = PoolSystem.RequireObject(template)!;
            var before = GC.GetAllocatedBytesForCurrentThread();
            PoolSystem.ReturnObject(first);
            // A repeated return, made on the pool itself, must neither queue the instance twice
            // nor allocate.
            PoolSystem.Ins.GetPool(template.InstanceId)!.ReturnObject(first);
            var handedOut = (PoolSystem.RequireObject(template)!, PoolSystem.RequireObject(template)!);
            PoolSystem.ReturnObject(second);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            return handedOut;
        }

        HandOutAndReturn(MakeTemplate("warm-up"), out _);
        var made = PoolSystem.RequireObject(_template, 5)!;
        PoolSystem.ReturnObject(made);
        var rest = Pool.FreeList.ToArray();
        var handedOut = HandOutAndReturn(_template, out var allocated);

        // The free list starts as 0 1 2 3 4. Taking 0 and 1 and returning 0 leaves 2 3 4 0, the
        // next two requests take 2 and 3, and returning 1 leaves 4 0 1.
        Assert.Equal((rest[2], rest[3]), handedOut);
        Assert.Equal([rest[4], rest[0], rest[1]], Pool.FreeList);
        Assert.Equal(0, allocated);
    }

    /// <summary>Each hand-out's place in the order the pool's instances were made.</summary>
    private static List<int> HandOutScript(SceneObject template)
    {
        // Seven requests build two batches, so 3 stay free and the two returns make 5.
        var handedOut = Enumerable.Range(0, 7).Select(_ => PoolSystem.RequireObject(template)!).ToList();
        PoolSystem.ReturnObject(handedOut[2]);
        PoolSystem.ReturnObject(handedOut[5]);
        handedOut.AddRange(Enumerable.Range(0, 4).Select(_ => PoolSystem.RequireObject(template)!));
        handedOut[0].SetActive(false);
        // The first of these three requests takes the one instance left free. The next takes the
        // one switched off above, and the last needs a third batch, which brings the pool to 15.
        handedOut.AddRange(Enumerable.Range(0, 3).Select(_ => PoolSystem.RequireObject(template)!));
        // Instance ids differ between pools, so they are turned into places that two pools can be
        // compared by.
        var made = PoolSystem.Ins.GetPool(template.InstanceId)!.AllList.Select(instance => instance.InstanceId).Order().ToList();
        return handedOut.Select(instance => made.IndexOf(instance.InstanceId)).ToList();
    }

    [Fact]
    public void A_reserved_pool_hands_out_in_the_order_of_an_unreserved_one_without_making_objects()
    {
        var reserved = MakeTemplate("reserved");
        PoolSystem.Reserve(reserved, 15);
        // The amount is a total to reach, so repeating the call adds none.
        PoolSystem.Reserve(reserved, 15);
        Assert.Equal(15, PoolSystem.Ins.GetPool(reserved.InstanceId)!.Count);
        // Reserved instances count as made but do not show as free until a batch draws on them.
        Assert.Equal(0, PoolSystem.Ins.GetPool(reserved.InstanceId)!.FreeCount);

        var made = PoolSystem.Ins.GetPool(reserved.InstanceId)!.AllList;

        var plainOrder = HandOutScript(_template);
        var reservedOrder = HandOutScript(reserved);

        Assert.Equal(plainOrder, reservedOrder);
        Assert.Equal(made.ToHashSet(), PoolSystem.Ins.GetPool(reserved.InstanceId)!.AllList.ToHashSet());
        Assert.Equal(Pool.Count, made.Count);
    }

    [Fact]
    public void Growing_by_reserved_instances_makes_no_garbage()
    {
        void HandOutTwoBatches(SceneObject template)
        {
            // Ten are two batches: the first five requests use up one, and the measured sixth has
            // to fetch the other from the reserve.
            PoolSystem.Reserve(template, 10);
            for (var i = 0; i < 5; i++)
            {
                PoolSystem.RequireObject(template);
            }
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 5; i++)
            {
                PoolSystem.RequireObject(template);
            }
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Equal(10, PoolSystem.Ins.GetPool(template.InstanceId)!.Count);
        }

        HandOutTwoBatches(MakeTemplate("warm-up"));
        HandOutTwoBatches(_template);
    }

    [Fact]
    public void A_pool_whose_container_was_destroyed_parks_its_next_batch_under_a_new_one()
    {
        var first = Require();
        var container = first.Parent!;
        // Moved out first, so that it is not destroyed along with its container.
        first.Transform.SetParent(null);
        World.Destroy(container);
        _host.Step();
        for (var i = 0; i < 4; i++)
        {
            Require();
        }

        var next = Require();

        Assert.NotSame(container, next.Parent);
        Assert.True(next.Parent!.IsAlive());
        Assert.Equal("enemy (pool)", next.Parent.Name);
    }

    [Fact]
    public void An_instance_switched_off_without_a_return_is_handed_out_again_when_none_is_free()
    {
        var instances = Enumerable.Range(0, 5).Select(_ => Require()).ToList();
        instances[2].SetActive(false);

        // With no free instance left, the inactive one is taken back before the pool grows.
        Assert.Same(instances[2], Require());
        Assert.Equal(5, Pool.AllList.Count);
    }

    [Fact]
    public void A_returned_instance_is_parked_inactive_at_its_container_s_origin()
    {
        var instance = Require();
        instance.Transform.SetParent(null);
        instance.Transform.Position = new Vector3(3, 4, 5);

        PoolSystem.ReturnObject(instance);

        Assert.False(instance.ActiveSelf);
        Assert.Equal("enemy (pool)", instance.Parent?.Name);
        // The local position is checked because the container itself may stand elsewhere.
        Assert.Equal(Vector3.Zero, instance.Transform.LocalPosition);
        Assert.Contains(instance, Pool.FreeList);
    }

    [Fact]
    public void A_returned_ui_instance_keeps_its_world_position()
    {
        var template = MakeTemplate("label");
        // A RectTransform on the template selects UIRectPool, which reparents without moving the
        // instance to the origin.
        template.AddComponent<RectTransform>();
        var instance = PoolSystem.RequireObject(template)!;
        instance.Transform.SetParent(null);
        instance.Transform.Position = new Vector3(3, 4, 5);

        PoolSystem.ReturnObject(instance);

        Assert.IsType<PoolSystem.UIRectPool>(PoolSystem.Ins.GetPool(template.InstanceId));
        Assert.Equal("label (pool)", instance.Parent?.Name);
        Assert.Equal(new Vector3(3, 4, 5), instance.Transform.Position);
        Assert.False(instance.ActiveSelf);
    }

    [Fact]
    public void Returning_a_foreign_object_or_an_instance_twice_warns_and_changes_nothing()
    {
        using var log = Log.Capture();
        var stranger = new SceneObject("stranger");
        PoolSystem.ReturnObject(stranger);
        Assert.True(stranger.ActiveSelf);
        Assert.True(log.Contains(LogLevel.Warning, "stranger"));

        var instance = Require();
        PoolSystem.ReturnObject(instance);
        // Switched on by hand so the test can see that the second return does not switch it off
        // again.
        instance.SetActive(true);
        PoolSystem.ReturnObject(instance);
        Assert.True(instance.ActiveSelf);
        Assert.Single(Pool.FreeList, free => free == instance);
    }

    [Fact]
    public void Cleanup_destroys_free_and_reserved_instances_reserved_in_whole_batches_and_a_handed_out_one_can_still_come_back()
    {
        var kept = Require();
        // Seven is rounded up to whole batches of five, and the five already made count towards
        // it, giving 10.
        PoolSystem.Reserve(_template, 7);
        Assert.Equal(10, Pool.Count);
        var free = Pool.AllList.Where(instance => instance != kept).ToList();

        PoolSystem.Cleanup();
        _host.Step();

        Assert.All(free, instance => Assert.False(instance.IsAlive()));
        Assert.True(kept.IsAlive());
        // The pool outlives the cleanup, so the lent instance still finds its way back.
        PoolSystem.ReturnObject(kept);
        Assert.Equal([kept], Pool.FreeList);
    }

    [Fact]
    public void A_released_pool_destroys_its_instances_and_refuses_later_returns()
    {
        var instance = Require();
        PoolSystem.ReleasePool(_template);
        _host.Step();

        Assert.False(instance.IsAlive());
        Assert.Null(PoolSystem.Ins.GetPool(_template.InstanceId));
        using var log = Log.Capture();
        // Names the template, whose pool is gone, so the return is refused with a log line that
        // holds the template's id.
        PoolSystem.ReturnObject(_template, new SceneObject("late"));
        Assert.True(log.Contains(LogLevel.Info, _template.InstanceId.ToString()));

        var next = Require();
        Assert.Equal("enemy (pool)", next.Parent?.Name);
        // A single child shows that the old container went with its pool.
        Assert.Single(PoolSystem.Ins.SceneObject.GetChildren());
    }

    [Fact]
    public void Keys_are_kept_as_text_so_keys_with_equal_hashes_keep_their_own_templates()
    {
        // The case depends on these two words sharing a hash; with another hash function it would
        // need a new pair.
        Assert.Equal(StableHash.Of("costarring"), StableHash.Of("liquid"));
        PoolSystem.SetObject("costarring", MakeTemplate("star"));
        PoolSystem.SetObject("liquid", MakeTemplate("first liquid"));
        PoolSystem.SetObject("liquid", MakeTemplate("water"));

        Assert.Equal("star", PoolSystem.RequireObject("costarring")?.GetComponent<Marker>()?.kind);
        Assert.Equal("water", PoolSystem.RequireObject("liquid")?.GetComponent<Marker>()?.kind);
    }

    [Fact]
    public void Keys_fall_back_to_templates_by_resource_path_and_a_miss_is_logged_and_remembered()
    {
        Templates.Register("pool-test/bullet", root => root.AddComponent<Marker>().kind = "bullet");

        Assert.Equal("bullet", PoolSystem.RequireObject("pool-test/bullet")?.GetComponent<Marker>()?.kind);
        using var log = Log.Capture();
        Assert.Null(PoolSystem.RequireObject("pool-test/missing"));
        Assert.True(log.Contains(LogLevel.Error, "pool-test/missing"));
        // Registered too late: the earlier miss is remembered, so the key still gives null.
        Templates.Register("pool-test/missing", root => { });
        Assert.Null(PoolSystem.RequireObjectFromResources("pool-test/missing"));
    }

    [Fact]
    public void The_network_pool_hands_out_inactive_placed_objects_and_keeps_marked_ones_out_of_the_pool()
    {
        var network = new NetworkTemplatePool();
        PoolSystem.SetObject("net/enemy", _template);

        var spawned = network.Instantiate("net/enemy", new Vector3(1, 2, 3), Quaternion.Identity)!;
        Assert.False(spawned.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, 3), spawned.Transform.Position);
        Assert.Null(network.Instantiate("net/none", Vector3.Zero, Quaternion.Identity));

        // With this component on it, the object is active and out of the free list after Destroy.
        spawned.AddComponent<PreventPoolReturn>();
        network.Destroy(spawned);
        Assert.True(spawned.ActiveSelf);
        Assert.DoesNotContain(spawned, Pool.FreeList);

        spawned.GetComponent<PreventPoolReturn>()!.Enabled = false;
        // Removed at once, since a plain Destroy would leave it in place until the host steps.
        World.DestroyImmediate(spawned.GetComponent<PreventPoolReturn>());
        network.Destroy(spawned);
        Assert.Contains(spawned, Pool.FreeList);
    }

    [Fact]
    public void Returns_during_shutdown_are_ignored()
    {
        var instance = Require();
        World.DestroyImmediate(PoolSystem.Ins.SceneObject);

        PoolSystem.ReturnObject(_template, instance);
        PoolSystem.Cleanup();
        // Neither call may bring a new pool system to life after the old one is gone.
        Assert.Empty(World.FindAll<PoolSystem>());
    }
}
