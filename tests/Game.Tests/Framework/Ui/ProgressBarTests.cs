/*
 * Checks a fill bar through three values that can differ: its stored percent, the image's fill
 * amount and the label's text. The constructor wires one UIProgressBar to a filled image and a
 * label, and the tests share that setup. SetPercent is checked straight away, while animated
 * changes need the driver's clock to advance first.
 */
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using kolra.ui.widgets;

namespace Game.Tests.Framework.Ui;

/// <summary>Fill bars set at once and animated on the driven clock.</summary>
public sealed class ProgressBarTests : IDisposable
{
    private readonly UiDriver _ui = new();
    private readonly UIProgressBar _bar;

    public ProgressBarTests()
    {
        var image = UiFactory.Image(_ui.Canvas, "Bar", Color.Green);
        // The fill amount only affects how an image is drawn when its type is Filled.
        image.type = ImageType.Filled;
        _bar = image.SceneObject.AddComponent<UIProgressBar>();
        _bar.image = image;
        _bar.progressText = UiFactory.Label(image, "", 24, Color.White);
    }

    public void Dispose() => _ui.Dispose();

    private float Fill => _bar.image!.fillAmount;

    [Theory]
    [InlineData(false, 1.5f, 1f, 1f, "1.5")]
    [InlineData(false, -0.5f, 0f, 0f, "-0.5")]
    [InlineData(true, 0f, 0f, 0f, "0")]
    [InlineData(true, 0.25f, 0.25f, 0.75f, "0.25")]
    [InlineData(true, 1f, 1f, 0f, "1")]
    public void Set_at_once_the_value_is_clamped_an_inverted_bar_fills_the_rest_and_the_label_shows_the_value_given(
        bool inverse, float p, float percent, float fill, string label)
    {
        _bar.inverse = inverse;
        // The label shows the raw input while percent is clamped to 0..1: 1.5 gives percent 1 and
        // the text "1.5". Inverted, 0.25 fills 0.75 and 1 fills nothing; an input of 0 is expected
        // to leave the bar empty too.
        _bar.SetPercent(p);

        Assert.Equal((percent, fill, label), (_bar.percent, Fill, _bar.progressText!.text));
    }

    [Fact]
    public void A_progress_shows_current_of_total_and_its_bar_reaches_the_fraction_on_the_next_tween_update()
    {
        var progress = _ui.Canvas.SceneObject.AddComponent<UIProgress>();
        progress.progressBar = _bar;
        progress.progressText = UiFactory.Label(_ui.Canvas, "", 24, Color.White);

        progress.SetProgress(3, 4);
        Assert.Equal("3/4", progress.progressText.text);
        // The text changes at once, but the bar goes through a tween and needs one update to reach
        // 3 / 4 = 0.75.
        _ui.Frame();

        Assert.Equal(0.75f, Fill);
        Assert.Equal(0.75f, _bar.percent);
    }

    [Fact]
    public void A_second_animation_starts_from_the_first_ones_target_and_both_complete()
    {
        var done = new List<string>();
        _bar.SetPercent(0.5f);
        _bar.AnimateTo(0.8f, 1, onComplete: () => done.Add("first"));
        // Starts before the first animation has moved the bar. After one frame the fill must be
        // just under 0.8, the first one's target, and not near the 0.5 the bar was showing.
        _bar.AnimateTo(0.2f, 1, onComplete: () => done.Add("second"));
        _ui.Frame();

        Assert.InRange(Fill, 0.75f, 0.8f);
        _ui.Seconds(1.1f);
        Assert.Equal(["first", "second"], done);
        Assert.Equal(0.2f, Fill, 5);
        Assert.Equal(0.2f, _bar.percent);
    }

    [Fact]
    public void An_animation_waits_its_delay_runs_while_the_game_clock_is_paused_and_shows_its_values_without_inverting()
    {
        var done = 0;
        _bar.inverse = true;
        // A full inverted bar has fill 0, which makes any early movement visible.
        _bar.SetPercent(1);
        Time.TimeScale = 0;

        _bar.AnimateTo(0.25f, 0.5f, delay: 0.3f, onComplete: () => done++);
        // Still inside the 0.3 s delay, so the fill has not moved. The next 0.7 s brings the total
        // to 0.9 s, past the 0.8 s of delay and run together.
        _ui.Seconds(0.2f);
        Assert.Equal(0f, Fill);
        _ui.Seconds(0.7f);

        // Although the bar is inverted, the animation writes 0.25 directly; SetPercent would have
        // given 0.75.
        Assert.Equal(0.25f, Fill, 5);
        Assert.Equal(("0.25", 1), (_bar.progressText!.text, done));
    }
}
