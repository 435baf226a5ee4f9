/*
 * Checks how a Transform derives world values from local ones along a chain of SceneObject
 * parents, and when a change above outdates values already worked out below. The objects come from
 * CreateDetached or AddChild, and no frame loop runs, so each result follows straight from the
 * last assignment. Many tests read a value, change something and read again; that order matters,
 * because the first read gives the change something to outdate. Comparing worldVersion before and
 * after shows whether a change was passed on. Near allows for rounding in computed vectors, while
 * plain equality is used where a value must stay exactly as it was.
 */
using System.Numerics;

namespace Engine.Tests;

public sealed class TransformTests
{
    /// <summary>
    /// Compares by distance rather than per component, so the combined error on X, Y and Z has to
    /// stay under 0.0001. Tests that need exact or bitwise equality bypass it.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{expected} != {actual}");

    [Fact]
    public void World_values_follow_the_parent_chain()
    {
        // Three different local values are set on the parent so that a wrong order of combining
        // them shows. The child's (1, 0, 0) is scaled to (2, 0, 0), turned a quarter about Y to
        // (0, 0, -2), then moved by 10 along X, giving (10, 0, -2).
        var parent = SceneObject.CreateDetached("p");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = parent.AddChild("c");
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        Near(new Vector3(10, 0, -2), child.Transform.Position);
        // A round trip through world space must return the point it started from, which ties the
        // inverse to the forward matrix without spelling out either one.
        Near(new Vector3(1, 0, 0), child.Transform.InverseTransformPoint(child.Transform.TransformPoint(new Vector3(1, 0, 0))));

        // The child's position was read above, so this also proves that moving the parent outdates
        // a value already worked out for the child.
        parent.Transform.LocalPosition = Vector3.Zero;
        Near(new Vector3(0, 0, -2), child.Transform.Position);
    }

    [Fact]
    public void Cached_world_rotation_and_inverse_follow_a_grandparent_that_turns_after_they_were_read()
    {
        var root = SceneObject.CreateDetached("root");
        var parent = root.AddChild("p");
        var child = parent.AddChild("c");
        child.Transform.LocalPosition = new Vector3(0, 0, -1);
        // These two reads come before the turn on purpose: they make the child work out its
        // rotation and inverse. Without them the later asserts would pass even if a turn two
        // levels up never reached cached values.
        Near(new Vector3(0, 0, -1), child.Transform.Forward);
        Near(new Vector3(0, 0, -1), child.Transform.InverseTransformPoint(new Vector3(0, 0, -2)));

        root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);

        // A quarter turn about Y takes -Z to -X, so both the forward direction and the child's
        // offset of (0, 0, -1) become (-1, 0, 0).
        Near(new Vector3(-1, 0, 0), child.Transform.Forward);
        Near(new Vector3(-1, 0, 0), child.Transform.Position);
        // The inverse subtracts the child's position, (-2, 0, 0) - (-1, 0, 0) = (-1, 0, 0), then
        // undoes the quarter turn, which gives (0, 0, -1) again.
        Near(new Vector3(0, 0, -1), child.Transform.InverseTransformPoint(new Vector3(-2, 0, 0)));
        // Setting a world position goes through the parent's inverse. Undoing the root's quarter
        // turn takes (0, 0, 3) to (-3, 0, 0), which is what has to be stored as the local
        // position.
        child.Transform.Position = new Vector3(0, 0, 3);
        Near(new Vector3(-3, 0, 0), child.Transform.LocalPosition);
    }

    /// <summary>
    /// Interleaves reads and changes so that position, rotation and matrix are up to date at
    /// different moments. The order of the statements is the test: moving a read changes which
    /// values are stale when the next change arrives.
    /// </summary>
    [Fact]
    public void World_rotation_and_position_read_between_turns_follow_later_changes_above()
    {
        var root = SceneObject.CreateDetached("root");
        var parent = root.AddChild("p");
        var child = parent.AddChild("c");
        child.Transform.LocalPosition = new Vector3(0, 0, -1);
        Near(new Vector3(0, 0, -1), child.Transform.Position);
        // The child only turns: its position is the one worked out before, its rotation read while the matrix is stale.
        child.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        Near(new Vector3(0, 0, -1), child.Transform.Position);
        Near(new Vector3(-1, 0, 0), child.Transform.Forward);
        // Values read while the matrix is stale count as known: a later change tells followers of the version.
        var version = child.Transform.worldVersion;
        child.Transform.LocalPosition = new Vector3(0, 0, -1.5f);
        // The version has to move even though only single values, not the whole matrix, were read
        // since the child turned. Otherwise whatever compares versions would miss this move.
        Assert.NotEqual(version, child.Transform.worldVersion);
        child.Transform.LocalPosition = new Vector3(0, 0, -1);
        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        // The parent's and the child's quarter turns add up to a half turn, so forward points
        // along +Z.
        Near(new Vector3(0, 0, 1), child.Transform.Forward);
        // Reads the rotation of the middle object alone, so that the root's turn below has to pass
        // through a parent whose rotation is known again.
        _ = parent.Transform.Rotation;
        root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

        // The turns of 180, 90 and 90 degrees make a full circle, so forward is back at -Z. The
        // child's own turn does not move it, so its offset (0, 0, -1) is carried round by 270
        // degrees only, to (1, 0, 0).
        Near(new Vector3(0, 0, -1), child.Transform.Forward);
        Near(new Vector3(1, 0, 0), child.Transform.Position);
        root.Transform.LocalPosition = new Vector3(5, 0, 0);
        Near(new Vector3(6, 0, 0), child.Transform.Position);
    }

    [Fact]
    public void Turning_to_the_rotation_it_has_leaves_the_world_values_here_and_below_unmarked()
    {
        var parent = SceneObject.CreateDetached("p");
        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
        var child = parent.AddChild("c");
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        // Rotation and position are read before the versions are noted, so the noted versions
        // belong to values that have been worked out, and a needless mark afterwards would show as
        // a difference.
        var rotation = child.Transform.Rotation;
        var position = child.Transform.Position;
        var seen = (parent.Transform.worldVersion, child.Transform.worldVersion);

        parent.Transform.LocalRotation = parent.Transform.LocalRotation;

        Assert.Equal(seen, (parent.Transform.worldVersion, child.Transform.worldVersion));
        // Exact equality is meant here: the values must be the ones from before, with no rounding
        // from a second calculation.
        Assert.Equal(rotation, child.Transform.Rotation);
        Assert.Equal(position, child.Transform.Position);
        // The counter-check: a turn that does differ, from 0.7 to 0.8 radians, must reach the
        // child. Without it, versions that never change would pass.
        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.8f);
        Assert.NotEqual(seen.Item2, child.Transform.worldVersion);
        Assert.NotEqual(position, child.Transform.Position);
    }

    /// <summary>A parent moved and turned about the up axis, with a child one unit along its X axis.</summary>
    private static (SceneObject Parent, SceneObject Child) PlacedParentWithChild()
    {
        // The parent sits off the origin and is turned, so a child's world position depends on
        // both. A change of either the parent's position or its rotation therefore moves the
        // child, which callers rely on.
        var parent = SceneObject.CreateDetached("p");
        parent.Transform.LocalPosition = new Vector3(2, 0, -3);
        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
        var child = parent.AddChild("c");
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        return (parent, child);
    }

    /// <summary>
    /// The first case passes back the position and rotation the object already has and expects no
    /// mark. The other two change one of them each, so skipping the update because only one half is
    /// equal would fail.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Placing_at_the_position_and_rotation_it_has_leaves_the_world_values_here_and_below_unmarked(bool moves, bool turns)
    {
        var (mover, child) = PlacedParentWithChild();
        var position = child.Transform.Position;
        var seen = (mover.Transform.worldVersion, child.Transform.worldVersion);

        mover.Transform.SetPositionAndRotation(
            mover.Transform.Position + (moves ? new Vector3(0, 0, 0.5f) : Vector3.Zero),
            turns ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.8f) : mover.Transform.Rotation);

        // The tuples differ as soon as one of the two versions differs. The child's position below
        // is what shows that the change arrived further down.
        Assert.Equal(moves || turns, seen != (mover.Transform.worldVersion, child.Transform.worldVersion));
        Assert.Equal(moves || turns, position != child.Transform.Position);
    }

    [Fact]
    public void A_child_turned_to_a_world_rotation_follows_its_parent_s_later_turns()
    {
        var parent = SceneObject.CreateDetached("p");
        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
        var child = parent.AddChild("c");
        var world = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.2f);
        // Stored as a local rotation relative to the parent: 0.2 - 0.7 = -0.5 radians about Y.
        child.Transform.Rotation = world;

        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -1.1f);
        // Assigns the same world rotation a second time. It must not be skipped as unchanged,
        // because the parent has turned since and the child now stands at -1.1 - 0.5 = -1.6
        // radians. The new local turn is 0.2 + 1.1 = 1.3.
        child.Transform.Rotation = world;

        // A quaternion and its negation describe the same rotation, so the absolute dot product is
        // compared, with values near 1 meaning equal.
        Assert.True(Math.Abs(Quaternion.Dot(world, child.Transform.Rotation)) > 0.99999f);
        Assert.True(Math.Abs(Quaternion.Dot(Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.3f), child.Transform.LocalRotation)) > 0.99999f);
    }

    /// <summary>
    /// Runs the same check through the world setter and the local setter. The parent has no parent
    /// of its own, so both are given the value they already hold.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Moving_to_the_position_it_has_leaves_the_world_values_here_and_below_unmarked(bool throughWorldPosition)
    {
        var (parent, child) = PlacedParentWithChild();
        var position = child.Transform.Position;
        var seen = (parent.Transform.worldVersion, child.Transform.worldVersion);

        if (throughWorldPosition)
        {
            parent.Transform.Position = parent.Transform.Position;
        }
        else
        {
            parent.Transform.LocalPosition = parent.Transform.LocalPosition;
        }

        Assert.Equal(seen, (parent.Transform.worldVersion, child.Transform.worldVersion));
        Assert.Equal(position, child.Transform.Position);
        parent.Transform.LocalPosition = new Vector3(2, 0, -2.5f);
        Assert.NotEqual(seen.Item2, child.Transform.worldVersion);
        Assert.NotEqual(position, child.Transform.Position);
    }

    [Fact]
    public void A_position_read_alone_is_to_the_bit_the_one_the_world_matrix_gives()
    {
        // The fixed seed repeats the same sequence on a given runtime. Half of the draws are 0, -0
        // or 1, the values where a shortcut in the arithmetic is likeliest to differ in the sign
        // of a zero; the rest lie between -10 and 10.
        var random = new Random(5);
        float Any() => random.Next(6) switch { 0 => 0f, 1 => -0f, 2 => 1f, _ => (float)(random.NextDouble() * 20 - 10) };
        Quaternion Turn() => Quaternion.CreateFromYawPitchRoll(Any(), Any(), Any());
        for (var i = 0; i < 200; i++)
        {
            // A new chain in each round leaves no value from an earlier round to be reused.
            var root = SceneObject.CreateDetached("root");
            root.Transform.LocalPosition = new Vector3(Any(), Any(), Any());
            root.Transform.LocalRotation = Turn();
            root.Transform.LocalScale = new Vector3(Any(), Any(), Any());
            var parent = root.AddChild("p");
            parent.Transform.LocalPosition = new Vector3(Any(), Any(), Any());
            parent.Transform.LocalRotation = Turn();
            var child = parent.AddChild("c");
            child.Transform.LocalPosition = new Vector3(Any(), Any(), Any());
            child.Transform.LocalRotation = Turn();

            // The positions must be read before the matrices. Once LocalToWorld has been worked
            // out, a position could simply be taken from it and the comparison would prove
            // nothing.
            var alone = (parent.Transform.Position, child.Transform.Position);
            var whole = (parent.Transform.LocalToWorld.Translation, child.Transform.LocalToWorld.Translation);

            Assert.Equal(Bits(whole.Item1), Bits(alone.Item1));
            Assert.Equal(Bits(whole.Item2), Bits(alone.Item2));
        }
    }

    /// <summary>
    /// Compares raw bits because float equality treats 0 and -0 as equal and NaN as unequal to
    /// itself.
    /// </summary>
    private static (int, int, int) Bits(Vector3 v) =>
        (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));

    /// <summary>
    /// The offsets cover one axis each and a slanted direction with a height difference. Starting
    /// from (1, 1, 1) shows that the target is taken as a point in the world and not as a
    /// direction.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, 0, 1)]
    [InlineData(-2, 1, -3)]
    public void LookAt_turns_forward_towards_the_target_and_keeps_up_upright(float x, float y, float z)
    {
        var turned = SceneObject.CreateDetached("t");
        turned.Transform.LocalPosition = new Vector3(1, 1, 1);
        var target = turned.Transform.Position + new Vector3(x, y, z);

        turned.Transform.LookAt(target);

        Near(Vector3.Normalize(new Vector3(x, y, z)), turned.Transform.Forward);
        Assert.True(turned.Transform.Up.Y > 0, $"up {turned.Transform.Up}");
        // Right has to stay level, which rules out any roll about the viewing direction; the check
        // on Up alone would let a tilt through.
        Assert.True(MathF.Abs(Vector3.Dot(turned.Transform.Right, Vector3.UnitY)) < 1e-4f);
    }

    [Fact]
    public void SetParent_keeps_world_values_unless_asked_and_keeps_sibling_order()
    {
        var a = SceneObject.CreateDetached("a");
        a.Transform.LocalPosition = new Vector3(5, 0, 0);
        var b = SceneObject.CreateDetached("b");
        b.Transform.LocalPosition = new Vector3(1, 1, 1);

        b.Transform.SetParent(a.Transform);
        Near(new Vector3(1, 1, 1), b.Transform.Position);
        // To stay at (1, 1, 1) under a parent at (5, 0, 0), the local position has to become (1 -
        // 5, 1, 1).
        Near(new Vector3(-4, 1, 1), b.Transform.LocalPosition);

        var c = a.AddChild("c");
        c.Transform.SetAsFirstSibling();
        Assert.Equal(new[] { "c", "b" }, a.GetChildren().Select(x => x.Name));
        Assert.Equal(1, b.Transform.SiblingIndex);
        // c is a child of a, so hanging a below c would close a loop in the hierarchy, and the
        // call must refuse.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(c.Transform));
    }

    [Fact]
    public void Parenting_up_to_the_reserved_children_allocates_nothing_and_keeps_their_order()
    {
        var anchor = SceneObject.CreateDetached("anchor").Transform;
        // The children and the array are made before the measurement starts, so only the SetParent
        // calls are counted. For the same reason the loop below runs over the array directly and
        // the asserts wait until the count is taken.
        var children = Enumerable.Range(0, 10).Select(i => SceneObject.CreateDetached($"c{i}").Transform).ToArray();
        anchor.ReserveChildren(children.Length);

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var child in children)
        {
            // Without keeping world positions, the call only has to link the child, and the space
            // reserved above has to be enough for that.
            child.SetParent(anchor, worldPositionStays: false);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(children, Enumerable.Range(0, anchor.ChildCount).Select(anchor.GetChild));
    }

    /// <summary>
    /// Covers no rotation at all, uneven scale with one negative axis, and a mirrored X axis under
    /// a compound turn.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 0, 0, 0)]
    [InlineData(2, -3, 0.5f, 0.7f, 1.2f, -0.4f)]
    [InlineData(-1, 1, 1, 3, 0, 2)]
    public void The_local_matrix_is_scale_then_rotation_then_translation(float sx, float sy, float sz, float yaw, float pitch, float roll)
    {
        var t = SceneObject.CreateDetached("t").Transform;
        t.LocalScale = new Vector3(sx, sy, sz);
        t.LocalRotation = Quaternion.CreateFromYawPitchRoll(yaw, pitch, roll);
        t.LocalPosition = new Vector3(4, -5, 6);

        // System.Numerics multiplies row vectors from the left, so the leftmost matrix acts first:
        // scale, then rotation, then translation.
        var expected = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) *
            Matrix4x4.CreateTranslation(t.LocalPosition);

        var actual = t.LocalMatrix;
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                Assert.Equal(expected[row, column], actual[row, column], 1e-5f);
            }
        }
    }

    [Fact]
    public void Position_and_rotation_set_together_under_a_turned_scaled_parent_read_back_as_set()
    {
        var parent = SceneObject.CreateDetached("p");
        parent.Transform.LocalPosition = new Vector3(3, 1, -2);
        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.8f);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = parent.AddChild("c");
        // Makes the child work out its world values first, so the call below has to replace them
        // and not merely fill them in.
        _ = child.Transform.Position;
        var rotation = Quaternion.CreateFromYawPitchRoll(-1.1f, 0.3f, 0);

        child.Transform.SetPositionAndRotation(new Vector3(-4, 2, 7), rotation);

        Near(new Vector3(-4, 2, 7), child.Transform.Position);
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, child.Transform.Rotation)) > 0.99999f, $"{rotation} != {child.Transform.Rotation}");
        // The parent's translation is applied last, after its scale and turn, so the child shifts
        // by exactly one unit along X, from -4 to -3.
        parent.Transform.LocalPosition += Vector3.UnitX;
        Near(new Vector3(-3, 2, 7), child.Transform.Position);
    }

    [Fact]
    public void A_look_rotation_points_forward_along_the_direction_and_there_is_none_for_no_direction()
    {
        var rotation = Transform.LookRotation(new Vector3(0, 0, 5), Vector3.UnitY);

        Assert.NotNull(rotation);
        // Forward is -Z, so looking along +Z needs a half turn. The input has length 5, which
        // shows that the direction need not be normalized.
        Near(Vector3.UnitZ, Vector3.Transform(-Vector3.UnitZ, rotation.Value));
        Assert.Null(Transform.LookRotation(Vector3.Zero, Vector3.UnitY));
    }
}
