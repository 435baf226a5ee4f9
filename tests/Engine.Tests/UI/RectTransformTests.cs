/*
 * Checks how a RectTransform turns anchors, offsets, pivot and scale into sizes and screen
 * rectangles, on a canvas that scales with the screen and on one that follows a unit in the world.
 * Each test builds its elements on a UiDriver of its own and mostly reads the rectangles straight
 * after a change, so they have to be current without a frame in between. The expected numbers
 * start from a canvas of 720 by 1280 units, with anchored y running up and screen y running down.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RectTransformTests
{
    /// <summary>
    /// Allows a distance of 0.001 for points that pass through scaling or projection and may carry
    /// float rounding; Assert.Equal on a Vector2 demands exact equality.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"{expected} != {actual}");

    [Fact]
    public void Stretched_anchors_follow_a_resize_and_fixed_ones_keep_their_size()
    {
        using var ui = new UiDriver();
        var stretched = UiFactory.Element(ui.Canvas, "stretched").Fill(left: 10, right: 20, top: 30, bottom: 40);
        var fixedSize = UiFactory.Element(ui.Canvas, "fixed").At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 50));

        Assert.Equal(new Rect(10, 30, 690, 1210), stretched.ScreenRect);
        Screen.Width = 1080;
        Screen.Height = 1920;
        // Matching the width gives 1080 / 720 = 1.5. The canvas stays 720 by 1280 units while its
        // margins grow on screen: left 10 becomes 15 and top 30 becomes 45.
        ui.Canvas.matchWidthOrHeight = 0;

        Assert.Equal(1.5f, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(720 - 30, 1280 - 70), stretched.Size);
        Near(new Vector2(15, 45), stretched.ScreenRect.Min);
        Near(new Vector2(1080 - 30, 1920 - 60), stretched.ScreenRect.Max);
        Assert.Equal(new Vector2(100, 50), fixedSize.Size);
        Near(new Vector2(540, 960), fixedSize.ScreenRect.Center);

        Screen.Width = 1440;
        // Matching the height gives 1920 / 1280 = 1.5, so the wider screen is 1440 / 1.5 = 960
        // units across.
        ui.Canvas.matchWidthOrHeight = 1;
        Assert.Equal(new Vector2(960 - 30, 1280 - 70), stretched.Size);
    }

    [Fact]
    public void Screen_and_local_points_convert_exactly_both_ways_through_pivot_scale_and_nesting()
    {
        using var ui = new UiDriver();
        var parent = UiFactory.Element(ui.Canvas, "parent").At(new Vector2(0, 1), new Vector2(100, -200), new Vector2(400, 300));
        parent.pivot = new Vector2(0, 1);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = UiFactory.Element(parent, "child").At(new Vector2(1, 0), new Vector2(-10, 20), new Vector2(50, 40));
        child.pivot = new Vector2(0.25f, 0.75f);

        Assert.Equal(new Rect(100, 200, 800, 600), parent.ScreenRect);
        Assert.True(child.ScreenPointToLocalPoint(child.LocalToScreenPoint(new Vector2(3, -7)), out var back));
        Near(new Vector2(3, -7), back);
        // Child pivot sits at the parent's lower-right corner moved by (-10, 20) parent units, doubled on screen.
        Near(new Vector2(100 + 800 - 20, 200 + 600 - 40), child.LocalToScreenPoint(Vector2.Zero));
        // A quarter of the width lies left of the pivot and a quarter of the height above it,
        // doubled by the parent's scale: 12.5 * 2 = 25 and 10 * 2 = 20.
        Assert.Equal(new Rect(880 - 25, 760 - 20, 100, 80), child.ScreenRect);
        Assert.True(child.ContainsScreenPoint(new Vector2(856, 741)));
        Assert.False(child.ContainsScreenPoint(new Vector2(854, 741)));
    }

    [Fact]
    public void Offsets_and_size_with_current_anchors_keep_the_other_edges()
    {
        using var ui = new UiDriver();
        var rect = UiFactory.Element(ui.Canvas, "r");
        rect.anchorMin = new Vector2(0, 0);
        rect.anchorMax = new Vector2(1, 0);
        rect.pivot = new Vector2(0.5f, 0);
        rect.offsetMin = new Vector2(20, 10);
        rect.offsetMax = new Vector2(-20, 110);

        Assert.Equal(new Vector2(680, 100), rect.Size);
        rect.SetSizeWithCurrentAnchors(Axis.Horizontal, 300);
        Assert.Equal(new Vector2(300, 100), rect.Size);
        // sizeDelta is relative to the span between the anchors, so a width of 300 is stored as
        // 300 - 720 = -420. The vertical anchors coincide, so there it is the plain height.
        Assert.Equal(new Vector2(-420, 100), rect.sizeDelta);
    }

    [Fact]
    public void A_world_follow_canvas_sits_where_its_unit_projects_and_hides_behind_the_camera()
    {
        using var ui = new UiDriver();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0, 0, 10);
        var unit = new SceneObject("unit");
        var hud = unit.AddChild("hud");
        hud.AddComponent<RectTransform>().sizeDelta = new Vector2(80, 12);
        var canvas = hud.AddComponent<Canvas>();
        canvas.renderMode = CanvasRenderMode.WorldFollow;
        var bar = UiFactory.Image(canvas, "bar", Color.Red);
        bar.RectTransform.Fill();

        Near(new Vector2(360, 640), canvas.RectTransform.ScreenRect.Center);
        Assert.Equal(new Vector2(80, 12), bar.RectTransform.ScreenRect.Size);
        unit.Transform.LocalPosition = new Vector3(0, 1, 0);
        Assert.True(canvas.RectTransform.ScreenRect.Center.Y < 640);

        // The camera at z = 10 sees the unit at z = 0, so z = 20 lies behind it. A frame has to
        // run before the draw list can reflect that.
        unit.Transform.LocalPosition = new Vector3(0, 0, 20);
        ui.Frame();
        Assert.False(canvas.IsOnScreen);
        Assert.DoesNotContain(ui.Ui.DrawList.Commands, c => c.Color == Color.Red);
    }
}
