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

    private MobSlowEffect? _lastSlow;
    private int _lastSlowUse;

    /// <summary>The slow of the last hit, while its mob holds it; none once it went back to the world's spares.</summary>
    public MobSlowEffect? lastSlow => _lastSlow is { } slow && slow.Use == _lastSlowUse ? slow : null;

    protected override void OnHitMob(MobController mob)
    {
        var slow = MobSlowEffect.Take(slowValue, slowDuration, element);
        slow.sourceId = OwnerHero?.HeroId ?? -1;
        if (element == StatusElement.Frost)
        {
            slow.vfxTemplate = GameConfig.Ins?.frostSlowTemplate;
        }
        _lastSlow = slow;
        _lastSlowUse = slow.Use;
        mob.AddStatusEffect(slow);
    }
}
