using Engine;
using Engine.Platform;
using Engine.Tests.UI;
using Engine.UI;
using game.battle;
using game.lobby.view;
using game.network.client;
using Game.Tests.Boot;
using Game.Tests.Services;
using kolra.userdata.stats;
using LocalServices;

namespace Game.Tests.Journeys;

/// <summary>
/// Players of the real game in one test process, each its own headless host with its own data folder, booted from the
/// boot scene in the online profile against one local services host on loopback and played only through its
/// <see cref="OnlinePlayer.Screen"/>. The hosts are stepped in turn, one frame each, so their game clocks run together.
/// </summary>
internal sealed class OnlinePlayers : IDisposable
{
    /// <summary>The profile in which the lobby's play buttons search the room service for other players.</summary>
    public const string kProfile = "Dev";

    private static readonly TimeSpan s_ioWait = TimeSpan.FromMilliseconds(1);
    private readonly HeadlessHost _servicesHost = new();
    private readonly LocalServicesOptions _options = TestStorage.Apply(new LocalServicesOptions());
    private readonly List<OnlinePlayer> _players = [];

    public OnlinePlayers()
    {
        Services = _servicesHost.Wait(LocalServicesHost.StartAsync(_options));
    }

    public LocalServicesHost Services { get; }

    /// <summary>A new player's game on the boot scene; the seed tells its world's random draws apart from the others'.</summary>
    public OnlinePlayer Boot(int seed)
    {
        var host = new HeadlessHost(seed);
        host.Enter();
        LocalBackend.PointAt(Services, _options);
        RoomService.Settings = new RoomServiceSettings("127.0.0.1", Services.Rooms.Port);
        var player = new OnlinePlayer(host, new ScreenInput(new UiDriver(host)));
        _players.Add(player);
        CloudBackend.Auth.SignOut();
        BootRun.Boot(host, Services, kProfile);
        return player;
    }

    /// <summary>
    /// Steps every player's host one frame in turn, letting loopback I/O in between, until the condition holds; fails
    /// once <paramref name="seconds"/> of game time have passed on each.
    /// </summary>
    public void Until(Func<bool> condition, float seconds, string what)
    {
        for (var frame = (int)Math.Ceiling(seconds * 60); frame > 0; frame--)
        {
            if (condition())
            {
                return;
            }
            Frame();
        }
        Assert.True(condition(), $"No {what} after {seconds} s of game time.");
    }

    /// <summary>Steps every player's host through <paramref name="seconds"/> of game time, one frame each in turn.</summary>
    public void Seconds(float seconds)
    {
        for (var frame = (int)Math.Ceiling(seconds * 60); frame > 0; frame--)
        {
            Frame();
        }
    }

    private void Frame()
    {
        foreach (var player in _players)
        {
            player.Host.Enter();
            player.Screen.Ui.Frame();
            player.Host.World.MainContext.WaitForWork(s_ioWait);
        }
    }

    public void Dispose()
    {
        foreach (var player in _players)
        {
            player.Host.Enter();
            Localization.Reset();
            player.Screen.Ui.Frames(30);
            ClientNetwork.Instance.Disconnect();
            global::game_service.GameService.OnLogout();
            player.Host.Dispose();
        }
        _servicesHost.Enter();
        _servicesHost.Wait(Services.DisposeAsync().AsTask());
        _servicesHost.Dispose();
    }
}

/// <summary>One player's game: its host and the input on its screen. Enter it before acting on it.</summary>
internal sealed record OnlinePlayer(HeadlessHost Host, ScreenInput Screen)
{
    /// <summary>Makes this player's world the current one, so that input and reads reach it.</summary>
    public ScreenInput Enter()
    {
        Host.Enter();
        return Screen;
    }

    /// <summary>Presses "Play as guest" on the sign-in panel, skips the tutorial, names the guest and closes the popups that greet a new player in the lobby.</summary>
    public void PlayAsGuest()
    {
        var screen = Enter();
        screen.PlayAsNewGuest();
        screen.CloseGreetings();
    }

    /// <summary>The player's user id, which the backend and the room service know it by.</summary>
    public string UserId
    {
        get
        {
            Host.Enter();
            return UserStatIds.UserId;
        }
    }

    /// <summary>The backend match id of the player's PvP mode.</summary>
    public string MatchId
    {
        get
        {
            Host.Enter();
            return GameManager.Current?.pvpMode?.matchId ?? string.Empty;
        }
    }

    /// <summary>The phase the player's game is in.</summary>
    public PhaseId Phase
    {
        get
        {
            Host.Enter();
            return GameManager.Current?.PhaseManager.CurrentPhaseId ?? PhaseId.Stand;
        }
    }
}
