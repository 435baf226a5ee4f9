using Engine;

/// <summary>
/// What a projectile brings to the mob it reaches: the hero that fired it, its hit, whether it cannot miss or was
/// fired blinded, its extra damage by the target's missing or maximum hit points, and whether it is an additional shot.
/// </summary>
public class BaseBullet : Component
{
    public DamageInfo damageInfo;
    public float MissingHpDamageRate;
    public int MissingHpDamageCap;
    public float MaxHpDamageRate;
    public bool isAdditionShot;

    public HeroController? OwnerHero { get; set; }

    public bool SureHit { get; set; }

    public bool Blinded { get; set; }
}
