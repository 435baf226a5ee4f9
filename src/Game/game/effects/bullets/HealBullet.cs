using System.Numerics;
using game.core;
using game.units;
using kolra;

namespace game.effects.bullets;

/// <summary>When enabled, a hit that leaves the mob alive heals it by the amount, with the heal visual on it.</summary>
public sealed class HealBullet : BaseBulletEffect
{
    public int HealAmount;
    public bool HealEnabled;

    protected override void OnHitMob(MobController mob)
    {
        base.OnHitMob(mob);
        if (!HealEnabled)
        {
            return;
        }
        if (GameConfig.Ins?.healTemplate is { } template && PoolSystem.RequireObject<VFXPlayback>(template) is { } fx)
        {
            fx.Transform.SetParent(mob.Transform, worldPositionStays: false);
            fx.Transform.LocalPosition = Vector3.Zero;
            fx.Play();
        }
        mob.Heal(HealAmount);
    }
}
