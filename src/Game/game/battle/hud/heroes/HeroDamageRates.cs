using game.battle.hud.connection;

namespace game.battle.hud.heroes;

/// <summary>The physical, magic and total damage rates of one hero.</summary>
public sealed class HeroDamageRates
{
    public readonly RollingRateSampler physic = new();
    public readonly RollingRateSampler magic = new();
    public readonly RollingRateSampler total = new();

    public void Add(int physicDamage, int magicDamage)
    {
        physic.AddSample(physicDamage);
        magic.AddSample(magicDamage);
        total.AddSample(physicDamage + magicDamage);
    }
}
