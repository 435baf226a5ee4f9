using System.Numerics;
using Engine;
using game.units;

namespace game.effects.status.mob;

/// <summary>
/// The mob grows by half its size over 0.3 s and its maximum (and current) hit points rise by the growth fraction
/// times its heal factor; at the end it shrinks back and its maximum returns, keeping the hit points below it. A
/// growth taking a running one's place grows nothing more and only carries the end further. A mob leaving play gets
/// its size back at once. The scale tweens are recycled ones, held by a hold that lets go of a use once it ended.
/// </summary>
public sealed class MobGrowthEffect : MobStatusEffect
{
    public const float kScaleStep = 0.5f;
    public const float kScaleTime = 0.3f;

    public MobGrowthEffect(float growth, float duration)
        : base(StatusEffectType.Growth, duration)
    {
        this.growth = growth;
    }

    public float growth;

    /// <summary>A spare of the current world's, renewed with the growth, or else a new one; either goes back to the spares when its mob lets go of it.</summary>
    public static MobGrowthEffect Take(float growth, float duration)
    {
        if (Renewed<MobGrowthEffect>(duration) is not { } spare)
        {
            return Spared(new MobGrowthEffect(growth, duration));
        }
        spare.growth = growth;
        return spare;
    }

    private GrowthState? Growth => state as GrowthState;

    protected override SceneObject? DefaultVfxTemplate => null;

    protected override void OnApply()
    {
        var mob = Mob!;
        var grown = OwnRecord<GrowthState>();
        grown.maxHp = mob.data.maxHp;
        grown.scale = mob.Transform.LocalScale;
        grown.tween = new TweenHandle(mob.Transform.RecycledScale(grown.scale + new Vector3(kScaleStep), kScaleTime).SetEase(Ease.InBack));
        grown.watching = true;
        state = grown;
        growth *= mob.HealFactor;
        mob.GrowMaxHp(growth);
        mob.onDisappeared += grown.onGone;
    }

    protected override void OnRemove()
    {
        if (Growth is not { } grown)
        {
            return;
        }
        var mob = Mob!;
        grown.tween.Kill();
        grown.tween = default;
        if (grown.watching)
        {
            mob.onDisappeared -= grown.onGone;
            grown.watching = false;
            grown.tween = new TweenHandle(mob.Transform.RecycledScale(grown.scale, kScaleTime).SetEase(Ease.InBack));
        }
        mob.SetMaxHpKeepHp(grown.maxHp);
    }
}
