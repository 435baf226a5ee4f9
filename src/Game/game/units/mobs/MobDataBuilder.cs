namespace game.units.mobs;

/// <summary>Makes the stat records of road units; every field not named is left at its zero value.</summary>
public static class MobDataBuilder
{
    /// <summary>A mob loaded by its template's address key.</summary>
    public static MobData Create(string templateKey, long maxHp, float speed) =>
        new() { templateKey = templateKey, maxHp = maxHp, Speed = speed };

    /// <summary>A mob made from a template object.</summary>
    public static MobData FromTemplate(MobController template, int maxHp, float speed, int gold) =>
        new() { template = template, maxHp = maxHp, Speed = speed, gold = gold };
}
