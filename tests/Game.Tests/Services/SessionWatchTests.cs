using System.Text.Json.Nodes;
using Backend.Contract.Routes;
using Engine.Platform;
using game_service;
using Game.Tests.Boot;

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
        // The sign-in's own watch leaves the node first, so the one watch counted below is the test's.
        GameService.StopListenSessionIdChanged();
        backend.Host.Wait(backend.Services.Cloud.Database.WhenWatched(path, 0));
        GameService.SessionId = "mine";
        GameService.ListenSessionIdChanged();
        backend.Host.Wait(backend.Services.Cloud.Database.WhenWatched(path, 1));
        var raised = RaisedOnce();

        backend.Services.Cloud.Database.Set(path, JsonValue.Create("mine"));
        backend.Services.Cloud.Database.Set(path, JsonValue.Create(12));

        backend.Host.Wait(raised);
        Assert.Equal([nameof(GameService.OnInvalidSession)], backend.Events);
    }

    /// <summary>
    /// A second sign-in of the same account: the backend writes the new session id before the answer leaves, and the
    /// watch of the session before must not take it for another device's sign-in.
    /// </summary>
    [Fact]
    public void The_clients_own_new_sign_in_ends_nothing_and_the_watch_follows_the_new_session()
    {
        var held = new HeldCalls();
        using var backend = new LocalBackend(options => options.BackendFilters.Add(held));
        backend.Login();
        var path = backend.Services.Cloud.SessionPath(backend.User.UserId);
        backend.Host.Wait(backend.Services.Cloud.Database.WhenWatched(path, 1));
        var seen = new List<string?>();
        backend.Host.Enter();
        CloudBackend.Database.GetReference(GameService.Settings.SessionRootPath).Child(backend.User.UserId).ValueChanged +=
            (_, change) => seen.Add(change.Snapshot.Value as string);
        var token = backend.IdToken();
        held.Hold(UserRoutes.Login);

        backend.Host.Enter();
        var signIn = GameService.Login(token);
        backend.Host.WaitFor(() => seen.Count >= 2, "the new session id on the node");
        // The game's watch rests during the sign-in: the node keeps only the test's own.
        backend.Host.Wait(backend.Services.Cloud.Database.WhenWatched(path, 1));
        // The node's watches are offered a value together; the main thread takes what a game's watch would bring.
        backend.Host.Wait(Task.Delay(100));
        backend.Host.Step();
        held.Release(UserRoutes.Login);
        backend.Host.Wait(signIn);

        Assert.Empty(backend.Events);
        Assert.Equal(seen[^1], GameService.SessionId);
        backend.Host.Wait(backend.Services.Cloud.Database.WhenWatched(path, 2));
        var raised = RaisedOnce();
        backend.Services.Cloud.Database.Set(path, JsonValue.Create("signed-in-elsewhere"));
        backend.Host.Wait(raised);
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
