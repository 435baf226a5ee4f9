using game.effects.status.hero;
using game.units.heroes;

namespace game.units.bosses;

/// <summary>A hero the Orc boss holds: a permanent Stun and a permanent IgnorePassive, both added when it is made.</summary>
public sealed class OrcStun
{
    public OrcStun(HeroController hero)
    {
        Hero = hero;
        Stun = new HeroStunEffect(0);
        IgnorePassive = new HeroIgnorePassiveEffect(0) { keepOwnVfx = true };
        hero.AddStatusEffect(Stun);
        hero.AddStatusEffect(IgnorePassive);
    }

    public HeroController Hero { get; }

    public HeroStunEffect Stun { get; }

    public HeroIgnorePassiveEffect IgnorePassive { get; }

    /// <summary>Both effects come off while the hero is still in play.</summary>
    public void Release()
    {
        if (!Hero.IsActive)
        {
            return;
        }
        Hero.RemoveStatusEffect(Stun);
        Hero.RemoveStatusEffect(IgnorePassive);
    }
}
