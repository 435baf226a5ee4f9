/*
 * Checks RenderScaler and the TransformHelpers that list and destroy children. Both have effects
 * that wait for the end of a frame, so the tests look at the state before and after _host.Step().
 * The showcase test hands the same host to ShowcaseRunner.
 */
using Engine;
using kolra.util;
using Showcases;
using Showcases.Framework;

namespace Game.Tests.Framework.Util;

public sealed class ScreenHelpersTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(720, 1f)]
    [InlineData(750, 1f)]
    [InlineData(1080, 0.9083333f)]
    [InlineData(1250, 0.88f)]
    [InlineData(1440, 0.88f)]
    public void The_render_scale_falls_from_full_at_the_design_width_to_088_on_wide_screens(int screenWidth, float scale)
    {
        // Set before the component is added, because its RenderScale is expected to be right at
        // once, before any frame. The cases show both ends: 750 still gives full scale, 1080 about
        // 0.908, and 1250 and 1440 share 0.88.
        Screen.Width = screenWidth;
        var scaler = new SceneObject("Scaler").AddComponent<RenderScaler>();
        Assert.Equal(scale, scaler.RenderScale, 5);
        // The global setting keeps its value of 1 until the next frame applies the scaler's.
        Assert.Equal(1, RenderSettings.RenderScale);
        _host.Step();
        Assert.Equal(scale, RenderSettings.RenderScale, 5);
    }

    [Fact]
    public void The_render_scale_showcase_passes()
    {
        ShowcaseRunner.Run(new RenderScalerShowcase(), _host);
    }

    [Fact]
    public void Children_are_listed_in_order_and_destroyed_at_the_end_of_the_frame_leaving_the_parent()
    {
        var empty = new SceneObject("Empty");
        TransformHelpers.DestroyChildren(empty.Transform);
        Assert.Empty(TransformHelpers.GetChildren(empty.Transform));

        var parent = new SceneObject("List");
        var children = new[] { parent.AddChild("a"), parent.AddChild("b"), parent.AddChild("c") };
        Assert.Equal(children.Select(child => child.Transform), TransformHelpers.GetChildren(parent.Transform));
        TransformHelpers.DestroyChildren(parent.Transform);
        // Destroying marks the children, which stay alive until the frame ends. Code that runs in
        // the same frame can still meet them.
        Assert.All(children, child => Assert.True(child.IsAlive()));
        _host.Step();
        Assert.All(children, child => Assert.False(child.IsAlive()));
        Assert.True(parent.IsAlive());
        Assert.Empty(TransformHelpers.GetChildren(parent.Transform));
    }

    [Fact]
    public void One_child_is_destroyed_by_name_or_by_path()
    {
        var root = new SceneObject("Popup");
        var panel = root.AddChild("Panel");
        var title = panel.AddChild("Title");
        var close = root.AddChild("Close");
        TransformHelpers.DestroyChild(root.Transform, "Panel/Title");
        TransformHelpers.DestroyChild(root.Transform, "Close");
        // Title lies under Panel, not directly under the root, and Panel has no child called
        // Missing. Both calls must pass without an exception and leave Panel alive.
        TransformHelpers.DestroyChild(root.Transform, "Title");
        TransformHelpers.DestroyChild(root.Transform, "Panel/Missing");
        _host.Step();
        Assert.False(title.IsAlive());
        Assert.False(close.IsAlive());
        Assert.True(panel.IsAlive());
    }
}
