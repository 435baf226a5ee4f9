/*
 * Checks the orthographic size that CameraScaler derives from the screen's shape, first through
 * the static Fit and then through the component on a camera stepped by the headless host.
 */
using System.Numerics;
using Engine;
using game.lobby.scenes;

namespace Game.Tests.Lobby;

/// <summary>The main camera's fit to the screen's aspect.</summary>
public sealed class CameraScalerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(9, 16, 7.8)]
    [InlineData(9, 17, 8.2875)]
    [InlineData(9, 19.5, 8.5)]
    [InlineData(16, 9, 7.8)]
    public void The_size_follows_the_height_over_the_width_within_its_range(float width, float height, double size)
    {
        // The rows match 7.8 × (height / width) / (16 / 9), held to 7.8–8.5: 9 by 17 gives 8.2875,
        // while 9 by 19.5 would give about 9.51 and is capped.
        Assert.Equal(size, CameraScaler.Fit(width, height, new Vector2(7.8f, 8.5f)), 4);
    }

    [Fact]
    public void The_camera_takes_the_size_again_only_when_the_screen_width_changes()
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.orthographic = true;
        camera.AddComponent<CameraScaler>();
        (Screen.Width, Screen.Height) = (900, 1700);
        _host.Step(2);
        var tall = camera.orthographicSize;
        // A size of 1 lies outside the range, so a refit at an unchanged width would show.
        camera.orthographicSize = 1;
        _host.Step();
        var kept = camera.orthographicSize;
        (Screen.Width, Screen.Height) = (1280, 720);
        _host.Step();

        Assert.Equal(8.2875, tall, 4);
        Assert.Equal(1, kept);
        Assert.Equal(7.8, camera.orthographicSize, 4);
    }
}
