using game.core;
using game.effects.status;
using game.effects.status.mob;
using game.units;

namespace game.effects.bullets;

/// <summary>A hit that leaves the mob alive slows it, in the owner hero's name; a frost slow shows the frost visual.</summary>
public sealed class SlowBullet : BaseBulletEffect
{
    public StatusElement element;
    public float slowDuration;
    public float slowValue;

    /// <summary>The slow of the last hit.</summary>
    public MobSlowEffect? lastSlow;

    protected override void OnHitMob(MobController mob)
    {
        var slow = new MobSlowEffect(slowValue, slowDuration, element) { sourceId = OwnerHero?.HeroId ?? -1 };
        if (element == StatusElement.Frost)
        {
            slow.vfxTemplate = GameConfig.Ins?.frostSlowTemplate;
        }
        mob.AddStatusEffect(slow);
        lastSlow = slow;
    }
}
