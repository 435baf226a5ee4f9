/*
 * Takes co-op from its play phase into its end phase and checks the result summary, the save, the
 * popups and the events sent to the partner. StartOffline or StartOnline comes first in each test
 * and returns once the first round is running; the test then causes a defeat, a departure or a
 * cleared boss round. FakeRoom stands for the network: it records what is sent and lets a test
 * call the match callbacks by hand. Config, save data and stats are reached through statics, so
 * tests write the values they depend on before starting.
 */
using Engine;
using Engine.UI;
using game.battle;
using game.battle.hud;
using game.battle.modes.coop;
using game.battle.modes.pvp;
using game.core;
using game.liveops;
using game.lobby.endgame;
using game.network;
using game.network.client;
using game.playerdata;
using game.units;
using kolra;
using kolra.userdata;
using kolra.userdata.stats;

namespace Game.Tests.Battle;

/// <summary>The co-op play and end phases on one device: offline beside a bot, and online in a one-peer room.</summary>
public sealed class CoopPhaseTests : IDisposable
{
    private readonly BattleFixture _battle = new();
    private readonly FakeRoom _room = new();
    private readonly List<int> _actions = new();

    public CoopPhaseTests()
    {
        // Field initializers run before this body, so the battle fixture already exists when
        // GameConfig.Ins is read here.
        StandInMobs.Register(GameConfig.Ins!);
        BattlePopups.Register();
        _battle.UseCoopBoards();
        CoreHandler.OnGameActionEvent += action => _actions.Add(action.id);
    }

    public void Dispose() => _battle.Dispose();

    /// <summary>
    /// Usable only after a start helper has entered co-op; the property looks the mode up on each
    /// access instead of keeping a reference.
    /// </summary>
    private CoopMode Mode => _battle.Root.coopMode!;

    private PhaseManager Phases => _battle.Root.PhaseManager;

    private CoopPlayState Play => (CoopPlayState)Phases.Phases[PhaseId.CoopPlay];

    private CoopEndState End => (CoopEndState)Phases.Phases[PhaseId.CoopEnd];

    /// <summary>
    /// FakeRoom holds no callbacks until some are installed, so using this too early fails with a
    /// clear message instead of a null reference.
    /// </summary>
    private RoomMatchCallbacks Callbacks => _room.MatchCallbacks ?? throw new InvalidOperationException("No match callbacks installed.");

    private static int Shown<T>() where T : Component =>
        UiSystem.Require().Popups.Visible.Count(popup => popup.GetComponent<T>() is not null);

    /// <summary>Co-op beside a bot on the partner board, as the offline scene starts it, until the first round runs.</summary>
    private void StartOffline()
    {
        _battle.Root.EnterCoopMode(_battle.Heroes);
        BotMatchRecords.HandOver(_battle.Main, _battle.Other, new GameMatchData(1));
        _battle.Other.InitDeck(_battle.Heroes, []);
        _battle.Other.UserId = "partner";
        Phases.ChangePhase(PhaseId.CoopPlay);
        _battle.Host.RunUntil(() => Mode.IsPlaying, 120, "the first round");
    }

    /// <summary>Co-op in the one-peer room, as this device's master client, through its start handshake.</summary>
    private void StartOnline()
    {
        _battle.Host.Step();
        _battle.Root.UseRoom(_room);
        _battle.Root.EnterCoopMode(_battle.Heroes);
        _battle.Other.InitDeck(_battle.Heroes, []);
        Phases.ChangePhase(PhaseId.CoopPlay);
        // Sent as the other actor, the default sender of Receive. It has to wait until co-op is
        // set up, because FakeRoom silently drops an event whose code has no handler yet, and the
        // first round would then not begin.
        _room.Receive(RoomEventCodes.Code1, null);
        _battle.Host.RunUntil(() => Mode.IsPlaying, 120, "the first round");
    }

    [Fact]
    public void A_mob_at_the_end_of_the_partner_road_ends_the_match_and_the_end_phase_waits_2_s_plus_5_s_before_the_end_view()
    {
        StartOffline();
        Assert.Equal(PhaseId.CoopPlay, IngameView.phase);
        (Mode.tokenEvent, Mode.bossCount) = (20, 3);
        var mob = _battle.Other.SpawnMobOnSpline(MobDataArgs.Create(GameConfig.Ins!.monsterConfigs[0].assetRefDetail.assetReference.key, 50, 1), 0, online: false)!;
        // Drops the actions raised while starting, so that the list compared below holds just
        // those of the match's end, in order.
        _actions.Clear();

        // No host step follows before the asserts, so the phase change, the actions and the
        // emptied board must all happen inside this call.
        _battle.Other.MobReachedEnd(mob);

        Assert.Equal(PhaseId.CoopEnd, Phases.CurrentPhaseId);
        Assert.Equal(
            [GameActionIds.kCoopMatchPlayed, GameActionIds.kMatchPlayed, GameActionIds.kCoopWavesCleared, GameActionIds.kCoopWaveReached],
            _actions);
        var result = End.result!;
        // The summary is JSON built from the two mode values set above, 20 and 3.
        Assert.Equal("""{"tokenEvent":20,"countBoss":3}""", result.eventSummary);
        Assert.Equal((Mode.CurrentWave, "partner"), (result.wave, result.partnerId));
        // The result refers to the very deck objects of the two boards, not to copies of them.
        Assert.Same(_battle.Main.Deck, result.mainDeck);
        Assert.Same(_battle.Other.Deck, result.allyDeck);
        Assert.Empty(_battle.Other.Mobs);

        // With 2 s to announce and 5 s to leave, this stops at 6.9 s, still in the end phase; the
        // next 0.2 s reach 7.1 s, past the switch to the end view.
        _battle.Host.RunSeconds(CoopEndState.kAnnounceDelay + CoopEndState.kLeaveWait - 0.1);
        Assert.Equal(PhaseId.CoopEnd, Phases.CurrentPhaseId);
        Assert.Null(EndCoopView.Ins);
        _battle.Host.RunSeconds(0.2);
        Assert.Equal(PhaseId.Stand, Phases.CurrentPhaseId);
        Assert.Same(result, EndCoopView.Ins!.Summary);
    }

    [Fact]
    public void The_save_marks_a_co_op_match_under_way_from_its_play_to_its_end_which_drops_its_match_id()
    {
        // A match id other than the default is needed here, or the reset checked at the end would
        // pass without anything having changed.
        UserSaveData.Ins.matchId = "coop-match";
        StartOffline();
        Assert.True(UserSaveData.Ins.playingCoop);
        var mob = _battle.Other.SpawnMobOnSpline(MobDataArgs.Create(GameConfig.Ins!.monsterConfigs[0].assetRefDetail.assetReference.key, 50, 1), 0, online: false)!;

        _battle.Other.MobReachedEnd(mob);

        Assert.Equal(PhaseId.CoopEnd, Phases.CurrentPhaseId);
        Assert.Equal((false, UserSaveData.kDefaultMatchId), (UserSaveData.Ins.playingCoop, UserSaveData.Ins.matchId));
    }

    [Theory]
    [InlineData(12.5f, 10, 12, 12)]
    [InlineData(13.5f, 15, 14, 15)]
    public void The_summary_rounds_the_earned_cgc_halves_to_even_and_the_best_wave_only_rises(float firstWaveCgc, int best, int cgc, int bestAfter)
    {
        // A wave without its own entry earns the amount of the entry before it, so the explicit 0
        // for wave 2 stops wave 1's amount from carrying on. At wave 12 the total is therefore
        // still 12.5 or 13.5, which rounds to the even neighbour, 12 or 14.
        GameConfig.Ins!.coopMode.rewards = [new CoopReward { wave = 1, cgc = firstWaveCgc }, new CoopReward { wave = 2, cgc = 0 }];
        GameConfig.Ins.coopMode.lastReward = null;
        // A stored best of 10 rises to the 12 reached, while a stored best of 15 stays.
        UserStatIds.SetMaxCoopWave(best);
        StartOffline();
        while (Mode.CurrentWave < 12)
        {
            Mode.Waves!.NextWave();
        }

        // Adding the negative of the current count brings the partner to exactly zero hearts,
        // which ends the match without any mob reaching the road's end.
        _battle.Other.AddHearts(-_battle.Other.Hearts);

        Assert.Equal((12, cgc), (End.wave, End.result!.cgcReward));
        Assert.Equal(bestAfter, UserStatIds.MaxCoopWave.AsInt);
    }

    [Fact]
    public void The_partner_gone_for_good_closes_the_waiting_popup_and_play_goes_on_while_the_local_board_is_never_made_to_lose()
    {
        StartOnline();

        Callbacks.playerLeft!();
        Assert.True(Mode.IsPaused);
        Assert.Equal(1, Shown<WaitingOpponentPopup>());
        // The first call pauses play and shows the waiting popup; the second means the partner
        // will not return, so within the next 30 steps the popup closes and play resumes.
        Callbacks.playerLeft!();
        _battle.Host.Step(30);

        Assert.Equal(0, Shown<WaitingOpponentPopup>());
        Assert.False(Mode.IsPaused);
        // Forcing a loss on the local board has no effect in co-op: the phase stays and both
        // boards keep their 3 hearts.
        Play.ForceLose(_battle.Main);
        Assert.Equal(PhaseId.CoopPlay, Phases.CurrentPhaseId);
        Assert.Equal((3, 3), (_battle.Main.Hearts, _battle.Other.Hearts));
    }

    [Fact]
    public void Giving_up_in_the_reconnect_popup_takes_the_hearts_and_ends_the_co_op_match()
    {
        StartOnline();
        Callbacks.disconnected!(Engine.Platform.DisconnectCause.Timeout);
        ConnectServerPopup.Ins!.reconnect = () => null;

        // Giving up empties the local hearts and moves to the end phase within this call, with no
        // host step needed.
        ConnectServerPopup.OnCancelRetry!();

        Assert.Equal(0, _battle.Main.Hearts);
        Assert.Equal(PhaseId.CoopEnd, Phases.CurrentPhaseId);
    }

    /// <summary>
    /// The flag is written from the receiver's point of view: the board this device calls Other is
    /// the receiver's own, so a mob on the partner road sends true and one on the local road sends
    /// false.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_master_names_the_receivers_board_in_event_8(bool partnerRoad, bool receiversOwn)
    {
        StartOnline();
        var board = partnerRoad ? _battle.Other : _battle.Main;
        var mob = board.SpawnMobOnSpline(MobDataArgs.Create(GameConfig.Ins!.monsterConfigs[0].assetRefDetail.assetReference.key, 50, 1), 0, online: false)!;

        Mode.OnMobReachedEnd(board, mob);

        // Sent records events raised to the other peers; those raised to everyone do not enter it.
        var sent = Assert.Single(_room.Sent, sent => sent.Code == RoomEventCodes.Code8);
        Assert.Equal(new object[] { receiversOwn }, (object[])sent.Content!);
        Assert.Equal(0, board.Hearts);
    }

    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(false, 0, 2)]
    public void A_cleared_boss_round_asks_the_partner_for_the_next_boss_and_alone_plays_the_next_round(bool partnerPresent, int requests, int round)
    {
        StartOnline();
        _room.OtherPlayer = (partnerPresent, partnerPresent);
        // Clears what the start handshake sent, so the count below covers just the cleared round.
        _room.Sent.Clear();

        Mode.OnBossRoundCleared();
        _battle.Host.RunSeconds(1.3);

        Assert.Equal(requests, _room.Sent.Count(sent => sent.Code == RoomEventCodes.Code3));
        // With the partner there, one request goes out and Round reads 0 after the 1.3 s; with the
        // partner gone, nothing is requested and Round has moved on to 2.
        Assert.Equal(round, Mode.Round);
    }
}
