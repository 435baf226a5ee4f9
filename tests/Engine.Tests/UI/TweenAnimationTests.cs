/*
 * Checks UiTweenAnimation by stepping a headless UI and reading the element's anchored x and its
 * CanvasGroup alpha. Slide builds an element at x 10 with a one-second linear tween of +100, so it
 * ends at x 110 and alpha 1. Each test starts the tween by enabling the element or by Restart,
 * lets time pass with UiDriver.Seconds (60 frames to the second) and compares.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A UI tween that slides 100 to the right and fades in over one second.</summary>
public sealed class TweenAnimationTests : IDisposable
{
    private readonly UiDriver _ui = new();

    public void Dispose() => _ui.Dispose();

    private UiTweenAnimation Slide(bool playOnEnable)
    {
        var element = UiFactory.Image(_ui.Canvas, "Element", Color.White);
        element.RectTransform.At(new Vector2(0, 1), new Vector2(10, 0), new Vector2(50, 50));
        // Kept inactive while the component is added and set up, so the element is enabled only
        // once playOnEnable and the other fields have their values.
        element.SceneObject.SetActive(false);
        var slide = element.SceneObject.AddComponent<UiTweenAnimation>();
        (slide.duration, slide.move, slide.fromAlpha, slide.toAlpha, slide.ease, slide.playOnEnable) =
            (1, new Vector2(100, 0), 0, 1, Ease.Linear, playOnEnable);
        element.SceneObject.SetActive(true);
        return slide;
    }

    private static float X(UiTweenAnimation slide) => slide.GetComponent<RectTransform>()!.anchoredPosition.X;

    private static float Alpha(UiTweenAnimation slide) => slide.GetComponent<CanvasGroup>()!.alpha;

    [Fact]
    public void A_restart_plays_again_from_the_start_and_ends_at_the_same_place()
    {
        var slide = Slide(playOnEnable: true);
        _ui.Seconds(0.5f);
        // Half of the linear move from 10 gives about 60; the range leaves room for the exact
        // frame times.
        Assert.InRange(X(slide), 40, 70);

        slide.Restart();
        Assert.Equal((10f, 0f), (X(slide), Alpha(slide)));
        Assert.True(slide.IsPlaying);
        _ui.Seconds(1.2f);

        Assert.Equal((110f, 1f), (X(slide), Alpha(slide)));
        Assert.False(slide.IsPlaying);
        // Starts from the finished x of 110. Ending at 110 again, not 210, shows that the move is
        // not added to wherever the element stands.
        slide.Restart();
        _ui.Seconds(1.2f);
        Assert.Equal(110, X(slide));
    }

    [Fact]
    public void One_that_waits_for_a_restart_stays_put_when_enabled_and_plays_only_when_restarted()
    {
        var slide = Slide(playOnEnable: false);
        _ui.Seconds(0.5f);
        Assert.Equal(10, X(slide));
        Assert.False(slide.IsPlaying);

        slide.Restart();
        _ui.Seconds(0.5f);
        Assert.InRange(X(slide), 40, 70);
    }

    [Fact]
    public void Disabling_mid_way_leaves_the_element_at_its_end_and_a_restart_while_disabled_does_nothing()
    {
        var slide = Slide(playOnEnable: false);
        slide.Restart();
        _ui.Seconds(0.3f);

        slide.SceneObject.SetActive(false);
        // After 0.3 s x would be near 40, so disabling has to jump to the end values.
        Assert.Equal((110f, 1f), (X(slide), Alpha(slide)));
        slide.Restart();
        Assert.False(slide.IsPlaying);

        slide.SceneObject.SetActive(true);
        // Enabling must not play a Restart that was asked for while disabled; x would then be near
        // 60.
        _ui.Seconds(0.5f);
        Assert.Equal((110f, 1f), (X(slide), Alpha(slide)));
    }
}
