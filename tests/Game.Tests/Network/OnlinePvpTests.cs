/*
 * Plays whole online matches in one process: services start on their own host in the constructor,
 * Player adds each client to _players, and Until steps those clients until a condition holds.
 * StartedMatch takes two players through search, pairing and handshake, and the board tests
 * continue from there by acting on one peer and waiting for the result on the other. The search
 * tests use Enter to start the phase and then look at rooms, backend calls or the recorded phase
 * changes. A player's host is entered before its game is driven directly, since several hosts
 * share the process.
 */
using Engine;
using kolra;
using LocalServices;
using LocalServices.Backend;

namespace Game.Tests.Network;

/// <summary>
/// Two players in one process, each host stepped in turn, finding each other through the local services' room server
/// (on a hand-moved clock) and backend stand-in over loopback, then playing on each other's opponent boards.
/// </summary>
public sealed class OnlinePvpTests : IDisposable
{
    /// <summary>
    /// Measured in real time, unlike the game clocks, so a condition that never comes true ends in
    /// a TimeoutException instead of a hung run.
    /// </summary>
    private static readonly TimeSpan WaitBound = TimeSpan.FromSeconds(30);
    private readonly RoomClock _clock = new();
    private readonly LocalServicesOptions _options;
    private readonly HeadlessHost _servicesHost = new();
    private readonly LocalServicesHost _services;
    /// <summary>
    /// Until steps the players in this order, and Dispose releases them, so a player missing from
    /// the list would neither advance nor be cleaned up.
    /// </summary>
    private readonly List<PvpPlayer> _players = new();

    public OnlinePvpTests()
    {
        // The options must exist before the services start, and each player later receives the
        // same instance.
        _options = new LocalServicesOptions { Clock = _clock };
        _services = _servicesHost.Wait(LocalServicesHost.StartAsync(_options));
    }

    public void Dispose()
    {
        // Players go first, while the services they talk to are still running. The services' host
        // goes last because it has to run the wait for their asynchronous disposal.
        foreach (var player in _players)
        {
            player.Dispose();
        }
        _servicesHost.Enter();
        _servicesHost.Wait(_services.DisposeAsync().AsTask());
        _servicesHost.Dispose();
    }

    /// <summary>
    /// One summon on alice's side must appear on bob's opponent board with the same hero, view id
    /// and slot, and on no other board. Gold is compared between the two players, so the test
    /// doesn't depend on a fixed price.
    /// </summary>
    [Fact]
    public void A_creates_and_waits_B_joins_by_filter_both_wait_3_s_then_the_handshake_starts_play_and_a_buy_of_A_shows_on_B()
    {
        var (a, b) = StartedMatch();
        a.Host.Enter();
        Assert.True(a.Battle.Main.TrySummon());
        Until(() => b.Battle.Other.Heroes.Count == 1, "alice's hero on bob's opponent board");

        var bought = Assert.Single(a.Battle.Main.Heroes);
        var copy = Assert.Single(b.Battle.Other.Heroes);
        Assert.Equal((bought.HeroId, bought.viewId, bought.slot!.id), (copy.HeroId, copy.viewId, copy.slot!.id));
        Assert.Empty(a.Battle.Other.Heroes);
        Assert.Empty(b.Battle.Main.Heroes);
        Assert.True(a.Battle.Main.Gold < b.Battle.Main.Gold);
    }

    /// <summary>
    /// Alice creates a room and waits, Bob joins it by filter, both wait the minimum find time from their pairing and
    /// the handshakes take both through the play phase's start into the first round.
    /// </summary>
    private (PvpPlayer A, PvpPlayer B) StartedMatch()
    {
        // Equal ratings leave no gap for the search filters to bridge, so bob can join without
        // waiting for them to widen.
        var (a, b) = (Player("alice", 1500), Player("bob", 1500));
        Enter(a, PhaseId.PVPFindOpponent);
        // Bob starts only once alice is alone in her room as master. Starting both together would
        // leave open who creates and who joins.
        Until(() => a.InRoomWith(1) && a.Network.IsMasterClient, "alice waiting in her room");
        var matchId = (string)a.Network.Client.CurrentRoom!.CustomProperties[ClientNetwork.MATCH_ID_KEY]!;

        Enter(b, PhaseId.PVPFindOpponent);
        // The single & is needed because Paired also records the pairing time. With &&, bob's time
        // would go unrecorded while alice's check was false, and his measured wait would come out
        // too short.
        Until(() => Paired(a) & Paired(b), "both in one room");
        Assert.Equal(matchId, b.Network.Client.CurrentRoom!.CustomProperties[ClientNetwork.MATCH_ID_KEY]);
        Assert.False(b.Network.IsMasterClient);
        Until(() => InPlay(a) && InPlay(b), "both in the play phase");

        foreach (var player in new[] { a, b })
        {
            // Both times come from the player's own game clock. The pairing is noticed only
            // between steps, perhaps slightly late, hence the 0.05 s allowance: with a minimum of
            // 3 s, 2.95 s still passes.
            var playAt = player.PhaseTimes.Last(change => change.Phase == PhaseId.PVPPlay).At;
            Assert.True(playAt - player.PairedAt >= FindOpponentState.kMinFindSeconds - 0.05f, $"{playAt} - {player.PairedAt}");
            Assert.Equal(matchId, player.Battle.Root.pvpMode!.matchId);
        }
        Assert.Equal("alice-id", b.Battle.Other.UserId);
        Assert.Equal("bob-id", a.Battle.Other.UserId);

        // Reaching the play phase is not enough: the round runs only after the start handshake,
        // and callers rely on a running round.
        Until(() => Playing(a) && Playing(b), "the first round started through the start handshake");
        return (a, b);
    }

    /// <summary>The player connects, joins the lobby and waits in a room of its own with the rating, outside any search.</summary>
    private void WaitInOwnRoom(PvpPlayer player, int rating)
    {
        player.Host.Enter();
        // Each request is made from the callback of the one before, so the order is connect,
        // lobby, room. The callbacks get their chance to run while Until steps the hosts.
        player.Network.Connect().SetConnectedToMaster(() =>
            player.Network.JoinLobby().SetJoinedLobby(() => player.Network.CreateMatchRoom("match-" + player.Network.Client.LocalPlayer.NickName, rating, 0, 0)));
        Until(() => player.InRoomWith(1), $"{player.Network.Client.LocalPlayer.NickName} in a room of its own");
    }

    /// <summary>
    /// Alice has 1500. A rating of 1700 is 200 away and is reached after one room of her own; 1850
    /// is 350 away and takes three. The second number is therefore also the count of rooms she
    /// creates before joining carl.
    /// </summary>
    [Theory]
    [InlineData(1700, 1)]
    [InlineData(1850, 3)]
    public void A_lone_master_widens_its_filters_after_the_first_and_third_time_out_and_reuses_its_match_id(int otherRating, int timeOuts)
    {
        var (alice, carl) = (Player("alice", 1500), Player("carl", otherRating));
        WaitInOwnRoom(carl, otherRating);
        var carlsRoom = carl.Network.Client.CurrentRoom!.Name;
        var ownRooms = new List<(string Room, object? MatchId)>();

        Enter(alice, PhaseId.PVPFindOpponent);
        // The condition also collects data each time it is checked. A room counts only while alice
        // is alone in it as master, and only when its name differs from the last one noted, so a
        // room seen over many frames is added once.
        Until(() =>
        {
            if (alice.Network.Client.CurrentRoom is { PlayerCount: 1 } room && alice.Network.IsMasterClient
                && (ownRooms.Count == 0 || ownRooms[^1].Room != room.Name))
            {
                ownRooms.Add((room.Name, room.CustomProperties.GetValueOrDefault(ClientNetwork.MATCH_ID_KEY)));
            }
            return alice.Network.Client.CurrentRoom?.Name == carlsRoom;
        }, "alice in carl's room");

        Assert.Equal(timeOuts, ownRooms.Count);
        // One distinct value means each new room carried the same match id. The next check is
        // still needed, because rooms that all lacked an id would also give a single value, null.
        Assert.Single(ownRooms.Select(own => own.MatchId).Distinct());
        Assert.False(string.IsNullOrEmpty(ownRooms[0].MatchId as string));
    }

    /// <summary>
    /// After a drop, bob's opponent board empties while his own hero stays the same object. After
    /// the rejoin both boards are filled again, and his own hero is a new object under the old view
    /// id, with the old scene object inactive.
    /// </summary>
    [Fact]
    public void A_player_that_drops_and_rejoins_gets_the_heroes_and_mobs_of_both_boards_back_by_view_id()
    {
        var (a, b) = StartedMatch();
        foreach (var player in new[] { a, b })
        {
            player.Host.Enter();
            // The mobs are registered once for each player, right after entering its host, because
            // GameConfig.Ins is read anew there.
            StandInMobs.Register(GameConfig.Ins!);
            Assert.True(player.Battle.Main.TrySummon());
        }
        a.Host.Enter();
        var mobData = MobDataArgs.Create(GameConfig.Ins!.monsterConfigs[0].assetRefDetail.assetReference.key, 500, 0.5f);
        a.Battle.Main.SpawnMobOnSpline(mobData, 0, online: true);
        Until(() => b.Battle.Other.Heroes.Count == 1 && a.Battle.Other.Heroes.Count == 1 && b.Battle.Other.Mobs.Count > 0, "the units on both peers");
        // The mob needs some road behind it before the drop, so that the later distance check can
        // tell a restored position from a fresh start.
        var walked = b.Host.World.Clock.Now + 1;
        Until(() => b.Host.World.Clock.Now >= walked, "a second of the mob's walk on both peers");
        var ownHero = Assert.Single(b.Battle.Main.Heroes);
        // The ids are noted now because the opponent board is emptied when the connection is lost.
        var (heroView, heroSlot) = (b.Battle.Other.Heroes[0].viewId, b.Battle.Other.Heroes[0].slot!.id);
        var mobView = a.Battle.Main.Mobs[0].viewId;

        var lost = false;
        b.Network.SetDisconnectedCallback(_ => lost = true);
        b.Host.Enter();
        b.Network.Disconnect();
        Until(() => lost, "bob's connection lost");
        Assert.Empty(b.Battle.Other.Heroes);
        Assert.Empty(b.Battle.Other.Mobs);
        Assert.Same(ownHero, Assert.Single(b.Battle.Main.Heroes));
        var rejoined = false;
        b.Network.ReconnectAndRejoin()!.JoinRoom.SetJoinedRoom(() => rejoined = true);
        // The joined callback alone doesn't prove that the units have arrived, so the wait also
        // covers the hero and the mob.
        Until(() => rejoined && b.Battle.Other.Heroes.Count == 1 && b.Battle.Other.FindMobByViewId(mobView) is not null, "bob back with the units");

        var hero = Assert.Single(b.Battle.Other.Heroes);
        Assert.Equal((heroView, heroSlot), (hero.viewId, hero.slot!.id));
        var back = Assert.Single(b.Battle.Main.Heroes);
        Assert.Equal(ownHero.viewId, back.viewId);
        Assert.NotSame(ownHero, back);
        Assert.False(ownHero.SceneObject.ActiveSelf);
        var mob = b.Battle.Other.FindMobByViewId(mobView)!;
        Assert.True(mob.Distance > 0.3f, $"the mob restarted its road at {mob.Distance}");
        // Once the mob stands on the board, no cached data may remain under its view id.
        Assert.False(b.Battle.Other.TakeCachedMobData(mobView, out _));
    }

    [Fact]
    public void A_hero_streams_its_star_and_mana_and_its_attacks_and_skills_replay_on_the_other_peer()
    {
        var (a, b) = StartedMatch();
        foreach (var player in new[] { a, b })
        {
            player.Host.Enter();
            StandInMobs.Register(GameConfig.Ins!);
        }
        a.Host.Enter();
        Assert.True(a.Battle.Main.TrySummon());
        var mobData = MobDataArgs.Create(GameConfig.Ins!.monsterConfigs[0].assetRefDetail.assetReference.key, 1_000_000, 0.2f);
        a.Battle.Main.SpawnMobOnSpline(mobData, 0, online: true);
        var mobView = a.Battle.Main.Mobs[0].viewId;
        Until(() => b.Battle.Other.Heroes.Count == 1 && b.Battle.Other.FindMobByViewId(mobView) is not null, "the hero and the mob on bob's side");
        var (hero, copy) = (a.Battle.Main.Heroes[0], b.Battle.Other.Heroes[0]);

        // View ids are shared by both peers, so the copy's target can be compared with the id of
        // alice's mob.
        Until(() => copy.target?.viewId == mobView, "the replayed attack on bob's copy of the mob");
        a.Host.Enter();
        hero.SetStar(2);
        Until(() => copy.data.star == 2, "the streamed star");
        Assert.True(hero.usesMana);
        // The copy holds whole mana and may trail the owner, so 12.7 is compared as 12 and a gap
        // of up to one ManaRegen is accepted. The floor of 10 stops two nearly empty values from
        // passing as streamed mana.
        Until(() => hero.data.mana >= 10 && Math.Abs(copy.data.mana - (int)hero.data.mana) <= hero.data.ManaRegen, "the streamed mana");
        Until(() => copy.isCastingSkill, "the replayed skill");
    }

    /// <summary>
    /// At 900 the search takes its opponent from the backend, where the 1500 of the other tests
    /// leads to a room. The opponent board then carries the profile's id as its user id.
    /// </summary>
    [Fact]
    public void A_rank_score_below_the_threshold_plays_a_backend_profile_without_a_realtime_connection()
    {
        var player = Player("carol", 900);
        Enter(player, PhaseId.PVPFindOpponent);

        Until(() => InPlay(player), "the profile match");

        Assert.True(player.Search.PlayWithProfile);
        Assert.False(player.Network.Client.IsConnected);
        Assert.Equal("profile-900", player.Battle.Root.pvpMode!.profileId);
        Assert.Equal("profile-900", player.Battle.Other.UserId);
        Assert.False(string.IsNullOrEmpty(player.Battle.Root.pvpMode.matchId));
    }

    [Fact]
    public void A_team_the_backend_finds_invalid_returns_to_the_lobby_and_reads_the_heroes_again()
    {
        var player = Player("erin", 900);
        // The refusal is armed before the search starts and arrives with HTTP status 200, so the
        // client has to notice it from the code in the body.
        _services.Backend.Faults.Arm("match/play", BackendFault.Body(200, """{"code":23}"""));
        Enter(player, PhaseId.PVPFindOpponent);

        Until(() => _services.Backend.CallCount("hero/list") == 1 && player.Phases.CurrentPhaseId == PhaseId.Stand, "the hero reload");

        // PhaseTimes keeps the past changes, so even a brief visit to the play phase would be
        // found.
        Assert.DoesNotContain(player.PhaseTimes, change => change.Phase == PhaseId.PVPPlay);
    }

    [Fact]
    public void Leaving_the_search_during_the_profile_pause_starts_no_match()
    {
        var player = Player("dave", 900);
        Enter(player, PhaseId.PVPFindOpponent);
        // The call count shows that the backend was asked; the frame condition keeps the player
        // from leaving in its very first frames.
        Until(() => _services.Backend.CallCount("match/find-opponent") == 1 && player.Host.Frame > 5, "the profile answer");

        player.Phases.ChangePhase(PhaseId.Stand);
        // Ten game seconds give a match start left pending by the search time to show itself,
        // either as a phase change or as a match/play call.
        player.Host.RunSeconds(10);

        Assert.DoesNotContain(player.PhaseTimes, change => change.Phase == PhaseId.PVPPlay);
        Assert.Equal(0, _services.Backend.CallCount("match/play"));
    }

    private PvpPlayer Player(string name, int rankScore)
    {
        var player = new PvpPlayer(name, _services, _options, rankScore);
        _players.Add(player);
        return player;
    }

    private static void Enter(PvpPlayer player, PhaseId phase)
    {
        player.Host.Enter();
        player.Phases.ChangePhase(phase);
    }

    private static bool InPlay(PvpPlayer player) => player.Phases.CurrentPhaseId == PhaseId.PVPPlay;

    /// <summary>
    /// A missing pvpMode counts as not playing, so this can be polled before the match exists.
    /// </summary>
    private static bool Playing(PvpPlayer player) => player.Battle.Root.pvpMode is { IsPlaying: true };

    /// <summary>Whether the player shares its room with the other; the first time, its game time is kept.</summary>
    private static bool Paired(PvpPlayer player)
    {
        if (player.InRoomWith(2))
        {
            player.PairedAt ??= (float)player.Host.World.Clock.Now;
            return true;
        }
        return false;
    }

    /// <summary>Steps every player's host one frame in turn, letting the loopback I/O run, until the condition holds.</summary>
    private void Until(Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow + WaitBound;
        // The condition is checked before any stepping, so one that already holds costs no frame.
        // It runs again after every round of steps, and conditions with side effects must allow
        // for that.
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException($"{what} did not happen within {WaitBound.TotalSeconds} s.");
            }
            foreach (var player in _players)
            {
                player.Host.Step();
            }
            Thread.Sleep(1);
        }
    }
}
