using Engine;

/// <summary>
/// The mob is turned into a harmless shape: its buffs other than rune buffs are cleared, its armour and magic-resist
/// reductions both rise by <see cref="ResistanceReduction"/> and a hero mob's model is hidden. At the end both
/// reductions fall back by what was applied and the model shows again.
/// </summary>
public sealed class HexEffect : MobStatusEffect
{
    public HexEffect(float duration)
        : base(StatusEffectType.Hex, duration)
    {
    }

    public float ResistanceReduction { get; set; }

    protected override SceneObject? DefaultVfxTemplate => Visuals?.hexObj;

    protected override void OnApply()
    {
        var mob = Mob!;
        mob.ClearNonRuneBuffs();
        state = new AppliedAmount(ResistanceReduction);
        Reduce(mob, ResistanceReduction);
        SetModelVisible(mob, false);
    }

    protected override void OnRemove()
    {
        var mob = Mob!;
        Reduce(mob, -Applied);
        SetModelVisible(mob, true);
    }

    private static void Reduce(MobController mob, float amount)
    {
        mob.data.armorBonus.reduction += amount;
        mob.data.magicResistBonus.reduction += amount;
    }

    private static void SetModelVisible(MobController mob, bool visible)
    {
        if (mob is HeroMobController { heroModel: { } model })
        {
            model.SceneObject.SetActive(visible);
        }
    }
}
