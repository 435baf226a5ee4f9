/*
 * Creates a boot loader under the Dev profile and checks how it changes the screen. The
 * configuration and the screen's dots per inch are set before CreateLoader, because the scaling is
 * worked out from them when the loader is created, and a few frames are then stepped before the
 * results are read.
 */
using Engine;
using game.boot;
using kolra;
using kolra.boot;

namespace Game.Tests.Boot;

/// <summary>The boot loader's resolution scaling when it is created and the display sleep it sets when it starts.</summary>
public sealed class ResolutionScalingTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public ResolutionScalingTests() => BootLoader.SelectProfile("Dev");

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The rows follow from a target of 360 dots per inch on a 720x1280 screen. At 1000 the factor
    /// is 360 / 1000 = 0.36, and 259.2 x 460.8 is cut down to 259x460, not rounded. At 160 the
    /// quotient would be 2.25, but the factor stops at 1.
    /// </summary>
    [Theory]
    [InlineData(true, 720, 0.5f, 360, 640)]
    [InlineData(true, 480, 0.75f, 540, 960)]
    [InlineData(true, 1000, 0.36f, 259, 460)]
    [InlineData(true, 160, 1f, 720, 1280)]
    public void A_loader_scales_the_screen_to_the_target_dots_per_inch_in_whole_pixels_in_a_full_screen_window(
        bool scaling, float dpi, float factor, int width, int height)
    {
        GlobalConfig.Ins!.resolutionScaling = scaling;
        Screen.Dpi = dpi;
        using var log = Log.Capture();

        BootScene.CreateLoader("Resolution test: main");
        _host.Step(5);

        Assert.Equal(factor, CoreHandler.ScaleFactor, 1e-6f);
        Assert.Equal((width, height, FullScreenMode.FullScreenWindow), (Screen.Width, Screen.Height, Screen.FullScreenMode));
        Assert.Equal([$"Screen 720x1280, display 720x1280.", $"Screen {width}x{height}, display 720x1280."],
            log.Lines.Select(static line => line.Message).Where(static line => line.StartsWith("Screen ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_resolution_scaling_the_screen_keeps_its_size_and_window()
    {
        GlobalConfig.Ins!.resolutionScaling = false;
        // With scaling on, this density would halve the screen, as in the first row above, so an
        // unchanged size shows that the switch is obeyed.
        Screen.Dpi = 720;

        BootScene.CreateLoader("Resolution test: main");
        _host.Step(2);

        Assert.Equal((1f, Screen.DefaultWidth, Screen.DefaultHeight, FullScreenMode.Windowed),
            (CoreHandler.ScaleFactor, Screen.Width, Screen.Height, Screen.FullScreenMode));
    }

    [Theory]
    [InlineData(SleepTimeout.NeverSleep)]
    [InlineData(SleepTimeout.SystemSetting)]
    public void A_started_loader_gives_the_display_the_configured_sleep(int sleepMode)
    {
        GlobalConfig.Ins!.screenSleepMode = sleepMode;
        Screen.SleepTimeout = 30;

        BootScene.CreateLoader("Resolution test: main");
        _host.Step();

        Assert.Equal(sleepMode, Screen.SleepTimeout);
    }
}
