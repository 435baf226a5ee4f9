using game.core;

namespace game.units.bosses;

/// <summary>A candidate round boss of a mode: its hit-point growth, speed, gold and the rounds it may appear in.</summary>
public sealed class BossConfig
{
    public int bossId;
    public int baseHeal;
    public float multiply;
    public float speed = 1f;
    public int gold = 100;

    /// <summary>First round the boss may appear in; 0 or less: from the first.</summary>
    public int includeFrom;

    /// <summary>First round the boss no longer appears in; below 1: never excluded.</summary>
    public int excludeFrom;

    /// <summary>The boss definition of <see cref="bossId"/> in the balance asset, or none.</summary>
    public BossDefinition? BossDefinition => GameConfig.Ins?.FindBoss(bossId);

    /// <summary><see cref="baseHeal"/> + round(<see cref="multiply"/> × <see cref="baseHeal"/> × (level − 1)), halves to the even neighbour.</summary>
    public int GetHeal(int level) => baseHeal + (int)MathF.Round(multiply * baseHeal * (level - 1), MidpointRounding.ToEven);

    /// <summary>Whether the boss may be the boss of the round number.</summary>
    public bool IsEligible(int round) => (includeFrom <= 0 || round >= includeFrom) && (excludeFrom < 1 || round < excludeFrom);
}
