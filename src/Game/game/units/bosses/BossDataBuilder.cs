namespace game.units.bosses;

/// <summary>Makes round-boss spawn records.</summary>
public static class BossDataBuilder
{
    /// <summary>The record of the config at level 1: its base hit points, speed, gold and the key of its template.</summary>
    public static BossData FromConfig(BossConfig config)
    {
        var key = config.BossDefinition?.asset.key ?? string.Empty;
        var mob = MobDataArgs.Create(key, config.baseHeal, config.speed);
        mob.gold = config.gold;
        mob.gate = 1;
        return new BossData { mob = mob, assetKey = key, level = 1 };
    }
}
