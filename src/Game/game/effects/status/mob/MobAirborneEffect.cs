using System.Numerics;
using Engine;
using game.units;

namespace game.effects.status.mob;

/// <summary>
/// A knock-up: a hero mob's model jumps from where it is to the mob's position, at most 3 high, over the effect's
/// duration, and lands back on the mob. The mob's queries count the kind as immobilizing and skill-blocking.
/// </summary>
public sealed class MobAirborneEffect : MobHarmfulEffect
{
    public const float kMaxHeight = 3;

    // Puts a landed body back on its mob, made once for every knock-up.
    private static readonly Action<object> s_land = static body => ((Transform)body).LocalPosition = Vector3.Zero;

    public MobAirborneEffect(float duration, float height)
        : base(StatusEffectType.Airborne, duration)
    {
        this.height = Math.Min(height, kMaxHeight);
    }

    public float height;

    /// <summary>A spare of the current world's, renewed with the height, or else a new one; either goes back to the spares when its mob lets go of it.</summary>
    public static MobAirborneEffect Take(float duration, float height)
    {
        if (Renewed<MobAirborneEffect>(duration) is not { } spare)
        {
            return Spared(new MobAirborneEffect(duration, height));
        }
        spare.height = Math.Min(height, kMaxHeight);
        return spare;
    }

    protected override SceneObject? DefaultVfxTemplate => Visuals?.stunTemplate;

    protected override void OnApply()
    {
        if (Mob is not HeroMobController { heroModel: { } model })
        {
            return;
        }
        var body = model.Skins?.Transform ?? model.Transform;
        body.RecycledJump(Mob.Transform.Position, height, Duration)
            .SetEase(Ease.Linear)
            .OnComplete(s_land, body);
    }

    protected override void OnRemove() => height = 0;
}
