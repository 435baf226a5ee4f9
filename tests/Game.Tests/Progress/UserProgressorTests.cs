/*
 * Checks the level bar by setting experience and level and reading the bar after measured waits. A
 * level change runs in two animations, first to the edge of the old range and then, after a jump,
 * from the near edge of the new range to the progress. The waits are therefore fractions of the
 * 0.5 s animation that land just before or just after the jump. The line tests read positions
 * measured from the middle of the 300 wide container, so its ends are at -150 and 150.
 */
using System.Numerics;
using Engine.UI;
using kolra.meta.progress.roads;
using kolra.ui.meta.rewards;
using static Game.Tests.Progress.RoadFixture;

namespace Game.Tests.Progress;

/// <summary>
/// The compact bar of the level road (levels 1, 2 and 3 from 0, 100 and 300 experience), whose level lines follow the
/// linked experience steps 25, 50 and 75 (level 1), 150, 200, 250, 275 and 290 (level 2) and 350 (level 3), in a line
/// container 300 wide holding one line; its animations take 0.5 s.
/// </summary>
public sealed class UserProgressorTests : IDisposable
{
    private const float kSeconds = RoadFixture.kBarSeconds;

    private readonly RoadFixture _fixture = new([0], [25, 50, 75, 150, 200, 250, 275, 290, 350]);

    public void Dispose() => _fixture.Dispose();

    private UIUserProgressor Open(int level, int exp, bool autoUpdate = true) => _fixture.Bar(level, exp, bar => bar.autoUpdate = autoUpdate);

    private void Wait(float seconds) => _fixture.Ui.Seconds(seconds);

    private static float[] ShownLines(UIUserProgressor bar) => Lines(bar).Where(static line => line.SceneObject.ActiveSelf)
        .Select(static line => line.anchoredPosition.X).ToArray();

    /// <summary>
    /// The search returns the container's own transform as well, which is left out; hidden lines
    /// are included so that spare ones can be counted.
    /// </summary>
    private static List<RectTransform> Lines(UIUserProgressor bar) => bar.lineContainer!.SceneObject
        .GetComponentsInChildren<RectTransform>(includeInactive: true).Where(line => !ReferenceEquals(line, bar.lineContainer)).ToList();

    private static (float Min, float Max, float Value) Bar(UIUserProgressor bar) => (bar.progressor!.minValue, bar.progressor.maxValue, bar.progressor.Value);

    [Fact]
    public void A_level_rising_by_one_fills_the_bar_then_jumps_to_the_new_range_s_start_and_fills_to_the_progress_with_the_new_level_shown()
    {
        var bar = Open(1, 60);
        Wait(1);
        Assert.Equal((0, 100, 60), Bar(bar));

        Set(Exp, 150);
        Set(Level, 2);
        // The target is the end of level 1's range, not the progress of 150, which lies beyond it.
        Assert.Equal(100, bar.progressor!.Target);
        // This is 0.45 s, just short of the jump. The next wait brings the total to 0.55 s, 0.05 s
        // into the run from 100 to 150, hence a value still near 100.
        Wait(kSeconds * 0.9f);
        Assert.Equal("L", bar.target!.text);
        Wait(kSeconds * 0.2f);

        Assert.Equal((100, 300), (bar.progressor.minValue, bar.progressor.maxValue));
        Assert.InRange(bar.progressor.Value, 100, 110);
        Assert.Equal("2", bar.target.text);
        Wait(1);
        Assert.Equal((100, 300, 150), Bar(bar));
    }

    [Fact]
    public void Progress_gained_while_the_bar_waits_to_enter_the_new_level_is_where_it_ends()
    {
        var bar = Open(1, 60);
        Wait(1);

        Set(Exp, 150);
        Set(Level, 2);
        // At 0.25 s the first animation is half done, so 180 arrives before the jump and has to
        // replace 150 as the final value.
        Wait(kSeconds / 2);
        Set(Exp, 180);
        Wait(2);

        Assert.Equal((100, 300, 180), Bar(bar));
    }

    [Fact]
    public void A_falling_level_empties_the_bar_then_jumps_to_the_new_range_s_end_and_falls_to_the_progress()
    {
        var bar = Open(2, 150);
        Wait(1);

        Set(Exp, 50);
        Set(Level, 1);
        // In level 2's range of 100 to 300 the value 100 is the empty bar.
        Assert.Equal(100, bar.progressor!.Target);
        // After 0.55 s the second animation has barely left 100 on its way to 50, and 100 is now
        // the full end of level 1's range.
        Wait(kSeconds * 1.1f);

        Assert.Equal((0, 100), (bar.progressor.minValue, bar.progressor.maxValue));
        Assert.InRange(bar.progressor.Value, 90, 100);
        Assert.Equal("1", bar.target!.text);
        Wait(1);
        Assert.Equal((0, 100, 50), Bar(bar));
    }

    [Fact]
    public void A_level_that_stays_animates_to_the_progress_and_keeps_its_label()
    {
        var bar = Open(2, 150);
        Wait(1);

        Set(Exp, 220);
        Wait(1);

        Assert.Equal((100, 300, 220), Bar(bar));
        Assert.Equal("L", bar.target!.text);
    }

    [Fact]
    public void The_lines_stand_evenly_by_the_count_of_linked_steps_with_the_cursor_on_the_next_step_s_line_and_at_the_end_once_all_are_reached()
    {
        var bar = Open(1, 60);

        // Three steps divide 300 into spacings of 100, giving lines at -150 + 100 = -50 and -150 +
        // 200 = 50; the third falls on the bar's end and has no line. At 60 experience two steps
        // are reached, so the cursor stands two spacings in, at 50, while the reward shown is that
        // of 75.
        Assert.Equal([-50, 50], ShownLines(bar));
        Assert.Equal(new Vector2(50, 0), bar.cursor!.anchoredPosition);
        Assert.Equal("x75", "x" + ((UIReward)bar.rewards!.UIRewards[0]).amountText!.text);

        // At 99 all three steps are reached, which puts the cursor at -150 + 300 = 150.
        Set(Exp, 99);

        Assert.Equal(new Vector2(150, 0), bar.cursor.anchoredPosition);
    }

    [Fact]
    public void More_linked_steps_than_lines_add_copies_of_the_first_line_that_stay_hidden_for_later()
    {
        var bar = Open(2, 150);
        Wait(1);
        // Five steps give spacings of 60 and four inner lines. The container holds five, because
        // the first one stays hidden beside the four shown.
        Assert.Equal([-90, -30, 30, 90], ShownLines(bar));
        Assert.Equal(5, Lines(bar).Count);
        Assert.False(Lines(bar)[0].SceneObject.ActiveSelf);

        Set(Level, 1);
        Set(Exp, 60);
        Wait(1);

        Assert.Equal([-50, 50], ShownLines(bar));
        // Level 1 needs two lines, and the surplus is hidden rather than removed.
        Assert.Equal(5, Lines(bar).Count);
    }

    [Fact]
    public void One_linked_step_shows_no_line_and_moves_the_cursor_only_once_it_is_reached()
    {
        var bar = Open(3, 320);
        Wait(1);
        // A single step falls on the bar's end, so no inner line is left. With 320 short of 350
        // the cursor keeps its place at -999.
        Assert.Empty(ShownLines(bar));
        Assert.Equal(new Vector2(-999, 0), bar.cursor!.anchoredPosition);

        Set(Exp, 360);

        Assert.Equal(new Vector2(150, 0), bar.cursor.anchoredPosition);
    }

    [Fact]
    public void With_auto_update_off_nothing_moves_until_the_progress_is_updated()
    {
        var bar = Open(1, 60, autoUpdate: false);
        Wait(1);

        Set(Exp, 90);
        Wait(1);
        // The full second of waiting outlasts an animation, so 60 means that none was started.
        Assert.Equal(60, bar.progressor!.Value);

        bar.UpdateProgress();
        Wait(1);
        Assert.Equal(90, bar.progressor.Value);
    }
}
