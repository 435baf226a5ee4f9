using Engine;
using kolra;
using kolra.boot;
using kolra.userdata;

namespace Game.Tests.Config;

/// <summary>The user-login boot step over the game-action hub's login update.</summary>
[ServicesHost]
public sealed class UserLoginStepTests
{
    [Fact]
    public void The_step_completes_after_the_login_update()
    {
        using var host = new HeadlessHost();
        Resources.Override(Profiles.AssetPath, """{"profiles": [{"id": 1, "name": "Local", "syncDate": false}]}""");
        var root = new SceneObject("Boot");
        var loader = root.AddComponent<BootLoader>();
        var step = root.AddChild("Login").AddComponent<UpdateUserLogin>();
        var completed = false;
        step.onStepCompleted += () => completed = true;

        host.RunUntil(() => completed, 60);

        Assert.Null(loader.currentBootStep);
        Assert.True(UserData.Ins.firstLoginDay);
    }

    [Fact]
    public void A_failed_login_ends_the_step_with_its_error()
    {
        using var time = new ServerTime(new DateTimeOffset(2027, 5, 4, 15, 0, 0, TimeSpan.Zero));
        time.Answer(SyncDate.kGetsFunction, _ => throw new InvalidOperationException("stamps lost"));
        var step = new SceneObject("Login").AddComponent<UpdateUserLogin>();
        var completed = false;
        step.onStepCompleted += () => completed = true;
        using var log = Log.Capture();

        step.OnStep();
        time.Host.Wait(CoreHandler.Ins.DoLogin().ContinueWith(static _ => { }, TaskScheduler.Default));
        time.Host.Step(2);

        Assert.False(completed);
        Assert.True(log.Contains(LogLevel.Error, $"{SyncDate.kGetsFunction}: HTTP 500"), log.All);
    }
}
