/*
 * Checks rules that involve both boards, in online PvP and in co-op. Online tests put a fake room
 * under the battle, enter the play phase as master or non-master and feed events by hand, then
 * look at what the room was asked to send. Co-op tests set up the mode directly and drive its
 * rounds and waves themselves. The game configuration is shared, so the shortened round is put
 * back on dispose.
 */
using Engine;
using game.battle;
using game.battle.modes.pvp;
using game.battle.standins;
using game.core;
using game.liveops;
using game.network.client;
using game.units;
using game.units.mobs;

namespace Game.Tests.Battle;

/// <summary>The online handshake and boss-stage word, the checked gold event, the co-op hit-point steps and the co-op defeat effects.</summary>
public sealed class TwoBoardTests : IDisposable
{
    private readonly BattleFixture _battle = new();
    private readonly FakeRoom _room = new();

    /// <summary>
    /// Field initializers run in order and before the constructor body, so this reads the original
    /// duration after the battle is built and before it is set to 5.
    /// </summary>
    private readonly int _roundDuration = GameConfig.Ins!.roundDuration;

    public TwoBoardTests()
    {
        StandInMobs.Register(GameConfig.Ins!);
        GameConfig.Ins!.roundDuration = 5;
    }

    public void Dispose()
    {
        GameConfig.Ins!.roundDuration = _roundDuration;
        _battle.Dispose();
    }

    private PVPMode Mode => _battle.Root.pvpMode!;

    /// <summary>
    /// The cast drops a remaining part of a step, so slightly less than the given time may pass.
    /// Callers therefore leave a margin, such as 0.1 s beyond the round length.
    /// </summary>
    private void Run(double seconds)
    {
        for (var i = 0; i < (int)(seconds / _battle.Host.FixedStep); i++)
        {
            _battle.Host.Step();
        }
    }

    /// <summary>
    /// The role and the holding of events are set before the battle takes the room, so they already
    /// apply to the first messages. With holding on, events such as Code2, Code12 and Code15 wait
    /// in Held until Deliver, while the Code1 requests show up in Sent.
    /// </summary>
    private void EnterOnline(bool master)
    {
        _battle.Host.Step();
        _room.IsMasterClient = master;
        _room.HoldEvents = true;
        _battle.Root.UseRoom(_room);
        _battle.Root.StartPvpWithDeck(_battle.Heroes);
        _battle.Other.InitDeck(_battle.Heroes, []);
        _battle.Root.PhaseManager.ChangePhase(PhaseId.PVPPlay);
    }

    [Fact]
    public void The_master_answers_two_start_requests_with_one_first_boss_and_both_start_on_it()
    {
        EnterOnline(master: true);
        Assert.True(Mode.Online);
        Assert.Equal(RoomEventCodes.Code1, Assert.Single(_room.Sent).Code);

        _room.Receive(RoomEventCodes.Code1, null);
        _room.Receive(RoomEventCodes.Code1, null);
        // Two requests produce a single answer. A second one could name another boss and let the
        // two sides start differently.
        var (code, content) = Assert.Single(_room.Held);
        Assert.Equal(RoomEventCodes.Code2, code);
        // The master, too, starts from the delivered word: its current boss is the id carried by
        // the event.
        _room.Deliver();
        Assert.Equal((int)content!, Mode.CurrentBossConfig!.bossId);
        Run(1.3);
        Assert.True(Mode.IsPlaying);
    }

    [Fact]
    public void A_non_master_asks_the_master_and_starts_the_boss_stage_only_on_its_word()
    {
        EnterOnline(master: false);
        _room.Receive(RoomEventCodes.Code1, null);
        // One request comes from entering and one answers the request just received. A non-master
        // holds no Code2 of its own, because choosing the boss is the master's part.
        Assert.Equal([RoomEventCodes.Code1, RoomEventCodes.Code1], _room.Sent.Select(sent => sent.Code));
        Assert.Empty(_room.Held);
        _room.Receive(RoomEventCodes.Code2, 2);
        Run(1.3);
        Assert.True(Mode.IsPlaying);
        Assert.Equal(2, Mode.CurrentBossConfig!.bossId);

        Run(Mode.RoundLength + 0.1);
        Assert.True(Mode.RoundTimeUp);
        // With its time up the non-master only reports this with false. The boss intro starts, and
        // its board pauses, once the master's true arrives.
        Assert.Equal((RoomEventCodes.Code15, (object?)false), Assert.Single(_room.Held));
        Assert.False(Mode.BossIntroRunning);
        _room.Receive(RoomEventCodes.Code15, true);
        Assert.True(Mode.BossIntroRunning);
        Assert.True(_battle.Main.Paused);
    }

    [Fact]
    public void The_master_answers_a_non_masters_early_boss_word_only_once_its_own_time_is_up()
    {
        EnterOnline(master: true);
        // Without holding, the master's own boss word comes through without a Deliver call, so the
        // intro can start within the run.
        _room.HoldEvents = false;
        _room.Receive(RoomEventCodes.Code2, 1);
        Run(1.3);
        // Arrives while the master's round is still running, so it must be remembered: nothing
        // repeats it, yet the intro starts when the round ends.
        _room.Receive(RoomEventCodes.Code15, false);
        Assert.False(Mode.BossIntroRunning);
        Run(Mode.RoundLength + 0.5);
        Assert.True(Mode.BossIntroRunning);
    }

    /// <summary>
    /// The key 12345 belongs to neither board, 0 is not a gain, and 100,000 is more than a kill can
    /// pay, so these three pay nothing. They are dropped whole, not reduced to an allowed amount.
    /// </summary>
    [Theory]
    [InlineData(true, 10, 10)]
    [InlineData(false, 10, 0)]
    [InlineData(true, 0, 0)]
    [InlineData(true, 100_000, 0)]
    public void A_gold_event_pays_only_a_board_of_the_match_and_only_what_a_kill_can_pay(bool knownOwner, int gold, int paid)
    {
        EnterOnline(master: true);
        var before = _battle.Main.Gold;
        _room.Receive(RoomEventCodes.Code12, new object[] { knownOwner ? _battle.Main.ownerKey : 12345, gold });
        Assert.Equal(before + paid, _battle.Main.Gold);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void A_heart_event_outside_the_hearts_a_board_holds_is_dropped(int hearts)
    {
        EnterOnline(master: false);
        _room.Receive(RoomEventCodes.Code6, new object[] { true, hearts });
        Assert.Equal(3, _battle.Main.Hearts);
        // A valid event afterwards takes the board from 3 to 2 hearts, which shows that the
        // dropped one did not stop the handling.
        _room.Receive(RoomEventCodes.Code6, new object[] { true, 1 });
        Assert.Equal(2, _battle.Main.Hearts);
    }

    /// <summary>
    /// Offline, a hero found only in the other deck pays the other board, and one found in both
    /// decks pays the main board on which the mob walks. Online neither balance changes here: the
    /// payment goes out as an event.
    /// </summary>
    [Theory]
    [InlineData(false, false, "other")]
    [InlineData(false, true, "main")]
    [InlineData(true, false, "none")]
    public void A_killed_hero_mob_pays_its_defending_board_and_online_the_walked_board_announces_it(bool online, bool inBothDecks, string paid)
    {
        var roster = _battle.Host.Wait(() => StandInHeroes.RegisterRosterAsync());
        var otherDeck = roster.Skip(5).Take(5).ToList();
        if (online)
        {
            // Removes what entering put on hold, so that the gold event is the only one left to
            // find.
            EnterOnline(master: true);
            _room.Held.Clear();
        }
        else
        {
            _battle.StartMatch();
        }
        _battle.Other.InitDeck(inBothDecks ? _battle.Heroes : otherDeck, []);
        var (main, other) = (_battle.Main.Gold, _battle.Other.Gold);
        var mob = new SceneObject("Hero mob").AddComponent<HeroMobController>();
        mob.SetData(new HeroMobData { heroId = (inBothDecks ? _battle.Heroes[0] : otherDeck[0]).detailId, mobData = new MobData { gold = 7 } });
        mob.side = _battle.Main;

        Mode.OnMobDead(_battle.Main, mob);

        var reward = 7 + Mode.GoldAdd;
        Assert.Equal(paid == "main" ? main + reward : main, _battle.Main.Gold);
        Assert.Equal(paid == "other" ? other + reward : other, _battle.Other.Gold);
        if (online)
        {
            var sent = Assert.Single(_room.Held);
            Assert.Equal(RoomEventCodes.Code12, sent.Code);
            // The event names the other board as the one to be paid, with the same sum as offline:
            // the mob's 7 plus the mode's extra gold.
            Assert.Equal(new object[] { _battle.Other.ownerKey, reward }, (object[])sent.Content!);
        }
    }

    [Fact]
    public void With_100_base_and_delta_hit_points_coop_mobs_start_at_100_then_200_and_the_increment_steps_to_602_and_706()
    {
        var config = GameConfig.Ins!.coopMode;
        (config.baseHeal, config.deltaHeal) = (100, 100);
        config.rewards = [new CoopReward { wave = 1, cgc = 10 }];
        // With no last reward, only the 10 of wave 1 can be earned, which the exact check of
        // EarnedCgc relies on.
        config.lastReward = null;
        var mode = _battle.Root.coopMode!;
        mode.mainCharacter = _battle.Main;
        _battle.Root.SetGameMode(mode);
        _battle.Main.InitDeck(_battle.Heroes, []);
        _battle.Other.InitDeck(_battle.Heroes, []);
        mode.Prepare();
        var waves = mode.Waves!;
        Assert.Equal(100, waves.NextMobHp);
        mode.StartPlay();
        Assert.Equal(100, waves.HpIncrement);
        var seen = new HashSet<MobController>();
        var spawned = new List<long>();
        for (var i = 0; i < 600; i++)
        {
            _battle.Host.Step();
            // The round is advanced by hand after each host step, because this test does not enter
            // a phase for the mode.
            mode.UpdateRound();
            foreach (var mob in _battle.Main.Mobs)
            {
                // Add returns false for a mob already seen, so each mob's hit points are noted
                // once, in order of appearance.
                if (seen.Add(mob))
                {
                    spawned.Add(mob.data.maxHp);
                }
            }
        }
        Assert.Equal([100L, 200, 300], spawned.Take(3));
        Assert.Equal(10f, waves.EarnedCgc);
        var increments = new List<int> { waves.HpIncrement };
        while (waves.Wave < 7)
        {
            waves.NextWave();
            increments.Add(waves.HpIncrement);
        }
        // The last seven readings end at wave 7. The increment grows by 100 up to 500, then by 102
        // to 602 and by 104 to 706.
        Assert.Equal([100, 200, 300, 400, 500, 602, 706], increments.Skip(increments.Count - 7));
    }

    [Fact]
    public void A_lost_coop_match_shows_the_explosion_and_smoke_that_a_new_match_hides_again()
    {
        var mode = _battle.Root.coopMode!;
        mode.explosion = new SceneObject("Explosion");
        mode.smoke = new SceneObject("Smoke");
        mode.mainCharacter = _battle.Main;
        _battle.Root.SetGameMode(mode);
        _battle.Main.InitDeck(_battle.Heroes, []);
        _battle.Other.InitDeck(_battle.Heroes, []);
        mode.Prepare();
        // Both objects were assigned before Prepare, which must hide them. The combined condition
        // fails if either one is showing.
        Assert.False(mode.explosion.ActiveSelf || mode.smoke.ActiveSelf);

        mode.OnSideLost(_battle.Main);
        Assert.True(mode.explosion.ActiveSelf && mode.smoke.ActiveSelf);

        mode.Prepare();
        Assert.False(mode.explosion.ActiveSelf || mode.smoke.ActiveSelf);
    }
}
