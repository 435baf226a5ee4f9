using System.Numerics;
using Engine;
using game.battle.board;
using game.units;
using game.units.heroes;
using game.units.mobs;

namespace game.effects.traps;

/// <summary>
/// A poison cloud: it looks for mobs every half second, each mob that enters gains 1 mana, and a cloud placed with
/// damage hits every walking mob inside with half that damage on each of its ticks, in the owner hero's or the side's
/// name. A cloud placed with damage 0 hits nothing.
/// </summary>
public sealed class PoisonTrap : BaseTrap
{
    public const float kTickInterval = 0.5f;

    public bool hasDamage;

    protected override void OnEnable() => Ticker.interval = kTickInterval;

    public void PlaceWithDamage(HeroController hero, Vector3 position, DamageInfo damage, float lifetime)
    {
        SetDamage(damage);
        Activate(hero, position, Quaternion.Identity, lifetime);
    }

    public void PlaceWithDamageForSide(CharacterController side, Vector3 position, DamageInfo damage, float lifetime)
    {
        SetDamage(damage);
        ActivateForSide(side, position, Quaternion.Identity, lifetime);
    }

    /// <summary>The catch, then the hit of every walking mob inside.</summary>
    public override void CatchMobs()
    {
        base.CatchMobs();
        if (IsOpen && hasDamage)
        {
            HitMobs(caughtMobs);
        }
    }

    /// <summary>The object is switched off that many seconds from now (nothing for 0 or less).</summary>
    public void HideAfter(float delay)
    {
        if (delay > 0)
        {
            Timer.RunAfterDelay(delay, () => SceneObject.SetActive(false));
        }
    }

    protected override void WatchMobDisappear(MobController mob)
    {
        base.WatchMobDisappear(mob);
        mob.GainMana(1);
    }

    private void SetDamage(DamageInfo damage)
    {
        hasDamage = damage.amount > 0;
        if (hasDamage)
        {
            damageInfo = damage.MultiplyDamage(0.5f);
        }
    }
}
