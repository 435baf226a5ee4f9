using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{expected} != {actual}");

    [Fact]
    public void World_values_follow_the_parent_chain()
    {
        var parent = SceneObject.CreateDetached("p");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = parent.AddChild("c");
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        Near(new Vector3(10, 0, -2), child.Transform.Position);
        Near(new Vector3(1, 0, 0), child.Transform.InverseTransformPoint(child.Transform.TransformPoint(new Vector3(1, 0, 0))));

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
        Near(new Vector3(0, 0, -1), child.Transform.Forward);
        Near(new Vector3(0, 0, -1), child.Transform.InverseTransformPoint(new Vector3(0, 0, -2)));

        root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);

        Near(new Vector3(-1, 0, 0), child.Transform.Forward);
        Near(new Vector3(-1, 0, 0), child.Transform.Position);
        Near(new Vector3(0, 0, -1), child.Transform.InverseTransformPoint(new Vector3(-2, 0, 0)));
        child.Transform.Position = new Vector3(0, 0, 3);
        Near(new Vector3(-3, 0, 0), child.Transform.LocalPosition);
    }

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
        Near(new Vector3(-4, 1, 1), b.Transform.LocalPosition);

        var c = a.AddChild("c");
        c.Transform.SetAsFirstSibling();
        Assert.Equal(new[] { "c", "b" }, a.GetChildren().Select(x => x.Name));
        Assert.Equal(1, b.Transform.SiblingIndex);
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(c.Transform));
    }
}
