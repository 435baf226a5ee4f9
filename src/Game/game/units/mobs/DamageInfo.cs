namespace game.units.mobs;

/// <summary>
/// One hit: its damage, the attacker's reference value the defense is weighed against (mitigated damage =
/// amount × power / (power + defense)), its kind, whether it is critical or a hero's direct hit, and the fraction of
/// the defense it ignores.
/// </summary>
public record struct DamageInfo(int amount, int power, DamageType type, bool critical, bool directHit, float penetration)
{
    /// <summary>The same hit with its amount multiplied and rounded to the nearest integer, halves to even.</summary>
    public readonly DamageInfo MultiplyDamage(float factor) => this with { amount = (int)Math.Round((double)amount * factor) };

    public readonly DamagePackage ToPackage() => new(this);
}
