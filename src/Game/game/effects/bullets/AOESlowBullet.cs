using game.core;
using game.effects.status.mob;
using game.units;
using kolra;

namespace game.effects.bullets;

/// <summary>
/// On a hit, killing or not, a frost burst at the hit mob and a slow on every mob of the owner's side within 2 of it
/// (the hit mob included); all these slows share the source id 9999, so they count as one source.
/// </summary>
public sealed class AOESlowBullet : BaseBulletEffect
{
    public const int kSourceId = 9999;
    public const float kRange = 2;

    public float slowDuration;
    public float slowValue;
    public Engine.SceneObject? slowVfx;

    protected override void OnHitMob(MobController mob)
    {
        SlowArea(mob);
        base.OnHitMob(mob);
    }

    protected override void OnMobHit(MobController mob)
    {
        base.OnMobHit(mob);
        SlowArea(mob);
    }

    private void SlowArea(MobController mob)
    {
        if (GameConfig.Ins?.frostAOE is { } burst && PoolSystem.RequireObject(burst) is { } instance)
        {
            instance.Transform.Position = mob.Transform.Position;
        }
        if (OwnerController is not { } side)
        {
            return;
        }
        foreach (var other in side.FindMobsInRange(mob, kRange, targetableOnly: false))
        {
            var slow = MobSlowEffect.Take(slowValue, slowDuration);
            slow.vfxTemplate = slowVfx;
            slow.sourceId = kSourceId;
            other.AddStatusEffect(slow);
        }
    }
}
