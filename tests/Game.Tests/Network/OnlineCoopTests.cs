/*
 * Plays co-op matches between two hosts in one process and checks how they end, by a mob reaching
 * the end of a road or by a partner dropping out. CoopPlayer prepares a player, and StartedMatch
 * pairs two of them and returns once the first round runs, with alice as master. The tests then
 * act on one player and let Until step both until the effect shows. A player's host is entered
 * before its static state, such as GameConfig.Ins or the pool, is touched.
 */
using Engine;
using game.battle;
using game.battle.hud;
using game.battle.modes.coop;
using game.battle.modes.pvp;
using game.core;
using game.lobby.endgame;
using game.network.client;
using game.units;
using kolra;

namespace Game.Tests.Network;

/// <summary>Two players who find each other through the room service's co-op rooms and defend side by side.</summary>
[ServicesHost]
public sealed class OnlineCoopTests : OnlinePvpPlayers
{
    /// <summary>
    /// Game time outruns the wall clock while hosts are stepped, so a short wait could run out
    /// before bob has joined.
    /// </summary>
    private const int PatientCoopWaitSeconds = 600;

    private readonly Dictionary<PvpPlayer, List<string>> _loads = new();

    /// <summary>
    /// A player of the co-op boards who waits long in a room of its own, with the stand-in road units and the match
    /// popups; the addresses
    /// its world loads are kept in order.
    /// </summary>
    private PvpPlayer CoopPlayer(string name)
    {
        var player = Player(name, 1500);
        player.Host.Enter();
        GameConfig.Ins!.coopRoomWait = PatientCoopWaitSeconds;
        StandInMobs.Register(GameConfig.Ins);
        BattlePopups.Register();
        player.Battle.UseCoopBoards();
        var loads = _loads[player] = new List<string>();
        var monsters = new Dictionary<string, SceneObject?>();
        // Takes the monster templates out of the pool and keeps them here, so that the pool has
        // them again only after the game has loaded them through the provider below.
        foreach (var key in GameConfig.Ins.monsterConfigs.Select(monster => monster.assetRefDetail.assetReference.key))
        {
            monsters[key] = PoolSystem.GetObject(key);
            PoolSystem.SetObject(key, null);
        }
        // The earlier provider is kept, because keys that are not monsters still go to it.
        var load = Addressables.Provider;
        Addressables.Provider = async (key, type) =>
        {
            if (!monsters.TryGetValue(key, out var template))
            {
                return await load(key, type);
            }
            // The key is noted before the first await, so the list holds the order in which loads
            // were requested, not the order in which they finished.
            loads.Add(key);
            // Yielding hands the caller a task that is still running, so the loading code has to
            // cope with a load that does not finish at once.
            await Task.Yield();
            return template;
        };
        return player;
    }

    private static PhaseId Phase(PvpPlayer player) => player.Phases.CurrentPhaseId;

    private static CoopMode Mode(PvpPlayer player) => player.Battle.Root.coopMode!;

    private static CoopEndState End(PvpPlayer player) => (CoopEndState)player.Phases.Phases[PhaseId.CoopEnd];

    /// <summary>
    /// Takes the latest change into the phase, since a player can enter one more than once; it
    /// throws if the phase was never entered.
    /// </summary>
    private static float TimeOf(PvpPlayer player, PhaseId phase) => player.PhaseTimes.Last(change => change.Phase == phase).At;

    /// <summary>
    /// Leaves this player's host entered, so a caller that goes on to use another player's static
    /// state has to enter that host again.
    /// </summary>
    private static bool Waiting(PvpPlayer player)
    {
        player.Host.Enter();
        return WaitingOpponentPopup.Ins is not null;
    }

    /// <summary>The master sends a fast monster down the first road of its own board.</summary>
    private static void SendMobDownMastersRoad(PvpPlayer master)
    {
        master.Host.Enter();
        var key = GameConfig.Ins!.monsterConfigs[0].assetRefDetail.assetReference.key;
        master.Battle.Main.SpawnMobOnSpline(MobDataArgs.Create(key, 1_000_000, 30), 0, online: true);
    }

    /// <summary>
    /// Alice creates a co-op room and waits, Bob joins one at random, both load every monster in list order and the start handshake
    /// takes both into the first round.
    /// </summary>
    private (PvpPlayer A, PvpPlayer B) StartedMatch()
    {
        var (a, b) = (CoopPlayer("alice"), CoopPlayer("bob"));
        Enter(a, PhaseId.CoopFindOpponent);
        Until(() => a.InRoomWith(1) && a.Network.IsMasterClient, "alice waiting in her co-op room");
        // Read while alice is still alone, so the checks below prove that bob took over her match
        // id.
        var matchId = (string)a.Network.Client.CurrentRoom!.CustomProperties[ClientNetwork.MATCH_ID_KEY]!;

        Enter(b, PhaseId.CoopFindOpponent);
        Until(() => Phase(a) == PhaseId.CoopPlay && Phase(b) == PhaseId.CoopPlay, "both in co-op play");

        // SendMobDownMastersRoad is called with the first player of the pair, so the tests rely on
        // alice being the master.
        Assert.False(b.Network.IsMasterClient);
        foreach (var (player, partner) in new[] { (a, b), (b, a) })
        {
            player.Host.Enter();
            Assert.Equal(matchId, Mode(player).matchId);
            Assert.Equal(partner.UserId, player.Battle.Other.UserId);
            var monsters = GameConfig.Ins!.monsterConfigs.Select(monster => monster.assetRefDetail.assetReference.key).ToList();
            // Comparing whole lists checks the order and also that no monster was loaded twice or
            // left out.
            Assert.Equal(monsters, _loads[player]);
            Assert.All(monsters, key => Assert.NotNull(PoolSystem.GetObject(key)));
            Assert.True(player.Battle.Root.IsCoopMode);
        }
        // Being in the play phase is not enough: the mode reports playing only once the start
        // handshake is through.
        Until(() => Mode(a).IsPlaying && Mode(b).IsPlaying, "the first round started through the start handshake");
        return (a, b);
    }

    [Fact]
    public void A_mob_at_the_end_of_a_road_ends_both_at_the_same_wave_and_event_16_brings_both_to_the_stand_within_2_s_plus_5_s()
    {
        var (a, b) = StartedMatch();
        // ToList runs the summons and starts both log captures now; a lazy query would put them
        // off until the loop at the end of the test.
        var logs = new[] { a, b }.Select(player =>
        {
            player.Host.Enter();
            Assert.True(player.Battle.Main.TrySummon());
            return Log.Capture();
        }).ToList();
        Until(() => a.Battle.Other.Heroes.Count == 1 && b.Battle.Other.Heroes.Count == 1, "each hero on the partner's device");

        SendMobDownMastersRoad(a);
        Until(() => Phase(a) == PhaseId.CoopEnd && Phase(b) == PhaseId.CoopEnd, "both in the co-op end");

        Assert.Equal(End(a).wave, End(b).wave);
        Assert.Equal(0, a.Battle.Main.Hearts);
        Until(() => Phase(a) == PhaseId.Stand && Phase(b) == PhaseId.Stand, "both back on the stand");
        foreach (var player in new[] { a, b })
        {
            var stayed = TimeOf(player, PhaseId.Stand) - TimeOf(player, PhaseId.CoopEnd);
            // With the 2 s and 5 s of the test's name this allows 1.95 to 6 s. The upper end lies
            // 1 s short of the full wait, so a player that left only because the wait ran out
            // would fail.
            Assert.InRange(stayed, CoopEndState.kAnnounceDelay - 0.05f, CoopEndState.kAnnounceDelay + CoopEndState.kLeaveWait - 1);
            player.Host.Enter();
            Assert.Equal(End(player).wave, EndCoopView.Ins!.Summary!.wave);
            Assert.Empty(player.Battle.Main.Heroes.Concat(player.Battle.Other.Heroes));
        }
        foreach (var log in logs)
        {
            // Read only after both boards are cleared, so the log covers the return of the units
            // to their pools.
            Assert.DoesNotContain(log.Lines, line => line.Message.Contains("did not come from a pool"));
            log.Dispose();
        }
    }

    [Fact]
    public void A_partner_leaving_shows_the_waiting_popup_then_the_local_player_plays_on_alone_and_ends_after_2_s_plus_5_s()
    {
        var (a, b) = StartedMatch();

        b.Host.Enter();
        b.Network.Disconnect();
        Until(() => Waiting(a), "alice waits for bob");
        Assert.True(Mode(a).IsPaused);
        // The room server runs on a hand-moved clock, so bob's place expires only when the test
        // moves time past its time-to-live.
        AdvanceRoomClock(TimeSpan.FromMilliseconds(ClientNetwork.RoomPlayerTTL + 1000));
        Until(() => !Waiting(a) && !Mode(a).IsPaused, "alice plays on alone");
        var resumedAt = (float)a.Host.World.Clock.Now;
        Until(() => a.Host.World.Clock.Now > resumedAt + 5, "alice plays on for 5 s");

        Assert.Equal(PhaseId.CoopPlay, Phase(a));
        Assert.Equal(3, a.Battle.Main.Hearts);
        SendMobDownMastersRoad(a);
        Until(() => Phase(a) == PhaseId.Stand, "alice's match over and back on the stand");
        var stayed = TimeOf(a, PhaseId.Stand) - TimeOf(a, PhaseId.CoopEnd);
        // With no partner left the whole wait runs: 2 + 5 s, so 6.95 to 7.1 s is accepted.
        Assert.InRange(stayed, CoopEndState.kAnnounceDelay + CoopEndState.kLeaveWait - 0.05f, CoopEndState.kAnnounceDelay + CoopEndState.kLeaveWait + 0.1f);
    }
}
