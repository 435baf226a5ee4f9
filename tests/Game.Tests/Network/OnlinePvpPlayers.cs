using Engine;
using game.battle;
using Game.Tests.Services;
using LocalServices;

namespace Game.Tests.Network;

/// <summary>
/// Two players in one process, each host stepped in turn, finding each other through the local services' room server
/// (on a hand-moved clock) and backend stand-in over loopback. A player waits in its room far longer than any exchange
/// can take, unless a test is about that wait running out.
/// </summary>
public abstract class OnlinePvpPlayers : IDisposable
{
    protected const int ShortRoomWaitSeconds = 2;
    private const int PatientRoomWaitSeconds = 600;
    private static readonly TimeSpan WaitBound = TimeSpan.FromSeconds(30);
    private readonly RoomClock _clock = new();
    private readonly LocalServicesOptions _options;
    private readonly HeadlessHost _servicesHost = new();
    private readonly List<PvpPlayer> _players = new();

    protected OnlinePvpPlayers(Action<LocalServicesOptions>? configure = null)
    {
        _options = new LocalServicesOptions { Clock = _clock };
        configure?.Invoke(_options);
        Services = _servicesHost.Wait(LocalServicesHost.StartAsync(TestStorage.Apply(_options)));
    }

    protected LocalServicesHost Services { get; }

    public void Dispose()
    {
        foreach (var player in _players)
        {
            player.Dispose();
        }
        _servicesHost.Enter();
        _servicesHost.Wait(Services.DisposeAsync().AsTask());
        _servicesHost.Dispose();
        GC.SuppressFinalize(this);
    }

    private protected PvpPlayer Player(string name, int rankScore, int roomWaitSeconds = PatientRoomWaitSeconds)
    {
        var player = new PvpPlayer(name, Services, _options, rankScore, roomWaitSeconds);
        _players.Add(player);
        return player;
    }

    /// <summary>Moves the room server's clock, so that the times-to-live it keeps run out.</summary>
    private protected void AdvanceRoomClock(TimeSpan by) => _clock.Advance(by);

    /// <summary>Runs the call on the player's host and steps every host until it completes; gives its result.</summary>
    private protected T Await<T>(PvpPlayer player, Func<Task<T>> call, string what)
    {
        player.Host.Enter();
        var task = call();
        Until(() => task.IsCompleted, what);
        player.Host.Enter();
        return task.Result;
    }

    private protected static void Enter(PvpPlayer player, PhaseId phase)
    {
        player.Host.Enter();
        player.Phases.ChangePhase(phase);
    }

    private protected static bool InPlay(PvpPlayer player) => player.Phases.CurrentPhaseId == PhaseId.PVPPlay;

    private protected static bool Playing(PvpPlayer player) => player.Battle.Root.pvpMode is { IsPlaying: true };

    /// <summary>Whether the player shares its room with the other; the first time, its game time is kept.</summary>
    private protected static bool Paired(PvpPlayer player)
    {
        if (player.InRoomWith(2))
        {
            player.PairedAt ??= (float)player.Host.World.Clock.Now;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Steps every player's host one frame in turn, without waiting between frames, until the game seconds given have
    /// passed on each: a wait that runs out in game time (an accept time) takes the same frames however loaded the
    /// machine is, where stepping with the loopback's pauses would make it last a wall-clock time that load decides.
    /// </summary>
    private protected void RunGameSeconds(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / _players[0].Host.FixedStep);
        for (var frame = 0; frame < frames; frame++)
        {
            foreach (var player in _players)
            {
                player.Host.Step();
            }
        }
    }

    /// <summary>
    /// Steps every player's host one frame in turn until the condition holds, with a millisecond between frames for
    /// the loopback I/O: game time then runs a few dozen times faster than the wall clock, slower when the machine is
    /// loaded, so each exchange lands within a few frames. Throws once 30 s of wall clock have passed.
    /// </summary>
    private protected void Until(Func<bool> condition, string what) => Until(condition, what, static _ => false);

    /// <summary>
    /// Runs every player's main-thread work as the loopback I/O brings it, without stepping a frame, until the
    /// condition holds: an exchange that has to land before a wait in game time runs out then takes no game time,
    /// however loaded the machine is. Throws once 30 s of wall clock have passed.
    /// </summary>
    private protected void Exchanged(Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow + WaitBound;
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException($"{what} did not happen within {WaitBound.TotalSeconds} s.");
            }
            foreach (var player in _players)
            {
                player.Host.Wait(Task.Delay(1));
            }
        }
    }

    /// <summary>
    /// As <see cref="Until(Func{bool}, string)"/>, but a player the predicate holds is not stepped in that turn: its
    /// game stands still and the answers that reach it wait, unhandled, until it is stepped again.
    /// </summary>
    private protected void Until(Func<bool> condition, string what, Func<PvpPlayer, bool> held)
    {
        var deadline = DateTime.UtcNow + WaitBound;
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException($"{what} did not happen within {WaitBound.TotalSeconds} s.");
            }
            foreach (var player in _players)
            {
                if (!held(player))
                {
                    player.Host.Step();
                }
            }
            Thread.Sleep(1);
        }
    }
}
