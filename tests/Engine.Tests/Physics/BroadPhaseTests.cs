/*
 * Compares the physics world's overlap queries with a plain scan over its collider list, and
 * measures what the queries allocate. The random tests build colliders with MakeCollider, then let
 * AssertQueriesMatch alternate between altering the world through Change and comparing each query
 * form with Every. Other tests place balls and boxes by hand to pin single cases: moves between
 * queries, cloning, repeated toggling and reuse of cells by a later world. The allocation tests
 * first run warm-up queries, because lists and cells may grow then but not in the measured part.
 */
using System.Numerics;

namespace Engine.Tests;

/// <summary>
/// The broad phase gives every overlap query exactly what a test of every live collider gives, in the same order,
/// while colliders move, turn, change shape, reparent, change tags and come and go; and the buffered queries allocate nothing.
/// </summary>
public sealed class BroadPhaseTests : IDisposable
{
    private const int MobLayer = 8;
    private const int HeroLayer = 9;
    private const string kBlocker = "Blocker";

    private readonly HeadlessHost _host = new();

    // Where the randomly placed colliders and queries stand.
    private Vector3 _around;

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(64f, -64f)]
    [InlineData(-64f, 64f)]
    public void Queries_match_a_test_of_every_collider_in_enabling_order_while_the_world_changes(float aroundX, float aroundZ)
    {
        // Around the origin and across the edges where the cells kept by number give way to the others.
        _around = new Vector3(aroundX, 0, aroundZ);
        // The fixed seed makes a failure repeatable, but each draw shifts those after it, so
        // adding or reordering a random call changes the whole scenario.
        var random = new Random(128);
        var colliders = new List<Collider>();
        var holder = new SceneObject("holder");
        holder.Transform.Position = _around;
        // Each seventh collider, 18 of the 120, hangs under the holder, so moving, turning or
        // scaling the holder shifts many at once.
        for (var i = 0; i < 120; i++)
        {
            colliders.Add(MakeCollider(random, i % 7 == 0 ? holder.Transform : null));
        }
        // Two extremes join the crowd: a ball far outside the area queried, and one of radius 40
        // that at first covers each query made around the origin.
        colliders.Add(Ball(new Vector3(500, 0, -500), 1));
        colliders.Add(Ball(Vector3.Zero, 40));
        AssertQueriesMatch(random, colliders, holder, 300);
    }

    [Fact]
    public void Queries_stay_the_same_as_the_grid_is_taken_up_and_dropped_with_the_number_of_colliders()
    {
        var random = new Random(48);
        var colliders = new List<Collider>();
        var holder = new SceneObject("holder");
        // Starts just under the lower threshold, so the first round of comparisons runs without
        // the grid.
        for (var i = 0; i < PhysicsWorld.kScanBelow - 2; i++)
        {
            colliders.Add(MakeCollider(random, i % 5 == 0 ? holder.Transform : null));
        }
        AssertQueriesMatch(random, colliders, holder, 60);
        Assert.False(PhysicsWorld.Current.UsesGrid);

        // The loop goes by the world's own count and not by the local list, which also holds
        // colliders that the random changes have switched off.
        while (PhysicsWorld.Current.Colliders.Count < PhysicsWorld.kGridFrom + 10)
        {
            colliders.Add(MakeCollider(random, null));
        }
        Assert.True(PhysicsWorld.Current.UsesGrid);
        AssertQueriesMatch(random, colliders, holder, 60);

        foreach (var collider in colliders.Take(40))
        {
            collider.Enabled = false;
        }
        Assert.False(PhysicsWorld.Current.UsesGrid);
        AssertQueriesMatch(random, colliders, holder, 60);

        // Change can switch a collider off by its Enabled flag or through its object, so both are
        // set to bring all of them back.
        foreach (var collider in colliders)
        {
            collider.Enabled = true;
            collider.SceneObject.SetActive(true);
        }
        Assert.True(PhysicsWorld.Current.UsesGrid);
        AssertQueriesMatch(random, colliders, holder, 60);
    }

    [Fact]
    public void A_box_turned_about_its_up_axis_is_found_where_a_later_move_or_tilt_before_the_next_query_puts_it()
    {
        // Enough balls to reach kGridFrom before the box is added, so that the box is looked up
        // through the grid and not by a scan.
        for (var i = 0; i < PhysicsWorld.kGridFrom; i++)
        {
            Ball(new Vector3(i % 8 * 2, 0, i / 8 * 2), 0.4f);
        }
        var box = Box(new Vector3(3, 0, 3), new Vector3(1, 6, 1), 0);
        // Raising the centre by 3 makes the box, 6 high, span heights 0 to 6, so the query at
        // height 1 lies inside it.
        box.center = new Vector3(0, 3, 0);
        Assert.Contains(box, Physics.OverlapSphere(new Vector3(3, 1, 3), 0.2f));

        box.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
        // The turn and the move both come before the next query, which must drop the old place as
        // well as find the new one.
        box.Transform.Position = new Vector3(30, 0, -20);
        Assert.DoesNotContain(box, Physics.OverlapSphere(new Vector3(3, 1, 3), 0.2f));
        Assert.Contains(box, Physics.OverlapSphere(new Vector3(30, 1, -20), 0.2f));

        box.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.4f);
        var tilted = Quaternion.CreateFromYawPitchRoll(0.3f, 1.5f, 0);
        box.Transform.LocalRotation = tilted;
        // The pitch of 1.5 radians lays the box nearly flat, so its centre, 3 up the box's own
        // axis, ends about 2.99 to the side and 0.21 high. A footprint worked out for an upright
        // box would reach only about 0.71 sideways and miss this query.
        Assert.Contains(box, Physics.OverlapSphere(new Vector3(30, 0, -20) + Vector3.Transform(box.center, tilted), 0.2f));
    }

    [Fact]
    public void A_cloned_collider_is_found_with_its_copied_shape_where_it_is_placed()
    {
        var template = Ball(Vector3.Zero, 2).SceneObject;
        template.SetActive(false);
        var copy = World.Instantiate(template, new Vector3(20, 0, 0), Quaternion.Identity);
        copy.SetActive(true);

        // The two spheres only just touch: the copy at 20 with radius 2 reaches 22, and so does
        // the query at 22.5 with radius 0.5. Any smaller copied radius would leave the result
        // empty.
        Assert.Equal(new[] { copy.GetComponent<SphereCollider>() }, Physics.OverlapSphere(new Vector3(22.5f, 0, 0), 0.5f));
    }

    [Fact]
    public void Buffered_queries_allocate_nothing_once_their_lists_have_grown()
    {
        for (var i = 0; i < 50; i++)
        {
            Ball(new Vector3(i % 10, 0, i / 10), 0.6f);
        }
        var results = new List<Collider>();
        var owners = new List<Probe>();
        // Made once here so that creating the delegate is not counted against the queries.
        Predicate<Collider> any = static _ => true;
        void Query()
        {
            Physics.OverlapSphere(new Vector3(4, 0, 2), 2, results, Physics.Mask(MobLayer));
            Physics.OverlapSphere(new Vector3(4, 0, 2), 2, owners, Physics.Mask(MobLayer));
            Physics.OverlapBox(new Vector3(4, 0, 2), new Vector3(2, 1, 1), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f), results);
            Physics.OverlapBox(new Vector3(4, 0, 2), new Vector3(2, 1, 1), Quaternion.Identity, owners);
            Physics.FirstOverlapSphere(new Vector3(4, 0, 2), 2, any);
        }
        var moved = PhysicsWorld.Current.Colliders[7];
        var step = new Vector3(0.5f, 0, 0.5f);
        // Both places of the moved ball are queried before measuring, so that the measured move
        // goes back to a place already used.
        moved.Transform.Position += step;
        Query();
        moved.Transform.Position -= step;
        Query();

        // The counter covers this thread only, so work on other threads cannot disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        moved.Transform.Position += step;
        Query();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"allocated {allocated}");
        Assert.NotEmpty(results);
        Assert.NotEmpty(owners);
    }

    [Fact]
    public void A_worlds_first_query_reaching_every_collider_of_a_match_allocates_nothing_into_lists_with_room()
    {
        const int kBalls = 200;
        for (var i = 0; i < kBalls; i++)
        {
            Ball(new Vector3(i % 20, 0, i / 20), 0.6f);
        }
        var results = new List<Collider>(kBalls);
        var owners = new List<Probe>(kBalls);
        // This tiny query gets the balls filed while finding few of them, so the measured queries
        // are the first to reach all 200.
        Physics.OverlapSphere(Vector3.Zero, 0.5f, results);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The farthest ball centre, at the origin, is about 11.2 from the query centre, so a
        // radius of 30 takes in every ball.
        Physics.OverlapSphere(new Vector3(10, 0, 5), 30, results);
        Physics.OverlapSphere(new Vector3(10, 0, 5), 30, owners);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"allocated {allocated}");
        Assert.Equal((kBalls, kBalls), (results.Count, owners.Count));
    }

    [Fact]
    public void A_collider_switched_off_and_on_again_between_queries_waits_once_to_be_filed_and_is_found_where_it_stands()
    {
        var balls = Enumerable.Range(0, 50).Select(i => Ball(new Vector3(i % 10, 0, i / 10), 0.4f)).ToList();
        var results = new List<Collider>();
        var toggled = balls[0];
        void Toggle(int times)
        {
            for (var i = 0; i < times; i++)
            {
                toggled.SceneObject.SetActive(false);
                toggled.SceneObject.SetActive(true);
            }
        }
        var away = new Vector3(-30, 0, 30);
        // Rehearses the switch between the two places with a few toggles, so that storage needed
        // for either has grown before measuring.
        toggled.Transform.Position = away;
        Toggle(4);
        Physics.OverlapSphere(away, 0.5f, results);
        toggled.Transform.Position = Vector3.Zero;
        Toggle(4);
        Physics.OverlapSphere(away, 0.5f, results);

        var before = GC.GetAllocatedBytesForCurrentThread();
        toggled.Transform.Position = away;
        // If each toggle queued the collider again, a thousand of them would outgrow the storage
        // left by the rehearsal and show up as allocated bytes.
        Toggle(1000);
        Physics.OverlapSphere(away, 0.5f, results);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"allocated {allocated}");
        // One entry is expected although the first query had already put the ball in this list, so
        // a query replaces what the list held.
        Assert.Equal(new Collider[] { toggled }, results);
        Assert.True(PhysicsWorld.Current.UsesGrid);
    }

    [Fact]
    public void Cells_a_world_used_serve_the_next_world_on_the_thread_and_cells_dropped_with_the_grid_serve_it_again()
    {
        var far = new Vector3(40, 0, 30);
        void FileFar(List<Collider> balls)
        {
            foreach (var ball in balls)
            {
                ball.Transform.Position += far;
            }
            // The query is what gets the moved balls filed in the far cells; moving them there and
            // back alone would not show those cells in use.
            Physics.OverlapSphere(far + new Vector3(4, 0, 2), 2, new List<Collider>());
            foreach (var ball in balls)
            {
                ball.Transform.Position -= far;
            }
        }
        List<Collider> Balls() => Enumerable.Range(0, 50).Select(i => (Collider)Ball(new Vector3(i % 10, 0, i / 10), 0.6f)).ToList();
        FileFar(Balls());
        // The test class disposes this host again after the test, so HeadlessHost must accept a
        // second Dispose.
        _host.Dispose();

        using var next = new HeadlessHost();
        var balls = Balls();
        var results = new List<Collider>();
        // Files the new world's balls near the origin and lets the result list grow, which leaves
        // the far cells as the only thing the measured query could need to allocate.
        Physics.OverlapSphere(new Vector3(4, 0, 2), 2, results);
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var ball in balls)
        {
            ball.Transform.Position += far;
        }
        Physics.OverlapSphere(far + new Vector3(4, 0, 2), 2, results);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.NotEmpty(results);

        // Switching off 20 of the 50 balls drops the grid, and switching them on again takes it
        // up, so the next query has to file the balls afresh.
        for (var i = 0; i < 20; i++)
        {
            balls[i].SceneObject.SetActive(false);
        }
        Assert.False(PhysicsWorld.Current.UsesGrid);
        for (var i = 0; i < 20; i++)
        {
            balls[i].SceneObject.SetActive(true);
        }
        Assert.True(PhysicsWorld.Current.UsesGrid);
        // Read anew after the toggling, so only the query that refills the cells is measured.
        before = GC.GetAllocatedBytesForCurrentThread();
        Physics.OverlapSphere(far + new Vector3(4, 0, 2), 2, results);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.NotEmpty(results);
    }

    /// <summary>Changes the world a little before each of <paramref name="steps"/> random queries, each checked against a test of every collider.</summary>
    private void AssertQueriesMatch(Random random, List<Collider> colliders, SceneObject holder, int steps)
    {
        // Both lists serve all the steps, so an entry left over from an earlier query would make a
        // comparison fail.
        var results = new List<Collider>();
        var owners = new List<Probe>();
        for (var step = 0; step < steps; step++)
        {
            // The upper bound of Next is exclusive, so each step makes one to three changes.
            for (var changes = random.Next(1, 4); changes > 0; changes--)
            {
                Change(random, colliders, holder);
            }
            var center = _around + new Vector3(Next(random, -12, 12), Next(random, -1, 1), Next(random, -12, 12));
            var radius = Next(random, 0, 4);
            var half = new Vector3(Next(random, 0.1f, 3), Next(random, 0.1f, 3), Next(random, 0.1f, 3));
            var rotation = Quaternion.CreateFromYawPitchRoll(Next(random, 0, 6), Next(random, 0, 1), 0);
            // Two steps in three ask for the mob layer only, so colliders on the hero layer must
            // be left out there.
            var mask = step % 3 == 0 ? Physics.AllLayers : Physics.Mask(MobLayer);

            Assert.Equal(Every(c => c.OverlapsSphere(center, radius), mask), Physics.OverlapSphere(center, radius, results, mask));
            var box = new OrientedBox(center, rotation, half);
            Assert.Equal(Every(c => c.OverlapsBox(box), mask), Physics.OverlapBox(center, half, rotation, results, mask));
            // Distinct keeps the first occurrence, so the owners are expected in the order of
            // their first overlapping collider.
            Assert.Equal(Every(c => c.OverlapsSphere(center, radius), mask).Select(c => c.GetComponent<Probe>()!).Distinct(),
                Physics.OverlapSphere(center, radius, owners, mask));
            // For the first-match queries FirstOrDefault expects null when nothing fits, and
            // otherwise the earliest match in list order, not the nearest.
            Assert.Equal(Every(c => c.OverlapsSphere(center, radius) && c.SceneObject.Layer == MobLayer, mask).FirstOrDefault(),
                Physics.FirstOverlapSphere(center, radius, c => c.SceneObject.Layer == MobLayer, mask));
            var owner = colliders[random.Next(colliders.Count)].SceneObject;
            Assert.Equal(Every(c => c.OverlapsSphere(center, radius) && (c.SceneObject == owner || c.SceneObject.Tag == kBlocker), mask).FirstOrDefault(),
                Physics.FirstOverlapSphere(center, radius, owner, kBlocker, mask));
            Assert.Equal(Every(c => c.OverlapsSphere(center, radius) && c.Transform.IsChildOf(holder.Transform) && c is BoxCollider, mask).FirstOrDefault(),
                Physics.FirstOverlapSphereBelow(center, radius, holder, static c => c is BoxCollider, mask));
        }
    }

    /// <summary>
    /// The reference answer: it walks the world's collider list in order and uses no cells, so the
    /// comparisons check the order of results as well as their content.
    /// </summary>
    private static List<Collider> Every(Func<Collider, bool> overlaps, int mask) =>
        PhysicsWorld.Current.Colliders.Where(c => Physics.InMask(c.Layer, mask) && overlaps(c)).ToList();

    private void Change(Random random, List<Collider> colliders, SceneObject holder)
    {
        var collider = colliders[random.Next(colliders.Count)];
        // Draws 0 to 8. Since the colliders are all spheres or boxes, the two guarded forms of
        // case 4 cover that draw, and default is reached only by 8.
        switch (random.Next(9))
        {
            case 0:
                collider.Transform.Position = _around + new Vector3(Next(random, -15, 15), 0, Next(random, -15, 15));
                break;
            case 1:
                // One turn in four tilts the collider; the others keep it upright, so both kinds
                // of rotation occur often.
                collider.Transform.LocalRotation = random.Next(4) == 0
                    ? Quaternion.CreateFromYawPitchRoll(Next(random, 0, 6), Next(random, 0, 1), Next(random, 0, 1))
                    : Quaternion.CreateFromAxisAngle(Vector3.UnitY, Next(random, 0, 6));
                break;
            case 2:
                collider.Enabled = !collider.Enabled;
                break;
            case 3:
                // The centre shifts either along the up axis, where a turn about that axis leaves
                // it in place, or sideways, where the same turn swings it round.
                collider.center = random.Next(2) == 0
                    ? new Vector3(0, Next(random, -2, 2), 0)
                    : new Vector3(Next(random, -2, 2), 0, Next(random, -2, 2));
                break;
            case 4 when collider is SphereCollider sphere:
                sphere.radius = Next(random, 0.1f, 3);
                break;
            case 4 when collider is BoxCollider box:
                box.size = new Vector3(Next(random, 0.1f, 4), 1, Next(random, 0.1f, 4));
                break;
            case 5:
                holder.Transform.Position = _around + new Vector3(Next(random, -3, 3), 0, Next(random, -3, 3));
                // One number for all three axes keeps the scale uniform.
                holder.Transform.LocalScale = new Vector3(Next(random, 0.5f, 2));
                holder.Transform.LocalRotation = random.Next(2) == 0
                    ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, Next(random, 0, 6))
                    : Quaternion.CreateFromYawPitchRoll(0, Next(random, 0, 1), 0);
                break;
            case 6:
                collider.Transform.SetParent(collider.Transform.Parent is null ? holder.Transform : null);
                break;
            case 7:
                collider.SceneObject.Tag = collider.SceneObject.Tag == kBlocker ? SceneObject.kUntagged : kBlocker;
                break;
            default:
                collider.SceneObject.SetActive(!collider.SceneObject.ActiveSelf);
                break;
        }
    }

    private Collider MakeCollider(Random random, Transform? parent)
    {
        var at = _around + new Vector3(Next(random, -12, 12), Next(random, -1, 1), Next(random, -12, 12));
        Collider collider = random.Next(2) == 0
            ? Ball(at, Next(random, 0.1f, 1.5f))
            : Box(at, new Vector3(Next(random, 0.2f, 3), Next(random, 0.2f, 2), Next(random, 0.2f, 3)), Next(random, 0, 6));
        collider.SceneObject.Layer = random.Next(3) == 0 ? HeroLayer : MobLayer;
        if (parent is not null)
        {
            collider.Transform.SetParent(parent);
        }
        return collider;
    }

    /// <summary>
    /// Maps a draw from 0 to 1 linearly onto the range: with -12 and 12, a draw of 0.25 gives -6.
    /// </summary>
    private static float Next(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);

    private static SphereCollider Ball(Vector3 at, float radius)
    {
        var obj = new SceneObject("ball") { Layer = MobLayer };
        obj.Transform.Position = at;
        obj.AddComponent<Probe>();
        var collider = obj.AddComponent<SphereCollider>();
        // The radius is set after the collider has joined its object, so queries must go by the
        // later value and not by the one it began with.
        collider.radius = radius;
        return collider;
    }

    private static BoxCollider Box(Vector3 at, Vector3 size, float yaw)
    {
        var obj = new SceneObject("box") { Layer = MobLayer };
        obj.Transform.Position = at;
        obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        obj.AddComponent<Probe>();
        var collider = obj.AddComponent<BoxCollider>();
        collider.size = size;
        return collider;
    }
}
