/*
 * Checks the sphere, box and screen ray queries of Physics against small scenes whose distances
 * can be worked out by hand. The Ball and Box helpers put one collider on a new object at a world
 * position, and the test then queries around the origin or a nearby point. Several tests expect
 * results in the order the colliders were created, so the order of the helper calls is part of the
 * setup. A fresh host is made for each test and disposed after it.
 */
using System.Numerics;

namespace Engine.Tests;

public sealed class OverlapTests : IDisposable
{
    private const int MobLayer = 8;
    private const int HeroLayer = 9;

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static SphereCollider Ball(Vector3 at, float radius = 0.5f, int layer = MobLayer)
    {
        var obj = new SceneObject("ball") { Layer = layer };
        obj.Transform.Position = at;
        // The probe gives the generic overlap query a component to return in place of the
        // collider.
        obj.AddComponent<Probe>();
        var collider = obj.AddComponent<SphereCollider>();
        collider.radius = radius;
        return collider;
    }

    /// <summary>
    /// The size is the full edge length, while Physics.OverlapBox takes half extents: Vector3.One
    /// here is a box reaching 0.5 each way.
    /// </summary>
    private static BoxCollider Box(Vector3 at, Vector3 size, float yawDegrees = 0, int layer = MobLayer)
    {
        var obj = new SceneObject("box") { Layer = layer };
        obj.Transform.Position = at;
        obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180);
        var collider = obj.AddComponent<BoxCollider>();
        collider.size = size;
        return collider;
    }

    /// <summary>
    /// The query radius 1 plus the ball's 0.5 gives 1.5, and the box's near face at 1.5 - 0.5 = 1
    /// just touches the sphere. At 1.51 both are 0.01 out of reach.
    /// </summary>
    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(1.51f, false)]
    public void Sphere_overlap_counts_touching_shapes(float gap, bool found)
    {
        var ball = Ball(new Vector3(gap, 0, 0));
        var box = Box(new Vector3(-gap, 0, 0), Vector3.One);
        var hits = Physics.OverlapSphere(Vector3.Zero, 1, Physics.Mask(MobLayer));
        Assert.Equal(found, hits.Contains(ball));
        Assert.Equal(found, hits.Contains(box));
    }

    [Fact]
    public void Layer_mask_disabled_and_inactive_colliders_filter_the_result()
    {
        // The five balls share one place, so only layer, enabled state, activity and destruction
        // can tell them apart.
        var mob = Ball(Vector3.Zero);
        var hero = Ball(Vector3.Zero, layer: HeroLayer);
        var disabled = Ball(Vector3.Zero);
        disabled.Enabled = false;
        var hidden = Ball(Vector3.Zero);
        hidden.SceneObject.SetActive(false);
        var gone = Ball(Vector3.Zero);
        World.DestroyImmediate(gone.SceneObject);

        Assert.Equal(new Collider[] { mob }, Physics.OverlapSphere(Vector3.Zero, 1, Physics.Mask(MobLayer)));
        // With no mask both layers count. The arrays are compared in order, so the older mob must
        // come before the hero.
        Assert.Equal(new Collider[] { mob, hero }, Physics.OverlapSphere(Vector3.Zero, 1));
        Assert.Equal(new[] { mob.GetComponent<Probe>() }, Physics.OverlapSphere<Probe>(Vector3.Zero, 1, Physics.Mask(MobLayer)));
    }

    [Fact]
    public void First_overlap_is_the_earliest_enabled_match_on_the_mask()
    {
        // The oldest ball lies 4.5 from the origin at its nearest, beyond the radius of 1, so it
        // must not be returned even when a predicate accepts it.
        var far = Ball(new Vector3(5, 0, 0));
        var hero = Ball(Vector3.Zero, layer: HeroLayer);
        var first = Ball(Vector3.Zero);
        var second = Ball(Vector3.Zero);

        Assert.Same(first, Physics.FirstOverlapSphere(Vector3.Zero, 1, static _ => true, Physics.Mask(MobLayer)));
        Assert.Same(second, Physics.FirstOverlapSphere(Vector3.Zero, 1, c => c == second || c == far, Physics.Mask(MobLayer)));
        // Without a mask the hero wins, being created before the two mobs.
        Assert.Same(hero, Physics.FirstOverlapSphere(Vector3.Zero, 1, static _ => true));
        Assert.Null(Physics.FirstOverlapSphere(Vector3.Zero, 1, c => c == far));
    }

    [Fact]
    public void First_overlap_of_an_owner_or_a_tag_is_the_earliest_enabled_of_their_colliders_on_the_mask()
    {
        var blocker = Ball(Vector3.Zero);
        var owner = Ball(Vector3.Zero);
        // A second collider on the same object lets the test switch off one and still find the
        // owner through the other.
        var ownersSecond = owner.SceneObject.AddComponent<SphereCollider>();
        var other = Ball(Vector3.Zero);
        var owned = owner.SceneObject;
        var mobs = Physics.Mask(MobLayer);

        // The blocker is older but does not carry the tag yet, so the owner's first collider is
        // the earliest match.
        Assert.Same(owner, Physics.FirstOverlapSphere(Vector3.Zero, 1, owned, "Blocker", mobs));
        blocker.SceneObject.Tag = "Blocker";
        Assert.Same(blocker, Physics.FirstOverlapSphere(Vector3.Zero, 1, owned, "Blocker", mobs));
        // A null tag leaves only the owner to match, although the tagged blocker is older.
        Assert.Same(owner, Physics.FirstOverlapSphere(Vector3.Zero, 1, owned, null, mobs));
        Assert.Null(Physics.FirstOverlapSphere(Vector3.Zero, 1, owned, "Blocker", Physics.Mask(HeroLayer)));
        blocker.SceneObject.SetActive(false);
        // This disables one collider and not its object, so the owner's second collider still
        // counts.
        owner.Enabled = false;
        Assert.Same(ownersSecond, Physics.FirstOverlapSphere(Vector3.Zero, 1, owned, "Blocker", mobs));
        blocker.SceneObject.SetActive(true);
        // The blocker is active again, but under another tag it no longer answers to the old one.
        blocker.SceneObject.Tag = "Wall";
        Assert.Same(ownersSecond, Physics.FirstOverlapSphere(Vector3.Zero, 1, owned, "Blocker", mobs));
        // With a null owner the tag alone decides.
        Assert.Same(blocker, Physics.FirstOverlapSphere(Vector3.Zero, 1, null, "Wall", mobs));
        Assert.Null(Physics.FirstOverlapSphere(new Vector3(5, 0, 0), 1, owned, "Wall", mobs));
        Assert.Null(Physics.FirstOverlapSphere(Vector3.Zero, 1, other.SceneObject, null, Physics.Mask(HeroLayer)));
        // The untagged marker is refused as a tag to search for, even when an owner is given.
        Assert.Throws<ArgumentException>(() => Physics.FirstOverlapSphere(Vector3.Zero, 1, owned, SceneObject.kUntagged, mobs));
    }

    [Fact]
    public void First_overlap_below_an_object_is_the_earliest_enabled_match_on_it_and_its_descendants()
    {
        // The grandchild is created before its parent, so creation order and depth in the tree
        // disagree. The outside ball is older than the child and root, and would show up if the
        // search left the tree.
        var grandchild = Ball(Vector3.Zero);
        var outside = Ball(Vector3.Zero);
        var root = Ball(new Vector3(5, 0, 0));
        var child = Ball(Vector3.Zero, layer: HeroLayer);
        // The root stands at x = 5 while the queries at the origin must still find its
        // descendants, so the test relies on SetParent keeping world positions.
        child.Transform.SetParent(root.Transform);
        grandchild.Transform.SetParent(child.Transform);
        Predicate<Collider> any = static _ => true;
        var mobs = Physics.Mask(MobLayer);

        Assert.Same(grandchild, Physics.FirstOverlapSphereBelow(Vector3.Zero, 1, root.SceneObject, any));
        Assert.Same(child, Physics.FirstOverlapSphereBelow(Vector3.Zero, 1, root.SceneObject, c => c != grandchild));
        // The child is on the hero layer, the predicate turns down the grandchild and the root is
        // out of reach, so nothing remains.
        Assert.Null(Physics.FirstOverlapSphereBelow(Vector3.Zero, 1, root.SceneObject, c => c != grandchild, mobs));
        Assert.Same(root, Physics.FirstOverlapSphereBelow(new Vector3(5, 0, 0), 1, root.SceneObject, any));
        grandchild.SceneObject.SetActive(false);
        Assert.Same(child, Physics.FirstOverlapSphereBelow(Vector3.Zero, 1, root.SceneObject, any));
        // The child itself is on the wrong layer and its only descendant is inactive.
        Assert.Null(Physics.FirstOverlapSphereBelow(Vector3.Zero, 1, child.SceneObject, any, mobs));
        // The object given as the top of the search counts too, with no children needed.
        Assert.Same(outside, Physics.FirstOverlapSphereBelow(Vector3.Zero, 1, outside.SceneObject, any));
    }

    [Fact]
    public void Rotated_box_query_follows_its_turn()
    {
        // Turned by 45°, the box reaches √2 ≈ 1.41 along X and so covers the side ball at 1.3. The
        // corner ball is then about 1.84 out along a box axis, 0.84 past the face. Unturned, the
        // side ball is 0.3 past the face and the corner ball about 0.42 from the edge, both more
        // than the radius of 0.1.
        var corner = Ball(new Vector3(1.3f, 0, 1.3f), radius: 0.1f);
        var side = Ball(new Vector3(1.3f, 0, 0), radius: 0.1f);
        var half = new Vector3(1, 1, 1);

        Assert.Equal(new Collider[] { side }, Physics.OverlapBox(Vector3.Zero, half, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4)));
        var straight = Physics.OverlapBox(Vector3.Zero, half, Quaternion.Identity);
        Assert.DoesNotContain(corner, straight);
        Assert.DoesNotContain(side, straight);
    }

    [Fact]
    public void Box_against_box_uses_both_rotations_and_scale()
    {
        // The turned cube reaches √2/2 ≈ 0.71 along X, so its nearest edge is at about 1.49:
        // outside a half extent of 1 and inside 1.55. Without its turn it would start at 1.7 and
        // be missed by both.
        var turned = Box(new Vector3(2.2f, 0, 0), Vector3.One, yawDegrees: 45);
        // Scaled by 3, the half depth is 1.5 and the near face is at 0.9, within the query.
        // Unscaled it would be at 1.9.
        var scaled = Box(new Vector3(0, 0, 2.4f), Vector3.One);
        scaled.Transform.LocalScale = new Vector3(1, 1, 3);

        var found = Physics.OverlapBox(Vector3.Zero, Vector3.One, Quaternion.Identity);
        Assert.Contains(scaled, found);
        Assert.DoesNotContain(turned, found);
        Assert.Contains(turned, Physics.OverlapBox(Vector3.Zero, new Vector3(1.55f, 1, 1), Quaternion.Identity));
    }

    [Fact]
    public void Closest_point_on_boxes_and_spheres()
    {
        // The box spans 4 to 6 along X, so a point at x = 0 is moved to 4 and keeps its height,
        // while a point inside comes back unchanged.
        var box = Box(new Vector3(5, 0, 0), new Vector3(2, 2, 2));
        var ball = Ball(new Vector3(0, 0, 5), radius: 1);

        Assert.Equal(new Vector3(4, 0.5f, 0), Physics.ClosestPoint(new Vector3(0, 0.5f, 0), box));
        Assert.Equal(new Vector3(5.5f, 0, 0), box.ClosestPoint(new Vector3(5.5f, 0, 0)));
        VectorAssert.Near(new Vector3(0, 0, 4), ball.ClosestPoint(Vector3.Zero));
    }

    [Fact]
    public void Screen_touch_ray_finds_the_first_collider_on_the_mask()
    {
        var cameraObject = new SceneObject("camera") { Tag = Camera.MainTag };
        cameraObject.AddComponent<Camera>();
        cameraObject.Transform.Position = new Vector3(0, 10, 10);
        cameraObject.Transform.LookAt(Vector3.Zero);
        // This ball sits halfway between the camera and the origin, on the same ray as the box
        // behind it. The mob mask must let the ray pass through it.
        var near = Ball(new Vector3(0, 5, 5), layer: HeroLayer);
        var far = Box(Vector3.Zero, Vector3.One);
        var touch = Camera.Main!.WorldToScreenPoint(Vector3.Zero)!.Value;
        VectorAssert.Near(new Vector3(360, 640, 0), new Vector3(touch, 0));

        Assert.True(Physics.RaycastFromScreen(touch, out var hit, Physics.Mask(MobLayer)));
        Assert.Same(far, hit.Collider);
        Assert.True(Physics.RaycastFromScreen(touch, out hit));
        Assert.Same(near, hit.Collider);
        Assert.False(Physics.RaycastFromScreen(new Vector2(10, 10), out _, Physics.Mask(MobLayer)));
    }
}
