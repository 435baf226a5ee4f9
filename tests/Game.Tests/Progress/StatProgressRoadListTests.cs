using System.Numerics;
using Engine.UI;
using kolra.meta.progress.roads;
using static Game.Tests.Progress.RoadFixture;

namespace Game.Tests.Progress;

/// <summary>
/// Both road lists (view holders, and cells with their own data source) over roads of 110-high steps beside a fill
/// bar as tall as the list, filling from the top: the fill, the cursor and the focus button as the steps in view
/// decide them, the loading of a road and its errors.
/// </summary>
public sealed class StatProgressRoadListTests : IDisposable
{
    private static readonly int[] s_tenSteps = [0, 100, 200, 300, 400, 500, 600, 700, 800, 900];

    private RoadFixture? _fixture;

    public void Dispose() => _fixture?.Dispose();

    private RoadFixture Fixture => _fixture!;

    /// <summary>The scene with both roads, each list's view and fill bar <paramref name="viewHeight"/> high; one of the roads.</summary>
    private UIStatProgressRoad Open(int[] steps, int trophies, bool holder, float viewHeight)
    {
        _fixture = new RoadFixture(steps);
        Set(Trophy, trophies);
        var scene = StatProgressRoadsScene.Build(Trophy);
        foreach (var road in new UIStatProgressRoad[] { scene.Holder, scene.Cells })
        {
            var view = road.list!.scrollRect!.GetComponent<RectTransform>()!;
            view.sizeDelta = new Vector2(view.sizeDelta.X, viewHeight);
            var bar = road.fillBar!.RectTransform.ParentRect!;
            bar.sizeDelta = new Vector2(bar.sizeDelta.X, viewHeight);
        }
        Fixture.Ui.Frames(3);
        return holder ? scene.Holder : scene.Cells;
    }

    private static bool FocusShown(UIStatProgressRoad road) => road.focusButton!.SceneObject.ActiveSelf;

    private static bool CursorShown(UIStatProgressRoad road) => road.cursor!.SceneObject.ActiveSelf;

    /// <summary>The bar's fill end in screen pixels from the top of the view's content area.</summary>
    private static float FillEndBelowContentTop(UIStatProgressRoad road)
    {
        var bar = road.fillBar!.RectTransform;
        var barTop = bar.ScreenRect.Y;
        var content = road.list!.scrollRect!.content!;
        return barTop + road.fillBar.fillAmount * bar.ScreenRect.Height - content.ScreenRect.Y;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_fill_crosses_into_the_next_step_at_half_its_span_and_reaches_the_next_centre_at_its_need(bool holder)
    {
        var road = Open(s_tenSteps, 250, holder, 330);

        // Step 200 is the third plate (220 to 330 in the content): half its span past it ends at its lower edge.
        Assert.Equal(330, FillEndBelowContentTop(road), 1);
        Assert.True(CursorShown(road));
        Assert.False(FocusShown(road));
        Assert.Equal("250", road.currentValueText!.text);
        Assert.Equal(road.fillBar!.RectTransform.ParentRect!.ScreenRect.Y + road.fillBar.fillAmount * road.fillBar.RectTransform.ScreenRect.Height,
            road.cursor!.ScreenRect.Center.Y, 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_the_last_step_in_view_as_the_max_item_any_higher_value_fills_the_bar_hides_the_cursor_and_shows_the_focus_button(bool holder)
    {
        // Focused on the last step, the view of three plates shows steps 700, 800 and 900; 900 passes 800's bound.
        var road = Open(s_tenSteps, 901, holder, 330);

        Assert.Equal([700, 800, 900], StatProgressRoadsScene.Shown(road).Values.Select(static node => node.RequireValue).Order());
        Assert.Equal(1, road.fillBar!.fillAmount);
        Assert.False(CursorShown(road));
        Assert.True(FocusShown(road));
    }

    [Theory]
    [InlineData(false, 440, false)]
    [InlineData(false, 460, true)]
    [InlineData(true, 440, false)]
    [InlineData(true, 460, true)]
    public void Of_four_equally_spaced_steps_above_zero_the_third_is_the_max_item_so_the_bar_is_full_only_past_its_bound_and_half_its_step(
        bool holder, int trophies, bool full)
    {
        var road = Open([100, 200, 300, 400], trophies, holder, 460);

        Assert.Equal(4, StatProgressRoadsScene.Shown(road).Count);
        Assert.Equal(full, road.fillBar!.fillAmount == 1);
        Assert.Equal(!full, CursorShown(road));
        Assert.Equal(full, FocusShown(road));
    }

    [Theory]
    [InlineData(false, 60, false)]
    [InlineData(false, 40, true)]
    [InlineData(true, 60, false)]
    [InlineData(true, 40, true)]
    public void A_value_below_the_first_step_ends_the_fill_before_its_centre_or_empties_the_bar_more_than_half_a_step_below(
        bool holder, int trophies, bool empty)
    {
        var road = Open([100, 200, 300, 400], trophies, holder, 460);

        if (empty)
        {
            Assert.Equal(0, road.fillBar!.fillAmount);
            Assert.True(FocusShown(road));
            return;
        }
        // 40 below the first step's need of a 100 span: 44 px above the first plate's centre (55 below the content's top).
        Assert.Equal(11, FillEndBelowContentTop(road), 1);
        Assert.False(FocusShown(road));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_focus_button_scrolls_back_to_the_current_step_after_the_view_moved_away(bool holder)
    {
        var road = Open(s_tenSteps, 250, holder, 330);
        var scroll = road.list!.scrollRect!;
        var focused = scroll.content!.anchoredPosition.Y;

        Fixture.Ui.Drag(scroll.GetComponent<RectTransform>()!.ScreenRect.Center, scroll.GetComponent<RectTransform>()!.ScreenRect.Center - new Vector2(0, 300));
        Fixture.Ui.Seconds(1);
        Assert.True(scroll.content.anchoredPosition.Y > focused + 200);
        Assert.True(FocusShown(road));

        road.focusButton!.Click();
        Fixture.Ui.Seconds(1);

        Assert.Equal(focused, scroll.content.anchoredPosition.Y, 1);
        Assert.False(FocusShown(road));
    }

    [Fact]
    public void A_sideways_road_fills_from_the_left_to_the_reached_plate_s_far_edge_at_half_its_span_and_focuses_back_along_its_row()
    {
        _fixture = new RoadFixture(s_tenSteps);
        Set(Trophy, 250);
        var road = StatProgressRoadsScene.Build(Trophy, sidewaysHolder: true).Holder;
        Fixture.Ui.Frames(3);
        var list = road.list!;
        var plate = StatProgressRoadsScene.Shown(road)[102].Rect.ScreenRect;
        var bar = road.fillBar!.RectTransform.ScreenRect;
        var view = list.scrollRect!.Viewport.ScreenRect;

        Assert.Equal(view.Center.X, plate.Center.X, 1);
        Assert.Equal(plate.XMax, bar.X + road.fillBar.fillAmount * bar.Width, 1);
        Assert.Equal(plate.XMax, road.cursor!.ScreenRect.Center.X, 1);
        Assert.False(FocusShown(road));
        var focused = list.ScrollPosition;

        Fixture.Ui.Drag(view.Center, view.Center - new Vector2(400, 0));
        Fixture.Ui.Seconds(1);
        Assert.True(list.ScrollPosition > focused + 300);
        Assert.True(FocusShown(road));

        road.focusButton!.Click();
        Fixture.Ui.Seconds(1);

        Assert.Equal(focused, list.ScrollPosition, 1);
        Assert.False(FocusShown(road));
    }

    [Fact]
    public void A_road_without_a_stat_raises_the_argument_error_and_stays_empty()
    {
        _fixture = new RoadFixture(s_tenSteps);
        var scene = StatProgressRoadsScene.Build(-1);
        Fixture.Ui.Frames(3);

        foreach (var road in new UIStatProgressRoad[] { scene.Holder, scene.Cells })
        {
            var error = Assert.Throws<ArgumentException>(road.UpdateProgresses);
            Assert.StartsWith(UIStatProgressRoad.kNoStat, error.Message);
            Assert.Empty(road.Progresses);
            Assert.Equal(0, road.list!.CellCount);
        }
    }
}
