using game.core;
using game.effects.bullets;
using game.effects.status;
using game.effects.status.mob;
using game.units.heroes;

namespace game.units.behaviours.clemens;

/// <summary>The effect of Clemens's bullets: a mob the hit leaves alive is slowed in the owner hero's name, with the frost visual.</summary>
public sealed class ClemensBullet : BaseBulletEffect
{
    /// <summary>Strength of the slow, by the owner hero's level.</summary>
    public ValueGrowable slowValue = new(0.2f, 0.02f);

    public float slowDuration = 2;
    public StatusElement element = StatusElement.Frost;

    protected override void OnHitMob(MobController mob)
    {
        if (OwnerHero is not { } hero)
        {
            return;
        }
        var slow = MobSlowEffect.Take(slowValue.ValueAt(hero.data.Level), slowDuration, element);
        slow.sourceId = hero.HeroId;
        slow.vfxTemplate = GameConfig.Ins?.frostSlowTemplate;
        mob.AddStatusEffect(slow);
    }
}
