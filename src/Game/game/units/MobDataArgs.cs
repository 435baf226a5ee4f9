using game.units.mobs;

namespace game.units;

/// <summary>Makes mob spawn records.</summary>
public static class MobDataArgs
{
    /// <summary>A record of the template, hit points and speed; every other field is zero.</summary>
    public static MobData Create(string poolKey, long hitPoints, float speed) =>
        new() { templateKey = poolKey, maxHp = hitPoints, currentHp = hitPoints, Speed = speed };
}
