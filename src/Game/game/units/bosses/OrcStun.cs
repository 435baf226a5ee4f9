using game.effects.status.hero;
using game.units.heroes;

namespace game.units.bosses;

/// <summary>
/// A hero the Orc boss holds: a permanent Stun and a permanent IgnorePassive from the world's spares, both added when
/// it is made, each with the use it was taken at, so that one gone back to the spares is never taken off its next hero.
/// </summary>
public readonly struct OrcStun
{
    private readonly int _stunUse;
    private readonly int _ignorePassiveUse;

    public OrcStun(HeroController hero)
    {
        Hero = hero;
        Stun = HeroStunEffect.Take(0);
        IgnorePassive = HeroIgnorePassiveEffect.Take(0);
        IgnorePassive.keepOwnVfx = true;
        _stunUse = Stun.Use;
        _ignorePassiveUse = IgnorePassive.Use;
        hero.AddStatusEffect(Stun);
        hero.AddStatusEffect(IgnorePassive);
    }

    public HeroController Hero { get; }

    public HeroStunEffect Stun { get; }

    public HeroIgnorePassiveEffect IgnorePassive { get; }

    /// <summary>Both effects come off while the hero is still in play and each is still this hold's.</summary>
    public void Release()
    {
        if (!Hero.IsActive)
        {
            return;
        }
        if (Stun.Use == _stunUse)
        {
            Hero.RemoveStatusEffect(Stun);
        }
        if (IgnorePassive.Use == _ignorePassiveUse)
        {
            Hero.RemoveStatusEffect(IgnorePassive);
        }
    }
}
