using game.battle.board;
using game.battle.waves;
using game.units;
using game.units.mobs;

namespace game.battle.modes.campaign;

/// <summary>
/// The campaign mob wave: monster records at the group's speed or the config's base speed, and a queue of mini bosses
/// whose hit points grow by <see cref="GameModeConfig.fakeHealMultiply"/> for every pass through the mini-boss list.
/// </summary>
public sealed class CampaignMobWave : MobWave
{
    private readonly List<int> _miniBossIndices = new();
    private readonly List<HeroMobData> _miniBossRecords = new();
    private MobData[] _records = [];

    public CampaignMobWave(BaseWaveController controller, GameModeConfig config, CharacterController side)
        : base(controller, side)
    {
        Config = config;
    }

    public GameModeConfig Config { get; }

    public MobData Current { get; private set; }

    public int NextMiniBossIndex { get; private set; }

    /// <summary>Extra hit-point multiplier of the mini bosses; kept by <see cref="Reset"/>.</summary>
    public float MiniBossHealBonus { get; private set; }

    public IReadOnlyList<HeroMobData> QueuedMiniBosses => _miniBossRecords;

    public override void Reset()
    {
        base.Reset();
        NextMiniBossIndex = 0;
    }

    public override void BuildWave(int wave)
    {
        base.BuildWave(wave);
        _records = MonsterRecords.Build(Controller.Groups, MobGold, group => MonsterRecords.GroupSpeed(group, Config));
    }

    /// <summary>Selects the group's record; an index beyond the records keeps the previous one.</summary>
    public override void SelectGroup(int groupIndex)
    {
        if (groupIndex < _records.Length)
        {
            Current = _records[groupIndex];
        }
    }

    /// <summary>Queues the next mini boss with (1 + <see cref="MiniBossHealBonus"/>) × its heal hit points.</summary>
    public void QueueMiniBoss()
    {
        var config = Config.FindMiniBoss(NextMiniBossIndex);
        var hp = (long)MathF.Round((1 + MiniBossHealBonus) * config.heal, MidpointRounding.ToEven);
        _miniBossRecords.Add(HeroMobDataBuilder.FromMiniBoss(config, hp));
        _miniBossIndices.Add(NextMiniBossIndex);
        NextMiniBossIndex += 1;
        if (config == Config.miniBossConfigs[^1])
        {
            MiniBossHealBonus += Config.fakeHealMultiply;
        }
    }

    /// <summary>The queued mini bosses walk the board's roads as hero mobs, each on its config's road; then the queue is empty.</summary>
    public void SpawnQueuedMiniBosses()
    {
        for (var i = 0; i < _miniBossRecords.Count; i++)
        {
            var record = _miniBossRecords[i];
            record.mobData.gate = Config.FindMiniBoss(_miniBossIndices[i]).gate;
            WaveMobSpawner.SpawnMiniBoss(Side, record);
        }
        _miniBossRecords.Clear();
        _miniBossIndices.Clear();
    }
}
