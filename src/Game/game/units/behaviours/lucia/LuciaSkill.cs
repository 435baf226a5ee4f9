using game.effects.bullets;
using game.effects.status.mob;

namespace game.units.behaviours.lucia;

/// <summary>The effect of Lucia's skill bullet: a mob the hit leaves alive is rooted and loses a share of its mana (rounded); a hero mob's running skill ends.</summary>
public sealed class LuciaSkill : BaseBulletEffect
{
    public float RootedDuration { get; set; }

    public float BurnManaPercent { get; set; }

    protected override void OnHitMob(MobController mob)
    {
        mob.AddStatusEffect(MobRootedEffect.Take(RootedDuration));
        mob.BurnMana((int)Math.Round(BurnManaPercent * (double)mob.Mana, MidpointRounding.ToEven));
        if (mob is HeroMobController heroMob)
        {
            heroMob.EndSkill();
        }
    }
}
