using System.Numerics;
using game.units.heroes;

namespace game.effects.traps;

/// <summary>
/// An area that looks for mobs every half second and, when placed with damage, deals a burn of half the damage per
/// second (truncated) to every mob caught at that tick, flying or not; a mob that entered since the last tick is hit at
/// once. Heroes derive their own burning areas from it.
/// </summary>
public class BaseDamageOverTimeTrap : BaseTrap
{
    public const float kTickInterval = 0.5f;

    /// <summary>The area deals damage on its ticks.</summary>
    public bool hasDamage;

    protected override void OnEnable() => Ticker.interval = kTickInterval;

    /// <summary>Placed by the hero; each tick's hit is the hero's burn of half the damage per second, truncated (0 for 1 per second, still dealt).</summary>
    public void PlaceWithDamage(HeroController hero, Vector3 position, float damagePerSecond, float lifetime)
    {
        Activate(hero, position, Quaternion.Identity, lifetime);
        hasDamage = damagePerSecond > 0;
        if (hasDamage)
        {
            damageInfo = hero.CreateBurnDamage((int)(damagePerSecond * kTickInterval));
        }
    }

    public override void CatchMobs()
    {
        base.CatchMobs();
        DamageTick();
    }

    /// <summary>While open and with damage: every caught mob is hit.</summary>
    protected virtual void DamageTick()
    {
        if (IsOpen && hasDamage)
        {
            HitAllMobs(caughtMobs);
        }
    }
}
