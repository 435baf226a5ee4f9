using Engine;

namespace game.effects.status.mob;

/// <summary>Shield points on the mob that absorb physical damage; at its end the points left leave the mob's shield.</summary>
public sealed class MobShieldEffect : MobStatusEffect
{
    public MobShieldEffect(int points, float duration)
        : base(StatusEffectType.Shield, duration)
    {
        PointsLeft = points;
        OverridePolicy = StatusOverridePolicy.Stackable;
    }

    public int PointsLeft { get; private set; }

    /// <summary>A spare of the current world's, renewed with the points, or else a new one; either goes back to the spares when its mob lets go of it.</summary>
    public static MobShieldEffect Take(int points, float duration)
    {
        if (Renewed<MobShieldEffect>(duration) is not { } effect)
        {
            return Spared(new MobShieldEffect(points, duration));
        }
        effect.PointsLeft = points;
        return effect;
    }

    protected override SceneObject? DefaultVfxTemplate => Visuals?.immuneTemplate;

    /// <summary>Points left after the damage; negative when the hit broke the shield (the damage that passes).</summary>
    public int Absorb(int damage) => PointsLeft -= damage;

    protected override void OnApply() => Mob!.AddShield(PointsLeft);

    protected override void OnRemove()
    {
        if (PointsLeft > 0)
        {
            Mob!.AddShield(-PointsLeft);
        }
    }
}
