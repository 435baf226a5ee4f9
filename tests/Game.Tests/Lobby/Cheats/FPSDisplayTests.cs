using Engine;

namespace Game.Tests.Lobby.Cheats;

/// <summary>The developer's frame-time readout: its line and panel sizes and its smoothing.</summary>
public sealed class FPSDisplayTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public FPSDisplayTests() => _host.Enter();

    public void Dispose() => _host.Dispose();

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

        Assert.Equal(step * 0.1f, first, 6);
        Assert.Equal(first + (step - first) * 0.1f, display.deltaTime, 6);
        _host.Step(200);
        Assert.Equal(step, display.deltaTime, 5);
    }
}
