using game.battle.board;
using game.battle.waves;
using game.units.mobs;

namespace game.battle.modes.worldboss;

/// <summary>The world boss mob wave: monster records at the group's speed or the config's base speed.</summary>
public sealed class WorldBossMobWave : MobWave
{
    private MobData[] _records = [];

    public WorldBossMobWave(BaseWaveController controller, CharacterController side, GameModeConfig config)
        : base(controller, side)
    {
        Config = config;
    }

    public GameModeConfig Config { get; }

    public MobData Current { get; private set; }

    public override void BuildWave(int wave)
    {
        base.BuildWave(wave);
        _records = MonsterRecords.Build(Controller.Groups, MobGold, group => MonsterRecords.GroupSpeed(group, Config));
    }

    /// <summary>Selects the group's record, or record 0 for an index beyond the records.</summary>
    public override void SelectGroup(int groupIndex)
    {
        if (_records.Length > 0)
        {
            Current = _records[groupIndex < _records.Length ? groupIndex : 0];
        }
    }
}
