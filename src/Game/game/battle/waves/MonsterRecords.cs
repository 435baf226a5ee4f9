using game.core;
using game.units;
using game.units.mobs;

namespace game.battle.waves;

/// <summary>Builds the monster spawn records of a wave, one per group, from the balance asset's monster list.</summary>
public static class MonsterRecords
{
    /// <summary>
    /// One record per group: a group with mobs whose monster the list holds gets that monster's pool key, hit points
    /// 100, the group's road, the gold and the speed <paramref name="speedOf"/> gives; every other group an empty record.
    /// </summary>
    public static MobData[] Build(IReadOnlyList<MobGroupConfig> groups, int gold, Func<MobGroupConfig, float> speedOf)
    {
        var monsters = GameConfig.Ins?.monsterConfigs ?? [];
        var records = new MobData[groups.Count];
        for (var j = 0; j < groups.Count; j++)
        {
            var group = groups[j];
            if (group.amount < 1 || monsters.Find(monster => monster.id == group.monsterId) is not { } monster)
            {
                continue;
            }
            var record = MobDataArgs.Create(monster.assetRefDetail.assetReference.key, 100, 1);
            record.gate = group.gate;
            record.gold = gold;
            record.SetSpeed(speedOf(group));
            records[j] = record;
        }
        return records;
    }

    /// <summary>The group's own speed, else the config's base speed plus its fixed addition.</summary>
    public static float GroupSpeed(MobGroupConfig group, GameModeConfig config) =>
        group.speed != 0 ? group.speed : config.baseSpeed + config.additionMobSpeed;
}
