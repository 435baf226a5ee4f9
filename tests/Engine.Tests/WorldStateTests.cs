/*
 * Checks World.State, which makes one instance per type and world on first use and gives the same
 * one afterwards. TakeMany asks a world for twenty types in a fixed order, so two results can be
 * compared place by place or searched for shared instances. The second test lets eight threads ask
 * for the same type at once.
 */
namespace Engine.Tests;

/// <summary>A world's state instances: one per type and world, kept through many types, made once under racing first uses, dropped with the world.</summary>
public sealed class WorldStateTests
{
    /// <summary>
    /// Each type argument makes a distinct type, so one declaration serves for all the states in
    /// TakeMany.
    /// </summary>
    private sealed class Tagged<T>;

    private sealed class Made;

    private static object[] TakeMany(World world) =>
    [
        world.State<Tagged<byte>>(), world.State<Tagged<sbyte>>(), world.State<Tagged<short>>(), world.State<Tagged<ushort>>(),
        world.State<Tagged<int>>(), world.State<Tagged<uint>>(), world.State<Tagged<long>>(), world.State<Tagged<ulong>>(),
        world.State<Tagged<float>>(), world.State<Tagged<double>>(), world.State<Tagged<decimal>>(), world.State<Tagged<char>>(),
        world.State<Tagged<bool>>(), world.State<Tagged<string>>(), world.State<Tagged<object>>(), world.State<Tagged<Guid>>(),
        world.State<Tagged<DateTime>>(), world.State<Tagged<TimeSpan>>(), world.State<Tagged<Uri>>(), world.State<Tagged<Type>>(),
    ];

    [Fact]
    public void Each_type_keeps_one_instance_per_world_through_many_types_and_a_disposed_world_starts_afresh()
    {
        using var a = new HeadlessHost();
        using var b = new HeadlessHost();
        var first = TakeMany(a.World);

        Assert.Equal(first.Length, first.Distinct().Count());
        // Tagged has no equality of its own, so this compares references: the second round must
        // give the same instances in the same order.
        Assert.Equal(first, TakeMany(a.World));
        Assert.Empty(first.Intersect(TakeMany(b.World)));

        a.World.Dispose();
        // A disposed world still answers, but with new instances, none of them from before.
        Assert.Empty(first.Intersect(TakeMany(a.World)));
    }

    [Fact]
    public void Threads_racing_for_the_first_instance_all_get_the_one_kept()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        using var start = new Barrier(8);
        var taken = new Made[8];
        var threads = Enumerable.Range(0, 8).Select(i => new Thread(() =>
        {
            // Releases the eight threads together, so that their first calls overlap. Each writes
            // only its own slot, and the array is read after all have been joined.
            start.SignalAndWait();
            taken[i] = world.State<Made>();
        })).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        // Compares with a later call too, so the threads must hold the instance the world kept and
        // not just agree with each other.
        Assert.All(taken, made => Assert.Same(world.State<Made>(), made));
    }
}
