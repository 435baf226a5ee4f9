/*
 * Runs FPSDisplay on a headless host whose clock advances by a fixed step, so frame times and
 * drawn rectangles can be checked as exact numbers. xUnit builds a new instance per test case, so
 * the constructor enters a fresh host and Dispose releases it. A test adds the component to a
 * scene object, steps the host, then reads the component's fields or the overlay items left by the
 * last frame.
 */
using Engine;
using Engine.UI;
using kolra;
using kolra.boot;
using kolra.ui.overlays;

namespace Game.Tests.Lobby.Cheats;

/// <summary>The developer's frame-time readout: its line and box sizes, its smoothing and what it draws in the overlay.</summary>
public sealed class FPSDisplayTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public FPSDisplayTests() => _host.Enter();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Fractions are cut off, not rounded: 2 × 1080 / 140 = 15.4 gives 15, 2 × 1280 / 140 = 18.3
    /// gives 18, and 2 × 69 / 140 = 0.99 gives 0.
    /// </summary>
    [Theory]
    [InlineData(1080, 15)]
    [InlineData(1280, 18)]
    [InlineData(69, 0)]
    public void A_line_is_2_times_the_screen_height_over_140_in_whole_pixels_and_the_panel_two_lines(int height, int line)
    {
        var display = new SceneObject("FPS").AddComponent<FPSDisplay>();

        Assert.Equal(line, FPSDisplay.LineHeight(height));
        Assert.Equal(2 * line, display.BoxHeight(height));
    }

    [Fact]
    public void The_smoothed_frame_time_moves_a_tenth_of_the_way_to_each_frames_duration()
    {
        var display = new SceneObject("FPS").AddComponent<FPSDisplay>();
        var step = (float)_host.FixedStep;

        _host.Step(1);
        var first = display.deltaTime;
        _host.Step(1);

        // Smoothing starts from zero, so one frame yields a tenth of the step and the second adds
        // a tenth of the remaining gap. After 200 more frames the gap has shrunk by 0.9 to the
        // power 202, far below the tolerance.
        Assert.Equal(step * 0.1f, first, 6);
        Assert.Equal(first + (step - first) * 0.1f, display.deltaTime, 6);
        _host.Step(200);
        Assert.Equal(step, display.deltaTime, 5);
    }

    [Fact]
    public void Each_frame_it_draws_the_box_top_right_then_two_yellow_lines_over_it_and_nothing_once_off()
    {
        GlobalConfig.SelectedProfile = new ProfileConfig { cheatEnabled = true, devOverlays = true };
        (Screen.Width, Screen.Height) = (1920, 1080);
        var display = new SceneObject("FPS").AddComponent<FPSDisplay>();

        _host.Step(3);

        var items = World.Current!.Overlay.Items;
        Assert.Equal([OverlayItemKind.Box, OverlayItemKind.Text, OverlayItemKind.Text], items.Select(item => item.Kind));
        // The box touches the right edge, 1570 + 350 = 1920, and is two 15-pixel lines high. The
        // text areas span the full width and rely on right alignment to land over it.
        Assert.Equal(new Rect(1570, 0, 350, 30), items[0].Area);
        Assert.Equal([new Rect(0, 0, 1920, 15), new Rect(0, 15, 1920, 15)], items.Skip(1).Select(item => item.Area));
        Assert.All(items.Skip(1), line => Assert.Equal((15f, TextAlignment.Right, new Color(255, 255, 0)), (line.FontSize, line.Alignment, line.Color)));
        Assert.Matches(@"^\d+\.\d ms \(\d+ fps\)$", items[1].Text);
        Assert.Equal("1920x1080 160 dpi", items[2].Text);

        display.Enabled = false;
        _host.Step(1);
        Assert.Empty(World.Current!.Overlay.Items);
    }

    [Fact]
    public void In_the_live_profile_it_draws_nothing()
    {
        BootLoader.SelectProfile("Live");
        new SceneObject("FPS").AddComponent<FPSDisplay>();

        _host.Step(3);

        Assert.Empty(World.Current!.Overlay.Items);
    }
}
