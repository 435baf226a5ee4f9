/*
 * Shows that state reached through static members belongs to the host that is current. Enter makes
 * a host current, and statics such as GameManager.Ins or CGC then refer to that host until another
 * is entered. Tests write to or raise events in one host, switch, and check that the other is
 * untouched. Forgetting an Enter would silently read or change the wrong game.
 */
using Backend.Contract.Records;
using Engine;
using game.battle;
using game.battle.broker;
using game.core;
using game.lobby;
using game.playerdata;
using game.shop.currencies;
using game_service;
using kolra;
using kolra.meta.quests;
using kolra.meta.rewards;

namespace Game.Tests.GameCore;

/// <summary>Two headless hosts in one process are two independent games, stepped in turn.</summary>
public sealed class TwoHostsTests : IDisposable
{
    /// <summary>
    /// Both hosts share a seed on purpose: their random streams are equal but must advance
    /// separately.
    /// </summary>
    private readonly HeadlessHost _a = new(seed: 7);
    private readonly HeadlessHost _b = new(seed: 7);

    public void Dispose()
    {
        _b.Dispose();
        _a.Dispose();
    }

    /// <summary>
    /// Fills one host with recognisable values. The token and the medal number are reused across
    /// several fields, which is why the expected tuples repeat them.
    /// </summary>
    private static void Play(HeadlessHost host, string token, double cgc, int medal)
    {
        host.Enter();
        GameService.AuthToken = token;
        GameService.UserLevelData = new UserLevelData { level = medal, experience = 0 };
        CGC.SetValue(cgc);
        UserSaveData.Ins.currentMedal = medal;
        global::kolra.userdata.UserData.Ins.loginDay = medal;
        GameGlobals.PendingHeroId = token;
        GameGlobals.PendingRewards.Add(new RewardEntry());
        PendingTriggers.Add(TriggerHandler.kUserLevelUp, token);
        PoolSystem.sizePreload = medal;
        host.Step(3);
    }

    private static (GameManager Manager, string Token, double Cgc, int Medal, int Days, string Hero, int Rewards, object Trigger, int Preload)
        Read(HeadlessHost host)
    {
        // Enters the host before reading, and leaves it current afterwards.
        host.Enter();
        PendingTriggers.TryGetArmed(TriggerHandler.kUserLevelUp, out var args);
        return (GameManager.Ins, GameService.AuthToken, CGC.Value, UserSaveData.Ins.currentMedal, global::kolra.userdata.UserData.Ins.loginDay,
            GameGlobals.PendingHeroId, GameGlobals.PendingRewards.Count, args[0], PoolSystem.sizePreload);
    }

    [Fact]
    public void Each_host_keeps_its_own_manager_player_data_currencies_run_state_and_backend_client_state()
    {
        Play(_a, "token-a", 100, 3);
        Play(_b, "token-b", 5, 9);
        // The first host is stepped again after the second was filled, so values leaking across
        // during a step would show up in the reads below.
        _a.Step();

        var a = Read(_a);
        var b = Read(_b);

        Assert.NotSame(a.Manager, b.Manager);
        Assert.Equal(("token-a", 100.0, 3, 3, "token-a", 1, (object)"token-a", 3), (a.Token, a.Cgc, a.Medal, a.Days, a.Hero, a.Rewards, a.Trigger, a.Preload));
        Assert.Equal(("token-b", 5.0, 9, 9, "token-b", 1, (object)"token-b", 9), (b.Token, b.Cgc, b.Medal, b.Days, b.Hero, b.Rewards, b.Trigger, b.Preload));
        // Reading the second host left it current, so the first is entered again. Its manager must
        // be the same instance as before, not a new one.
        _a.Enter();
        Assert.Same(a.Manager, GameManager.Ins);
        Assert.Contains(a.Manager.SceneObject.Scene, _a.World.LoadedScenes);
    }

    /// <summary>
    /// The second host draws twice between the first host's two draws. With a shared stream, the
    /// first host's second number would be the fourth of the sequence; kept apart, its numbers
    /// equal the first two of a lone generator with seed 7.
    /// </summary>
    [Fact]
    public void Hosts_with_one_seed_draw_the_same_stream_whatever_the_other_draws()
    {
        _a.Enter();
        var first = GameRandom.Range(0, 1_000_000);
        _b.Enter();
        _ = GameRandom.Range(0, 1_000_000);
        _ = GameRandom.Range(0, 1_000_000);
        _a.Enter();
        var second = GameRandom.Range(0, 1_000_000);

        var alone = new SeededRandom(7);
        Assert.Equal((alone.Range(0, 1_000_000), alone.Range(0, 1_000_000)), (first, second));
    }

    [Fact]
    public void Events_raised_in_one_host_reach_only_its_own_listeners()
    {
        var heard = new List<string>();
        _a.Enter();
        GameBroker.onUserLevelUp += experience => heard.Add($"a:{experience}");
        CoreHandler.OnGameActionEvent += action => heard.Add($"a:action:{action.id}");
        _b.Enter();
        GameBroker.onUserLevelUp += experience => heard.Add($"b:{experience}");

        // The second host is current here, so the first host's level and action listeners must
        // both stay silent. That is why no action text appears in the expected list.
        GameBroker.RaiseUserLevelUp(4);
        CoreHandler.DoAction(new ActionData(7, -1, -1, -1), 1);
        _a.Enter();
        GameBroker.RaiseUserLevelUp(2);

        Assert.Equal(["b:4", "a:2"], heard);
    }

    [Fact]
    public void Main_thread_work_queued_in_one_host_runs_in_that_host_only()
    {
        var ran = new List<string>();
        _a.Enter();
        MainThreadDispatcher.Enqueue(() => ran.Add("a"));
        _b.Enter();
        MainThreadDispatcher.Enqueue(() => ran.Add("b"));

        // Stepping the second host leaves the first one's work queued, and it runs later when its
        // own host is stepped. No Enter is needed before that, as Step works on the host it is
        // called on.
        _b.Step(2);
        Assert.Equal(["b"], ran);
        _a.Step(2);
        Assert.Equal(["b", "a"], ran);
    }
}
