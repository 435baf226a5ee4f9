/*
 * Checks the rules that decide a campaign level: who is paid for a kill, when the level counts as
 * won or lost, and what a tutorial pause holds back. Each test builds its own fixture with a small
 * map on the long roads, runs until certain mobs have spawned, then kills them or moves them to
 * the end by direct calls. Those calls take effect at once, so gold, kills and phase are read
 * right after them without a step. The spawn intervals are chosen to leave time between two mobs
 * for such checks.
 */
using game.battle;
using game.battle.broker;
using game.battle.modes.campaign;
using game.lobby.endgame;
using game.units;
using game.units.bosses;
using game.units.mobs;
using kolra.ui.tutorial;

namespace Game.Tests.Battle.Campaign;

/// <summary>Kill gold, the win and the loss of a campaign level, its pause by the campaign tutorial and the look of its board.</summary>
public sealed class CampaignModeTests
{
    /// <summary>Tutorial 2 of three tap steps: one before the map, one as it starts, one entered later.</summary>
    private const string CampaignTutorial = """
        {
          "tutorials": [{ "id": 2, "name": "Campaign", "defaultInstruction": "tutorial/instruction" }],
          "steps": [
            { "id": 201, "tutorialId": 2, "instruction": "Pick a map", "autoNextStep": false },
            { "id": 202, "tutorialId": 2, "instruction": "Hold the road", "autoNextStep": false },
            { "id": 203, "tutorialId": 2, "instruction": "Look at them walk" }
          ]
        }
        """;

    /// <summary>
    /// The 7 is the goldPerRoundAdd that CampaignFixture.Map sets; 17 and 33 are the gold given to
    /// the mini boss and the boss in the test. Three different amounts show which source paid.
    /// </summary>
    public static TheoryData<string, int> Kinds => new()
    {
        { "monster", 7 },
        { "mini boss", 17 },
        { "boss", 33 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_credited_kill_pays_a_mini_boss_and_a_boss_their_own_gold_and_any_other_mob_the_maps_kill_gold(string kind, int gold)
    {
        using var f = new CampaignFixture();
        var map = CampaignFixture.Map(CampaignFixture.kLongRoads, CampaignFixture.Wave(1, 1, (3, 1)));
        // The map has a single wave, so the mini boss is tied to wave 1 to appear at all.
        map.gameModeConfig.miniBossConfigs = [CampaignFixture.MiniBoss(101, spawnAtWave: 1, gold: 17)];
        map.gameModeConfig.bossConfigs = [new BossConfig { bossId = 1, baseHeal = 900, speed = 0.2f, gold = 33 }];
        map.spawnBossTime = 0.5f;
        f.Play(map);
        // Waits only for a slime, but the Single calls below also need the mini boss and the boss
        // to be out by then.
        f.Host.RunUntil(() => f.Spawned.OfType<MonsterController>().Any(), 240);
        MobController target = kind switch
        {
            "monster" => f.Spawned.OfType<MonsterController>().First(),
            "mini boss" => f.Spawned.OfType<HeroMobController>().Single(static mob => mob.IsMiniBoss),
            _ => f.Spawned.OfType<BossController>().Single(),
        };
        // Read right before the kill, so the difference is the pay for this kill alone.
        var before = f.Board.Gold;

        f.Kill(target);

        Assert.Equal((before + gold, 1), (f.Board.Gold, f.Board.kills));
    }

    [Fact]
    public void A_kill_not_credited_to_the_board_pays_nothing_but_wins_the_level_when_it_was_the_last_mob()
    {
        using var f = new CampaignFixture();
        f.Play(CampaignFixture.Map(CampaignFixture.kLongRoads, CampaignFixture.Wave(1, 0.5f, (2, 1))));
        f.Host.RunUntil(() => f.Spawned.Count == 2, 120);
        var gold = f.Board.Gold;

        // Die names no killer, unlike Kill, which passes the board as the source of the damage.
        // The mob is gone, but neither gold nor the kill count moves.
        f.Spawned[0].Die();
        Assert.Equal((gold, 0, PhaseId.CampaignPlay), (f.Board.Gold, f.Board.kills, f.Phase));
        // The second of two mobs, so the level is won although the board was credited with no
        // kill.
        f.Spawned[1].Die();

        Assert.Equal(PhaseId.CampaignEnd, f.Phase);
        Assert.True(((CampaignEndState)f.Root.PhaseManager.CurrentPhase!).won);
    }

    [Fact]
    public void A_one_wave_level_of_three_mobs_is_won_at_its_last_kill_not_at_a_first_kill_before_the_next_mob_comes()
    {
        using var f = new CampaignFixture();
        // With 2 s between mobs, the first can be killed while two are still to come and the road
        // is empty.
        f.Play(CampaignFixture.Map(CampaignFixture.kLongRoads, CampaignFixture.Wave(1, 2, (3, 1))));
        f.Host.RunUntil(() => f.Spawned.Count == 1, 120);
        // Already true at the first mob, so being in the last wave with no mob alive is not enough
        // to win; the mobs still to spawn count as well.
        Assert.True(f.Waves.IsLastWave);

        f.Kill(f.Spawned[0]);
        Assert.Empty(f.Board.Mobs);
        Assert.Equal(PhaseId.CampaignPlay, f.Phase);
        // 300 steps are 5 s, enough for the two remaining intervals of 2 s.
        f.Host.RunUntil(() => f.Spawned.Count == 3, 300);
        f.Kill(f.Spawned[1]);
        Assert.Equal(PhaseId.CampaignPlay, f.Phase);
        f.Kill(f.Spawned[2]);

        Assert.Equal(PhaseId.CampaignEnd, f.Phase);
        Assert.True(((CampaignEndState)f.Root.PhaseManager.CurrentPhase!).won);
    }

    [Fact]
    public void A_level_waits_for_its_scheduled_boss_before_it_is_won()
    {
        using var f = new CampaignFixture();
        var map = CampaignFixture.Map(CampaignFixture.kLongRoads, CampaignFixture.Wave(1, 1, (1, 1)));
        map.gameModeConfig.bossConfigs = [new BossConfig { bossId = 1, baseHeal = 900, speed = 0.2f }];
        // The only slime is dead long before the boss is due at 5 s, so the board stands empty in
        // between and the level must stay open.
        map.spawnBossTime = 5;
        f.Play(map);
        f.Host.RunUntil(() => f.Spawned.Count == 1, 120);

        f.Kill(f.Spawned[0]);
        Assert.Equal(PhaseId.CampaignPlay, f.Phase);
        // The second spawn can only be the boss, as the wave has one slime.
        f.Host.RunUntil(() => f.Spawned.Count == 2, 400);
        f.Kill(f.Spawned[1]);

        Assert.Equal(PhaseId.CampaignEnd, f.Phase);
    }

    [Fact]
    public void Two_mobs_at_the_end_in_one_frame_and_a_kill_after_the_loss_end_the_level_once()
    {
        using var f = new CampaignFixture();
        f.Play(CampaignFixture.Map(CampaignFixture.kLongRoads, CampaignFixture.Wave(1, 0.5f, (3, 1))));
        f.Host.RunUntil(() => f.Spawned.Count == 3, 120);
        var ends = 0;
        // Without callNow the counter starts at 0 and counts only ends notified from here on.
        GameBroker.SubscribeAction(BattleScopes.MatchEnd, _ => ends++, callNow: false);
        var (first, second, third) = (f.Spawned[0], f.Spawned[1], f.Spawned[2]);

        // No step runs between these three calls, so they fall in one frame. The first loses the
        // level; the second must not end it again, and the kill must not turn the loss into a win.
        f.Board.MobReachedEnd(first);
        f.Board.MobReachedEnd(second);
        f.Board.MobKilled(third);

        Assert.Equal(1, ends);
        Assert.Equal(PhaseId.CampaignEnd, f.Phase);
        Assert.False(((CampaignEndState)f.Root.PhaseManager.CurrentPhase!).won);
        Assert.All(f.Board.opGate, static gate => Assert.False(gate.explosion!.ActiveSelf));
        f.Host.RunUntil(() => f.Phase == PhaseId.Stand, 200);
        Assert.False(EndCampaignPVEView.Ins!.Won);
    }

    [Fact]
    public void An_open_campaign_tutorial_step_holds_the_level_no_wave_advances_and_no_mob_moves()
    {
        using var f = new CampaignFixture(CampaignTutorial);
        var tutorials = f.Match.Tutorials;
        // Twenty slimes at 1 s intervals keep the wave from running dry during the test, so a stop
        // in spawning can only come from the pause.
        var map = CampaignFixture.Map(CampaignFixture.kLongRoads, CampaignFixture.Wave(1, 1, (20, 1)));
        map.gameModeConfig.bossConfigs = [new BossConfig { bossId = 1, baseHeal = 900, speed = 0.2f }];
        tutorials.StartTutorial(CampaignMatch.kCampaignTutorialId);
        // Closes step 201 before the map starts, which leaves 202 to open with the level.
        TapThrough(tutorials);

        f.Play(map);
        // Play has returned, so the level counts as playing while it is paused: IsPlaying and
        // IsPaused can both be true.
        Assert.Equal((202, true), (tutorials.currentStep?.id, f.Mode.IsPaused));
        f.Host.RunSeconds(3);
        Assert.Empty(f.Spawned);
        TapThrough(tutorials);
        f.Host.RunUntil(() => f.Spawned.Count == 3, 300);
        // Opens step 203 in the middle of the wave; closing 202 did not, as its autoNextStep is
        // false.
        tutorials.ProcessNextStep(CampaignMatch.kCampaignTutorialId);
        var distances = f.Board.Mobs.Select(static mob => mob.Distance).ToList();
        var bossTime = f.Waves.BossTime;
        f.Host.RunSeconds(3);

        Assert.True(f.Mode.IsPaused);
        Assert.Equal(3, f.Spawned.Count);
        Assert.Equal(distances, f.Board.Mobs.Select(static mob => mob.Distance));
        TapThrough(tutorials);
        Assert.False(f.Mode.IsPaused);
        // The boss's time moves later by the 3 s spent paused, so the pause does not use up the
        // wait for it.
        Assert.Equal(bossTime + 3, f.Waves.BossTime, 1);
        // One and a half intervals, enough for at least one new slime after the pause.
        f.Host.RunSeconds(1.5);
        Assert.True(f.Spawned.Count > 3);
        // Pairs the first three mobs with the distances noted during the pause; each must have
        // walked on.
        Assert.All(f.Board.Mobs.Take(3).Zip(distances), static pair => Assert.True(pair.First.Distance > pair.Second));
    }

    /// <summary>Taps the instruction: a first tap shows a text still being typed whole, the next closes the step.</summary>
    private static void TapThrough(TutorialManager tutorials)
    {
        var instruction = tutorials.instruction!;
        if (instruction.Writing)
        {
            instruction.tapCatcher!.Click();
        }
        instruction.tapCatcher!.Click();
    }
}
