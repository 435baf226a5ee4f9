namespace game.effects.status.mob;

/// <summary>A magic shield with a companion immunity (no expiry, no charges) that it adds at its start and removes at its end.</summary>
public sealed class MobImmuneMagicShieldEffect : MobMagicShieldEffect
{
    private readonly MobImmuneEffect _companion;

    public MobImmuneMagicShieldEffect(int points, float duration)
        : base(points, duration)
    {
        _companion = new MobImmuneEffect(0) { vfxTemplate = Visuals?.magicShieldTemplate };
    }

    protected override void OnApply()
    {
        base.OnApply();
        Mob!.AddStatusEffect(_companion);
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        if (_companion.IsValid)
        {
            Mob!.RemoveEffect(_companion);
        }
    }
}
