/*
 * Opens PointTooltip instances beside targets and compares their pivot and screen position with
 * worked-out values. PointTooltip.Register runs in the constructor so that the popup name is known
 * before a test shows one. Tests wait half a second after a show or hide before they check
 * positions or lifetime, so that the transition is over. BaseTooltip.Ins holds the current tooltip
 * and is what a new request acts on.
 */
using System.Numerics;
using Engine;
using Engine.Tests.UI;
using kolra.ui.overlays;

namespace Game.Tests.Framework.Ui.Overlays;

/// <summary>Tooltips placed beside their target by the screen thirds, and the one current tooltip.</summary>
public sealed class TooltipTests : IDisposable
{
    private readonly UiDriver _ui = new();

    public TooltipTests() => PointTooltip.Register();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The content's local origin is its pivot, so this gives the pivot's screen point whatever the
    /// panel's size.
    /// </summary>
    private static Vector2 PivotOnScreen(BaseTooltip tooltip) => tooltip.Popup.content!.LocalToScreenPoint(Vector2.Zero);

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    /// <summary>The target at a share of the screen; the content's pivot, and its pivot's distance from the target on screen (y down).</summary>
    [Theory]
    [InlineData(0.9f, 0.5f, 40f, 0.9f, 0f, -40f, -30f)]
    [InlineData(0.5f, 0.5f, 40f, 0.5f, 0f, 40f, -30f)]
    [InlineData(0.1f, 0.5f, -40f, 0.1f, 0f, 40f, -30f)]
    [InlineData(0.1f, 0.5f, 40f, 0.1f, 0f, 40f, -30f)]
    [InlineData(0.5f, 0.2f, 40f, 0.5f, 1f, 40f, 30f)]
    [InlineData(0.95f, 0.1f, -40f, 0.95f, 1f, -40f, 30f)]
    public void A_tooltip_takes_its_pivot_from_the_screen_thirds_and_turns_its_offset_towards_the_middle(
        float shareX, float shareFromTop, float offsetX, float pivotX, float pivotY, float dx, float dy)
    {
        // The pivot's X follows the target's share of the width, so 0.9 gives 0.9. In the outer
        // thirds the offset's sign is forced inwards: at 0.9 an offset of 40 becomes -40, and at
        // 0.1 both 40 and -40 become 40. A target at 0.2 from the top puts the pivot at the
        // panel's top edge (1) and the panel 30 below; at 0.5 the panel stands 30 above.
        var point = new Vector2(shareX * Screen.Width, shareFromTop * Screen.Height);
        var tooltip = PointTooltip.ShowAt(_ui.Canvas, point, new Vector2(offsetX, PointTooltip.kOffset.Y));
        _ui.Seconds(0.5f);

        var content = tooltip.Popup.content!;
        Assert.Equal(pivotX, content.pivot.X, 4);
        Assert.Equal(pivotY, content.pivot.Y);
        Near(point + new Vector2(dx, dy), PivotOnScreen(tooltip));
    }

    [Fact]
    public void A_tooltip_for_the_current_target_shows_over_it_and_one_for_another_target_hides_it()
    {
        var first = PointTooltip.ShowAt(_ui.Canvas, new Vector2(100, 600));
        // Reusing the same target is what keeps the first tooltip up; this request only takes over
        // as current.
        var again = (PointTooltip)BaseTooltip.Show(PointTooltip.kName, first.Target!)!;
        _ui.Seconds(0.5f);
        Assert.Equal((true, true), (first.Popup.IsVisible, again.Popup.IsVisible));
        Assert.Same(again, BaseTooltip.Ins);

        var other = PointTooltip.ShowAt(_ui.Canvas, new Vector2(600, 600), name: "Other");
        _ui.Seconds(0.5f);

        // Only the current tooltip is replaced by a request for another target, so the first one
        // stays visible while the second is destroyed.
        Assert.True(first.Popup.IsVisible);
        Assert.False(again.IsAlive());
        Assert.Same(other, BaseTooltip.Ins);
        other.Hide();
        _ui.Seconds(0.5f);
        Assert.Null(BaseTooltip.Ins);
    }

    [Fact]
    public void A_tooltip_of_a_world_object_stands_where_the_main_camera_sees_it_and_does_not_follow_it()
    {
        // The camera needs the main tag, and must exist before the show, because the hero's world
        // position is turned into a screen point through it. It looks at the origin, which lands
        // in the middle of the screen.
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, 10);
        var hero = new SceneObject("Hero");

        var tooltip = (PointTooltip)BaseTooltip.Show(PointTooltip.kName, hero.Transform)!;
        // Moved after the show but before a frame runs, so a tooltip that read its target's
        // position later would end up off the middle.
        hero.Transform.Position = new Vector3(3, 0, 0);
        _ui.Seconds(0.5f);

        Assert.Equal(Vector3.Zero, tooltip.TargetPosition);
        Assert.Equal(new Vector2(0.5f, 0), tooltip.Popup.content!.pivot);
        Near(new Vector2(Screen.Width / 2f + 40, Screen.Height / 2f - 30), PivotOnScreen(tooltip));
    }
}
