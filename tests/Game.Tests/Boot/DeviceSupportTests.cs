/*
 * Run selects a graphics interface, puts a DeviceSupport step on an object of its own and enters
 * it directly, without a loader. It hands back the step, for its alert, and a way to ask whether
 * the step has completed.
 */
using Engine;
using Engine.Platform;
using game.boot;

namespace Game.Tests.Boot;

/// <summary>The boot's device check on each graphics interface.</summary>
public sealed class DeviceSupportTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public DeviceSupportTests() => _host.Enter();

    public void Dispose() => _host.Dispose();

    private (DeviceSupport Step, Func<bool> Completed) Run(GraphicsApi api)
    {
        // Chosen before the step is entered, so that the check meets this interface.
        GraphicsDevice.Api = api;
        var step = new SceneObject("Device support").AddComponent<DeviceSupport>();
        var completed = false;
        step.StepIn(() => completed = true, static () => { });
        _host.Step(2);
        // Completion is returned as a function because the flag can still change: the OpenGL ES 2
        // test asks again after closing the alert.
        return (step, () => completed);
    }

    [Theory]
    [InlineData(GraphicsApi.OpenGLCore)]
    [InlineData(GraphicsApi.OpenGLES3)]
    [InlineData(GraphicsApi.Vulkan)]
    public void Any_interface_but_OpenGL_ES_2_completes_the_step_without_an_alert(GraphicsApi api)
    {
        var (step, completed) = Run(api);

        Assert.True(completed());
        Assert.Null(step.Alert);
        Assert.Empty(World.FindAll<Engine.UI.NativeAlert>());
    }

    [Fact]
    public void OpenGL_ES_2_shows_the_alert_never_completes_and_quits_when_it_is_closed()
    {
        var (step, completed) = Run(GraphicsApi.OpenGLES2);

        Assert.NotNull(step.Alert);
        Assert.False(_host.World.QuitRequested);
        step.Alert!.closeButton!.Click();
        _host.Step(2);

        Assert.False(completed());
        Assert.True(_host.World.QuitRequested);
    }

    [Fact]
    public void The_desktop_renders_with_an_interface_the_check_lets_through()
    {
        // Run is not called here, so this reads the interface that was in place without a test
        // choosing one.
        Assert.NotEqual(GraphicsApi.OpenGLES2, GraphicsDevice.Api);
    }
}
