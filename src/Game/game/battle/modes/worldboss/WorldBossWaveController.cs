using System.Numerics;
using Engine;
using game.battle.board;
using game.battle.broker;
using game.battle.hud.heroes;
using game.battle.waves;
using game.core;
using game.effects.spells;
using game.units;
using game.units.bosses;
using game.units.mobs;
using kolra;

namespace game.battle.modes.worldboss;

/// <summary>
/// The wave controller of a world boss run. It spawns the boss that cannot die, grants the event heroes' buffs, then
/// goes round the stages <see cref="WorldBossStage.Mob"/> (monsters walk), <see cref="WorldBossStage.MobReturn"/>
/// (they are pulled back and removed), <see cref="WorldBossStage.Spell"/> (a spell pick),
/// <see cref="WorldBossStage.Gauge"/> (the heroes hit the boss for score) and <see cref="WorldBossStage.Skill"/> (the
/// boss strikes), one round after the other. Each stage runs on the mode's round clock, which calls back at its end.
/// The waves run round in a cycle, growing after each pass; monster values come per round from the config. Everything
/// is spawned locally; roads and picks are drawn from the board's seeded source.
/// </summary>
public sealed class WorldBossWaveController : BaseWaveController
{
    public const float kMobReturnSeconds = 3;
    public const float kPickSeconds = 10;
    public const float kSkillSeconds = 2;
    public const float kGaugeExtraSeconds = 2;
    public const float kPullSeconds = 1;
    public const int kBossHitPoints = 1000;

    public readonly CharacterController side;
    public readonly WorldBossMobWave mobWave;
    public readonly WorldBossMode mode;
    public readonly WorldBossModeConfig bossModeConfig;
    public BossController? boss;
    public MobData mobData;
    public Vector3 bossPosition;
    public WorldBossStage stage;
    public long score;
    public float stageDuration;
    public bool roundActive;

    private WorldBossDatabinding? _databinding;
    private LateExecutor? _executor;
    private Action? _onSpellChosen;
    private Action? _onFirstPicked;

    public WorldBossWaveController(WorldBossModeConfig config, CharacterController board, Vector3 bossPosition, WorldBossMode mode)
        : base(config, board.Random)
    {
        bossModeConfig = config;
        this.mode = mode;
        mode.Round = 1;
        this.bossPosition = bossPosition;
        side = board;
        LoadMonsterInfo(config.MonsterInfo(mode.Round));
        mobWave = new WorldBossMobWave(this, board, config);
    }

    public long Score => score;

    public int NextMobHp { get; set; }

    public int MobHpStep { get; set; }

    public WorldBossController? BossBehaviour => boss?.Behaviour as WorldBossController;

    /// <summary>The boss's stage animations, found on first use.</summary>
    public WorldBossDatabinding? databinding => _databinding ??= boss?.GetComponentInChildren<WorldBossDatabinding>(includeInactive: true);

    public override void Reset()
    {
        base.Reset();
        stage = WorldBossStage.NONE;
        mobWave.Reset();
        CardSpellInfoPopup.ClearSpells();
    }

    /// <summary>
    /// The boss of the mode's template stands paused at its place, turned to the board, with a record of 1000 hit
    /// points that never walks, and drops in; the run's monster values, kill gold, score and once-used spells start over.
    /// </summary>
    public void SpawnWorldBoss()
    {
        if (boss is not null)
        {
            ReturnBoss();
        }
        if (mode.worldBossSample is not { } template || side.SpawnPausedBoss(template) is not { } spawned)
        {
            Log.Error("WorldBossWaveController: the mode has no world boss template to spawn.");
            return;
        }
        boss = spawned;
        _databinding = null;
        if (BossBehaviour is { } behaviour)
        {
            behaviour.OnUpdateScore = OnScoreChanged;
        }
        ResetBonuses();
        var first = bossModeConfig.MonsterInfo(1);
        LoadMonsterInfo(first);
        mode.AddKillGold(first?.goldAdd ?? 0);
        score = 0;
        var record = MobDataArgs.Create(spawned.SceneObject.Name, kBossHitPoints, 0);
        spawned.SetData(new BossData { mob = record });
        spawned.side = side;
        spawned.Transform.Position = bossPosition;
        spawned.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        spawned.Activate();
        BossBehaviour?.Appear();
        SpellCardSelectWorldBossPopup.RemoveSpecialSpell();
        roundActive = true;
    }

    /// <summary>The stages begin with the event heroes' buffs; the pick's taps reach this controller once.</summary>
    public void BeginStages()
    {
        stageDuration = 0;
        _onSpellChosen ??= OnSpellChosenInSpellStage;
        _onFirstPicked ??= OnFirstPickChosen;
        var others = (SpellCardSelectWorldBossPopup.OnChooseSkill - _onSpellChosen - _onFirstPicked) ?? (static () => { });
        SpellCardSelectWorldBossPopup.OnChooseSkill = others + _onSpellChosen + _onFirstPicked;
        EnterStage(WorldBossStage.CheckUnique);
    }

    public void OnStageTimeUp() => EndStage();

    /// <summary>The stage's time passed: the time, and the panel's progress through the stage.</summary>
    public void StageTick()
    {
        GameBroker.Notify(BattleScopes.Time);
        var progress = stageDuration <= 0 ? 1 : 1 - mode.RoundTimeLeft / stageDuration;
        UIWorldBossInfo.OnUpdateProgress(stage, Math.Clamp(progress, 0, 1));
    }

    /// <summary>The boss's seals are released and it goes back to the pool; the pick's taps reach nothing.</summary>
    public void Clear()
    {
        if (boss is not null)
        {
            ReturnBoss();
        }
        SpellCardSelectWorldBossPopup.OnChooseSkill = static () => { };
    }

    /// <summary>Monsters spawn in the mob stage only, while the round is active.</summary>
    public override void Tick()
    {
        if (stage == WorldBossStage.Mob && roundActive)
        {
            base.Tick();
        }
    }

    /// <summary>The base's next wave, with the waves running round: past the last configured wave comes wave 1 again.</summary>
    public override void NextWave()
    {
        if (bossModeConfig.waves.Count > 0 && Wave >= bossModeConfig.waves.Count)
        {
            RestartWaveCycle();
        }
        base.NextWave();
    }

    public override void SpawnRoundBoss()
    {
    }

    protected override void SpawnMiniBoss()
    {
    }

    protected override void OnWaveStarted()
    {
        mobWave.BuildWave(Wave);
        mobData = mobWave.Current;
    }

    protected override void OnGroupStarted()
    {
        mobWave.SelectGroup(GroupIndex);
        mobData = mobWave.Current;
    }

    /// <summary>The group's monster gets <see cref="NextMobHp"/> hit points and walks a road drawn from the board's source.</summary>
    protected override void SpawnGroupMob()
    {
        if (side.splines.Length == 0)
        {
            return;
        }
        var road = side.Random.Range(0, side.splines.Length);
        mobData.maxHp = mobData.currentHp = NextMobHp;
        NextMobHp += MobHpStep;
        side.SpawnMobLocal(mobData, road);
    }

    private void EnterStage(WorldBossStage newStage)
    {
        if (newStage == stage)
        {
            return;
        }
        stage = newStage;
        switch (newStage)
        {
            case WorldBossStage.CheckUnique:
                CheckUniqueBuffs();
                break;
            case WorldBossStage.Mob:
                EnterMob();
                break;
            case WorldBossStage.MobReturn:
                EnterMobReturn();
                break;
            case WorldBossStage.Spell:
                UIWorldBossInfo.OnActivePhase(WorldBossStage.Spell);
                CardSpellInfoPopup.HideIfShown();
                SpellCardSelectWorldBossPopup.Show(false, side, false);
                SetStage(kPickSeconds);
                break;
            case WorldBossStage.Gauge:
                EnterGauge();
                break;
            case WorldBossStage.Skill:
                EnterSkill();
                break;
        }
    }

    private void EnterMob()
    {
        if (!roundActive)
        {
            mode.Round += 1;
            StartNextRound();
            LoadRoundMonsters();
            roundActive = true;
        }
        side.ResetRound();
        UIWorldBossInfo.OnUpdateScore(mode.Round, score);
        UIWorldBossInfo.OnActivePhase(WorldBossStage.Mob);
        databinding?.TriggerMobStage(true);
        mode.SetRoundRunning(true);
        SetStage(RoundSeconds);
    }

    private void EnterMobReturn()
    {
        if (side.Mobs.Count == 0)
        {
            databinding?.TriggerNoMobsReturned(true);
        }
        else
        {
            databinding?.TriggerMobsReturned(true);
        }
        side.Pause();
        var executor = (mode.GameManager ?? GameManager.Current)?.Executor ?? (_executor ??= new LateExecutor(mode));
        executor.Run(new DelayedAction(kPullSeconds, PullBackMobs), new DelayedAction(kPullSeconds, ClearMobsAndResume));
        SetStage(kMobReturnSeconds);
    }

    private void EnterGauge()
    {
        BossBehaviour?.GrowGauge(RoundSeconds + kGaugeExtraSeconds);
        UIWorldBossInfo.OnActivePhase(WorldBossStage.Gauge);
        SpellCardSelectWorldBossPopup.HidePopup();
        if (boss is { } target)
        {
            side.AddSharedMob(target);
        }
        if (BossBehaviour is { } behaviour)
        {
            behaviour.scoresHits = true;
        }
        databinding?.SetGauge(true);
        SetStage(RoundSeconds);
    }

    private void EnterSkill()
    {
        CardSpellInfoPopup.HideIfShown();
        databinding?.SetGauge(false);
        UIWorldBossInfo.OnActivePhase(WorldBossStage.Skill);
        foreach (var hero in side.Heroes)
        {
            hero.SetTarget(null);
        }
        BossBehaviour?.StartSkill();
        roundActive = false;
        SetStage(kSkillSeconds);
    }

    /// <summary>
    /// The stage is over: after a strike that left every slot sealed the run ends, once (the stage stays, its clock
    /// without an end); otherwise the next stage begins, and outside the gauge stage the heroes cannot target the boss
    /// and its hits score nothing, so a shot still in the air when the gauge stage ends does not count.
    /// </summary>
    private void EndStage()
    {
        if (stage == WorldBossStage.Skill && side.AllSlotsSealed)
        {
            mode.RoundLength = -1;
            mode.onCharacterLose(side);
            return;
        }
        if (stage == WorldBossStage.CheckUnique)
        {
            SpellCardSelectWorldBossPopup.HidePopup();
        }
        EnterStage(stage >= WorldBossStage.Skill ? WorldBossStage.Mob : stage + 1);
        if (stage == WorldBossStage.Gauge)
        {
            return;
        }
        if (boss is { } target)
        {
            side.RemoveSharedMob(target);
        }
        if (BossBehaviour is { } behaviour)
        {
            behaviour.scoresHits = false;
        }
    }

    private void OnSpellChosenInSpellStage()
    {
        if (stage == WorldBossStage.Spell)
        {
            EnterStage(WorldBossStage.Gauge);
        }
    }

    private void OnFirstPickChosen()
    {
        if (stage == WorldBossStage.CheckUnique)
        {
            EnterStage(WorldBossStage.Mob);
        }
    }

    /// <summary>
    /// The board takes the spells applied to every run; a deck with n event heroes then gets tier n's buffs, and when
    /// one of them is a first pick the run's first pick opens for 10 s (without the first-pick exclusions) in its place.
    /// With no event hero, or no first pick among the buffs, the mob stage follows at once.
    /// </summary>
    private void CheckUniqueBuffs()
    {
        var ids = side.Deck?.Heroes.Select(card => card.HeroId).ToHashSet() ?? [];
        foreach (var spell in bossModeConfig.heroDebuffUniqueConfig.heroBuffs)
        {
            WorldBossSpells.Create(spell, side);
        }
        var n = bossModeConfig.heroBuffEvent.Distinct().Count(ids.Contains);
        if (n == 0 || n > bossModeConfig.heroBuffUniqueConfig.Count)
        {
            EndStage();
            return;
        }
        var buffs = new List<WorldBossSpellConfig>(bossModeConfig.heroBuffUniqueConfig[n - 1].heroBuffs);
        CardSpellInfoPopup.AddSpells(buffs);
        var first = buffs.Find(spell => WorldBossSpells.HasEffect(spell, SpellType.WB_FirstPickSpell));
        if (first is null)
        {
            buffs.ForEach(spell => WorldBossSpells.Create(spell, side));
            EndStage();
            return;
        }
        SpellCardSelectWorldBossPopup.Show(false, side, true);
        buffs.Remove(first);
        SetStage(kPickSeconds);
        buffs.ForEach(spell => WorldBossSpells.Create(spell, side));
    }

    /// <summary>Round i's monster values and kill gold; beyond the configured rounds the monsters keep growing as they were.</summary>
    private void LoadRoundMonsters()
    {
        if (bossModeConfig.MonsterInfo(mode.Round) is not { } info)
        {
            return;
        }
        mode.AddKillGold(info.goldAdd);
        LoadMonsterInfo(info);
    }

    private void LoadMonsterInfo(WorldBossMonsterInfo? info)
    {
        if (info is null)
        {
            return;
        }
        NextMobHp = info.baseHeal;
        MobHpStep = info.deltaHeal;
    }

    private void SetStage(float seconds)
    {
        stageDuration = seconds;
        mode.RoundLength = seconds;
        mode.SetStageTime(Now + seconds);
    }

    private static float RoundSeconds => GameConfig.Ins?.roundWorldBossDuration ?? 120;

    private void PullBackMobs()
    {
        if (side.splines.Length == 0)
        {
            return;
        }
        var start = side.SplinePoint(0, 0);
        foreach (var mob in side.Mobs.ToList())
        {
            mob.Transform.TweenMove(start, kPullSeconds);
        }
    }

    private void ClearMobsAndResume()
    {
        side.ClearMobs();
        side.Resume();
    }

    private void OnScoreChanged(long value)
    {
        score = value;
        UIWorldBossInfo.OnUpdateScore(mode.Round, value);
    }

    private void ReturnBoss()
    {
        var old = boss!;
        BossBehaviour?.ReleaseSeals();
        side.RemoveSharedMob(old);
        old.Disappear();
        PoolSystem.ReturnObject(old.SceneObject);
        boss = null;
        _databinding = null;
    }
}
