using System.Text.Json.Nodes;
using game_service;

namespace Game.Tests.Services;

[ServicesHost]
public class SessionWatchTests
{
    [Fact]
    public void Another_session_id_on_the_node_raises_the_invalid_session_event_once()
    {
        using var backend = new LocalBackend();
        backend.Login();
        var path = backend.Services.Cloud.SessionPath(backend.User.UserId);
        backend.Host.Wait(backend.Services.Cloud.Database.WhenWatched(path, 1));
        var raised = RaisedOnce();

        backend.Services.Cloud.Database.Set(path, JsonValue.Create("signed-in-elsewhere"));

        backend.Host.Wait(raised);
        Assert.Equal([nameof(GameService.OnInvalidSession)], backend.Events);
    }

    [Fact]
    public void The_first_notification_is_skipped_even_when_it_differs()
    {
        using var backend = new LocalBackend();
        backend.Login();
        var path = backend.Services.Cloud.SessionPath(backend.User.UserId);
        GameService.SessionId = "mine";
        GameService.ListenSessionIdChanged();
        backend.Host.Wait(backend.Services.Cloud.Database.WhenWatched(path, 1));
        var raised = RaisedOnce();

        backend.Services.Cloud.Database.Set(path, JsonValue.Create("mine"));
        backend.Services.Cloud.Database.Set(path, JsonValue.Create(12));

        backend.Host.Wait(raised);
        Assert.Equal([nameof(GameService.OnInvalidSession)], backend.Events);
    }

    [Fact]
    public void Logout_stops_the_watch()
    {
        using var backend = new LocalBackend();
        backend.Login();
        var path = backend.Services.Cloud.SessionPath(backend.User.UserId);
        backend.Host.Wait(backend.Services.Cloud.Database.WhenWatched(path, 1));

        GameService.OnLogout();

        backend.Host.Wait(backend.Services.Cloud.Database.WhenWatched(path, 0));
    }

    private static Task RaisedOnce()
    {
        var raised = new TaskCompletionSource();
        void Handler()
        {
            GameService.OnInvalidSession -= Handler;
            raised.SetResult();
        }
        GameService.OnInvalidSession += Handler;
        return raised.Task;
    }
}
