using game.battle.board;
using game.battle.waves;
using game.units.mobs;

namespace game.battle.modes.coop;

/// <summary>The co-op mob wave: monster records at the controller's accumulated speed and 100 hit points.</summary>
public class CoopMobWave : MobWave
{
    protected MobData[] records = [];

    public CoopMobWave(BaseWaveController controller, CharacterController side)
        : base(controller, side)
    {
    }

    public MobData Current { get; protected set; }

    public IReadOnlyList<MobData> Records => records;

    public virtual long MobHp(int wave) => 100;

    public override void BuildWave(int wave)
    {
        base.BuildWave(wave);
        var speed = Controller.MobSpeedBonus + Controller.Config.baseSpeed;
        records = MonsterRecords.Build(Controller.Groups, MobGold, _ => speed);
        for (var j = 0; j < records.Length; j++)
        {
            if (records[j].templateKey is not null)
            {
                records[j].maxHp = records[j].currentHp = MobHp(wave);
            }
        }
    }

    /// <summary>Selects the group's record; an index beyond the records keeps the previous one.</summary>
    public override void SelectGroup(int groupIndex)
    {
        if (groupIndex < records.Length)
        {
            Current = records[groupIndex];
        }
    }
}
