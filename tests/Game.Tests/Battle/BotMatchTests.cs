/*
 * Plays bot matches by stepping a headless battle and checks pools, sounds, HUD, statistics and
 * repeatability. Each match is set up by StartBotMatch and then begun by changing to the PVPPlay
 * phase; RunUntil then steps it until a condition holds or time runs out. The constructor cuts the
 * configured round to 20 seconds, which the time limits in the tests rely on, and Dispose puts the
 * old length back. A phase listener fills _phases, from which the full match test reads how the
 * match ended.
 */
using Engine;
using Engine.UI;
using game.battle;
using game.battle.hud;
using game.battle.modes.pvp;
using game.battle.modes.worldboss;
using game.core;
using game.effects;
using game.shop.currencies;
using game.social.ranking;
using game.units;
using game.units.heroes;
using game.units.mobs;
using kolra;
using kolra.userdata.stats;

namespace Game.Tests.Battle;

/// <summary>An offline player-versus-player match against a bot from its start to the end phase.</summary>
public sealed class BotMatchTests : IDisposable
{
    private readonly BattleFixture _battle = new();
    private readonly List<PhaseId> _phases = new();
    private readonly int _roundDuration;
    private readonly BattleHud _hud;

    public BotMatchTests()
    {
        StandInMobs.Register(GameConfig.Ins!);
        _hud = BattleHudBuilder.Build(_battle.Root.Economy.maxHeart);
        _roundDuration = GameConfig.Ins!.roundDuration;
        GameConfig.Ins.roundDuration = 20;
        _battle.Root.PhaseManager.AddPhaseChangedListener(() => _phases.Add(_battle.Root.PhaseManager.CurrentPhaseId));
    }

    public void Dispose()
    {
        GameConfig.Ins!.roundDuration = _roundDuration;
        _battle.Dispose();
    }

    private PVPMode Mode => _battle.Root.pvpMode!;

    /// <summary>The boss roller on screen, if any.</summary>
    private static RandomBossPopup? Roller =>
        UiSystem.Require().Popups.Visible.Select(popup => popup.GetComponent<RandomBossPopup>()).FirstOrDefault(roller => roller is not null);

    /// <summary>
    /// The condition is tested before each step and once more after the loop, so one met by the
    /// very last step still counts. It is evaluated repeatedly and should therefore have no side
    /// effects.
    /// </summary>
    private bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        var frames = (int)(maxSeconds / _battle.Host.FixedStep);
        for (var i = 0; i < frames && !condition(); i++)
        {
            _battle.Host.Step();
        }
        return condition();
    }

    [Fact]
    public void A_bot_match_fills_its_spawns_and_board_effects_pools_as_it_starts_and_its_first_round_and_boss_stage_grow_none()
    {
        _battle.Root.StartBotMatch(_battle.Heroes);
        _battle.Root.PhaseManager.ChangePhase(PhaseId.PVPPlay);
        var heroMobs = PoolOf(GameConfig.Ins!.heroMobTemplate!);
        var heroes = _battle.Main.Deck!.Cards.Select(card => PoolOf(PoolSystem.GetObject(card.template)!)).ToList();
        var bosses = Mode.WaveController!.Config.bossConfigs
            .Select(boss => PoolOf(PoolSystem.GetObject(boss.BossDefinition!.asset.key)!)).ToList();
        var effects = VFXManager.templates.Values.OfType<SceneObject>().Select(PoolOf).ToList();
        // Counted before the first step, so these are the sizes the pools were given at match
        // start.
        var filled = heroes.Concat(bosses).Concat(effects).Append(heroMobs).Select(pool => pool.Count).ToList();

        Assert.True(heroMobs.Count >= MatchPools.kHeroMobs);
        Assert.All(heroes, pool => Assert.True(pool.Count >= MatchPools.kHeroesPerKind));
        Assert.All(bosses, pool => Assert.True(pool.Count >= MatchPools.kBossesPerKind));
        // One VfxType value has no template, hence the minus one.
        Assert.Equal(Enum.GetValues<VfxType>().Length - 1, effects.Count);
        Assert.All(effects, pool => Assert.True(pool.Count >= MatchPools.kBoardEffectsPerKind));
        // A hero mob and then a round boss must really appear before the counts are compared
        // again; otherwise unchanged pools would prove nothing.
        Assert.True(RunUntil(() => _battle.Main.Mobs.Any(mob => mob is HeroMobController), 20));
        Assert.True(RunUntil(() => Mode.BossPhase, 40));
        Assert.Contains(_battle.Main.Mobs, mob => Mode.MiniBossSpawner!.IsRoundBoss(mob));
        Assert.Equal(filled, heroes.Concat(bosses).Concat(effects).Append(heroMobs).Select(pool => pool.Count));
    }

    [Fact]
    public void A_bot_match_fills_its_deck_heroes_skill_effect_and_gold_burst_pools_as_it_starts_and_its_first_round_takes_from_them_without_growing_them()
    {
        _battle.Root.StartBotMatch(_battle.Heroes);
        _battle.Root.PhaseManager.ChangePhase(PhaseId.PVPPlay);
        var heroes = _battle.Main.Deck!.Cards.Select(card => PoolSystem.GetObject(card.template)!).ToList();
        // Bullet templates are collected so that the next line can leave them out and count only
        // the other templates the heroes refer to.
        var bullets = heroes.Select(hero => hero.GetComponent<HeroController>()!.bulletTemplate!.SceneObject).ToHashSet();
        // Deck heroes may share a template, so Distinct keeps its pool from being listed twice.
        var effects = heroes.SelectMany(TemplateReferences.Of).Distinct().Where(template => !bullets.Contains(template)).Select(PoolOf).ToList();
        var bursts = CurrencyParticle.Ins;
        var gold = new[] { bursts.goldTemplate, bursts.uiGoldTemplate }.Select(PoolOf).ToList();
        var pools = effects.Concat(gold).ToList();
        var filled = pools.Select(pool => pool.Count).ToList();

        Assert.NotEmpty(effects);
        Assert.All(effects, pool => Assert.True(pool.Count >= MatchPools.kSkillEffectsPerKind));
        Assert.All(gold, pool => Assert.True(pool.Count >= MatchPools.kGoldBursts));
        Assert.True(RunUntil(() => Mode.IsPlaying, 5));
        // Summoning waits for play to begin and puts a hero on the main board, so the round runs
        // with its effects in use.
        Assert.True(_battle.Main.TrySummon());
        Assert.True(RunUntil(() => Mode.RoundTimeUp, 21));
        Assert.Contains(effects, pool => pool.FreeCount > 0);
        Assert.True(gold[0].FreeCount > 0);
        Assert.Equal(filled, pools.Select(pool => pool.Count));
    }

    [Fact]
    public void A_bot_match_start_has_every_hero_mob_body_keep_a_disabled_behaviour_of_each_deck_kind_which_its_hero_mobs_then_take()
    {
        _battle.Root.StartBotMatch(_battle.Heroes);
        _battle.Root.PhaseManager.ChangePhase(PhaseId.PVPPlay);
        var bodies = PoolOf(GameConfig.Ins!.heroMobTemplate!).AllList;
        // Records the behaviours each pooled body holds before any step, to be compared with the
        // same bodies after hero mobs have walked.
        var kept = Enumerable.ToDictionary(bodies, body => body, body => body.GetComponents<BaseHeroMobBehaviour>());
        // The first body's kinds serve as the yardstick for all the others.
        var kinds = kept[bodies[0]].Select(behaviour => behaviour.GetType()).ToHashSet();

        Assert.True(kinds.Count > 1);
        Assert.All(kept.Values, behaviours =>
        {
            Assert.Equal(kinds, behaviours.Select(behaviour => behaviour.GetType()).ToHashSet());
            // Comparing sets hides duplicates: a body with two behaviours of one kind would have
            // the same set but one component too many, which this count catches.
            Assert.Equal(kinds.Count, behaviours.Count);
            Assert.All(behaviours, behaviour => Assert.False(behaviour.Enabled));
        });
        Assert.True(RunUntil(() => _battle.Main.Mobs.Count(mob => mob is HeroMobController) >= 3, 30));
        // The behaviour must be one of the instances already kept on the mob's own body, so the
        // spawn enabled an existing one and added none.
        Assert.All(_battle.Main.Mobs.OfType<HeroMobController>(), mob => Assert.Contains(mob.behaviour!, kept[mob.SceneObject]));
        Assert.All(bodies, body => Assert.Equal(kept[body], body.GetComponents<BaseHeroMobBehaviour>()));
    }

    /// <summary>
    /// Pools are keyed by the template's instance id. A template without a pool gives null here,
    /// which fails the test once the pool is used.
    /// </summary>
    private static PoolSystem.Pool PoolOf(SceneObject template) => PoolSystem.Ins.GetPool(template.InstanceId)!;

    [Fact]
    public void A_bot_match_runs_rounds_with_boss_stages_until_a_board_has_no_hearts_and_returns_to_stand()
    {
        // Starting from a losing streak makes both outcomes distinct: a win turns -3 into 1 and a
        // loss makes it -4.
        UserStatIds.SetPvpStreak(-3);
        var wins = UserStatIds.PvpWins.AsInt;
        var losses = UserStatIds.PvpLosses.AsInt;
        _battle.Root.StartBotMatch(_battle.Heroes);
        _battle.Root.PhaseManager.ChangePhase(PhaseId.PVPPlay);

        Assert.NotNull(Mode.CurrentBossConfig);
        Assert.False(Mode.IsPlaying);
        // The roller appears almost at once and holds play back: IsPlaying stays false while it is
        // shown and turns true only when it is gone.
        Assert.True(RunUntil(() => Roller is not null, 0.5));
        Assert.Same(Mode.CurrentBossConfig, Roller!.bossConfig);
        Assert.False(Mode.IsPlaying);
        Assert.True(RunUntil(() => Mode.IsPlaying, 5));
        Assert.Null(Roller);
        var bossIcon = _hud.bossInfo!.icon!;
        Assert.True(bossIcon.SceneObject.ActiveSelf);
        Assert.Same(Mode.CurrentBossConfig!.BossDefinition!.smallIcon, bossIcon.sprite!.Texture);
        Assert.True(_battle.Other.Bot!.Enabled);
        Assert.Equal(20, Mode.RoundLength);

        Assert.True(RunUntil(() => Mode.RoundTimeUp, 21));
        // Between the end of the round and the boss stage lies an intro during which both boards
        // are paused; the 2.1 seconds allowed below cover it.
        Assert.True(Mode.BossIntroRunning);
        Assert.True(_battle.Main.Paused && _battle.Other.Paused);
        Assert.True(RunUntil(() => Mode.BossPhase, 2.1));
        // One boss for each of the two boards.
        Assert.Equal(2, Mode.BossesLeft);
        Assert.All(new[] { _battle.Main, _battle.Other }, board => Assert.Contains(board.Mobs, mob => Mode.MiniBossSpawner!.IsRoundBoss(mob)));
        Assert.False(_battle.Main.Paused);

        // A board may lose its last heart during the first boss stage, so the match can end
        // without a second round, and the round 2 checks run only if it was reached.
        Assert.True(RunUntil(() => Mode.Round == 2 || _phases.Contains(PhaseId.PVPEnd), 200));
        if (Mode.Round == 2)
        {
            // One finished round has added goldPerRoundAdd once, and the boss level stands at 1 in
            // round 2.
            Assert.Equal(Mode.WaveController!.Config.goldPerRoundAdd, Mode.GoldAdd);
            Assert.Equal(1, Mode.MiniBossSpawner!.BossLevel);
        }

        Assert.True(RunUntil(() => _phases.Contains(PhaseId.Stand), 2000));
        Assert.Equal([PhaseId.PVPPlay, PhaseId.PVPEnd, PhaseId.Stand], _phases);
        // If the main board still has hearts the other one must be the loser, which the next
        // assertion confirms.
        var loser = _battle.Main.Hearts == 0 ? _battle.Main : _battle.Other;
        Assert.Equal(0, loser.Hearts);
        var end = (PVPEndState)_battle.Root.PhaseManager.Phases[PhaseId.PVPEnd];
        Assert.Equal(loser != _battle.Main, end.Result!.won);
        Assert.Equal(MatchKind.PVP, end.Result.kind);
        // Win and loss totals are compared with the values read before the match, and exactly one
        // of them goes up by one.
        Assert.Equal(wins + (end.Result.won ? 1 : 0), UserStatIds.PvpWins.AsInt);
        Assert.Equal(losses + (end.Result.won ? 0 : 1), UserStatIds.PvpLosses.AsInt);
        Assert.Equal(end.Result.won ? 1 : -4, UserStatIds.PvpStreak.AsInt);
        Assert.False(Mode.IsPlaying);
    }

    [Fact]
    public void The_round_ending_warning_the_boss_stage_sound_and_the_boss_music_follow_the_round_and_a_defeat_stops_them()
    {
        RoundSounds.AddTo(Mode);
        _battle.Root.StartBotMatch(_battle.Heroes);
        _battle.Root.PhaseManager.ChangePhase(PhaseId.PVPPlay);
        Assert.True(RunUntil(() => Mode.IsPlaying, 5));
        Assert.NotNull(Mode.ingameMusic!.Playing);

        // The warning must start while the round is still running and no more than 4 seconds
        // before its time is up, as the next two checks show.
        Assert.True(RunUntil(() => Mode.prepareTimeoutSfx!.Playing is not null, 20));
        Assert.False(Mode.RoundTimeUp);
        Assert.True(RunUntil(() => Mode.RoundTimeUp, 4));
        Assert.NotNull(Mode.startBossSfx!.Playing);
        // During the boss intro neither piece of music plays; the boss music waits for the boss
        // stage itself.
        Assert.Null(Mode.ingameMusic.Playing);
        Assert.Null(Mode.bossMusic!.Playing);
        Assert.True(RunUntil(() => Mode.BossPhase, 2.1));
        Assert.NotNull(Mode.bossMusic.Playing);

        // Taking the last heart must stop the music within this very call, since no step runs
        // before the check.
        _battle.Main.AddHearts(-_battle.Main.Hearts);
        Assert.Null(Mode.bossMusic.Playing);
    }

    [Fact]
    public void A_press_on_the_opponents_name_opens_the_rank_tooltip_with_the_opponents_rank_points_and_medal()
    {
        var panel = _hud.opponent!;
        var name = panel.nameText!.GetComponent<Button>()!;
        // Before a match the panel has no opponent, so a press must pass without an exception and
        // ShowRankPoint must return null.
        name.Click();
        Assert.Null(panel.ShowRankPoint());

        _battle.Root.StartBotMatch(_battle.Heroes);
        _battle.Root.PhaseManager.ChangePhase(PhaseId.PVPPlay);
        Assert.True(RunUntil(() => panel.opponent is not null, 5));
        (Mode.opponent!.rankingPoints, Mode.opponent.medal) = (1320, 2);
        // The rank points and medal were changed after the panel got its opponent, so the tooltip
        // has to read them at the press and not keep older ones.
        name.Click();
        _battle.Host.Step();

        var tooltip = World.FindAll<OpponentRankTooltip>().Single(static shown => shown.SceneObject.ActiveInHierarchy);
        Assert.Equal((1320, 2, "1320"), (tooltip.rankPoint, tooltip.medal, tooltip.rankDetail!.rpText!.text));
    }

    [Fact]
    public void Two_bot_matches_on_hosts_of_one_seed_play_out_alike()
    {
        using var twin = new BattleFixture();
        // The twin's host is entered first, so the HUD, the mobs and the 20 second round set up
        // next belong to it, as the constructor arranged for the first battle.
        twin.Host.Enter();
        BattleHudBuilder.Build(twin.Root.Economy.maxHeart);
        StandInMobs.Register(GameConfig.Ins!);
        GameConfig.Ins!.roundDuration = 20;
        var matches = new[] { _battle, twin };
        var digests = new[] { new List<string>(), new List<string>() };
        for (var i = 0; i < matches.Length; i++)
        {
            matches[i].Host.Enter();
            matches[i].Root.StartBotMatch(matches[i].Heroes);
            matches[i].Root.PhaseManager.ChangePhase(PhaseId.PVPPlay);
        }

        for (var second = 0; second < 30; second++)
        {
            for (var i = 0; i < matches.Length; i++)
            {
                // The two matches advance in turns of 60 steps, each after entering its own host,
                // so state leaking from one to the other would show up as differing digests.
                matches[i].Host.Step(60);
                digests[i].Add(Digest(matches[i]));
            }
        }

        Assert.Equal(digests[0], digests[1]);
        // A digest ends with the bot board's hero count, so this demands that the bot placed a
        // hero at some point; two idle matches would be equal without proving anything.
        Assert.Contains(digests[0], digest => !digest.EndsWith("h0", StringComparison.Ordinal));
    }

    /// <summary>
    /// Sums up gold, hearts, mobs and heroes per board, for example "g90 l3 m4 h1|g80 l3 m5 h2".
    /// The main board comes first, and the check on the ending above depends on that order.
    /// </summary>
    private static string Digest(BattleFixture battle) =>
        string.Join('|', new[] { battle.Main, battle.Other }.Select(board =>
            $"g{board.Gold} l{board.Hearts} m{board.Mobs.Count} h{board.Heroes.Count}"));
}
