using Engine;

namespace game.effects.status.mob;

/// <summary>
/// Magic shield points that absorb non-physical damage; while it runs, harmful effects are refused (it has no charges
/// and is never used up by them). At its end the points left leave the mob's magic shield.
/// </summary>
public class MobMagicShieldEffect : MobStatusEffect
{
    public MobMagicShieldEffect(int points, float duration)
        : base(StatusEffectType.MagicShield, duration)
    {
        PointsLeft = points;
        OverridePolicy = StatusOverridePolicy.Stackable;
    }

    public int PointsLeft { get; private set; }

    protected override SceneObject? DefaultVfxTemplate => Visuals?.magicShieldTemplate;

    public int Absorb(int damage) => PointsLeft -= damage;

    protected override void OnApply() => Mob!.AddMagicShield(PointsLeft);

    protected override void OnRemove()
    {
        if (PointsLeft > 0)
        {
            Mob!.AddMagicShield(-PointsLeft);
        }
    }
}
