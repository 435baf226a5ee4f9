using Engine;

namespace game.effects.status.mob;

/// <summary>A marker that skills ask for: the mob shrugs off hard crowd control.</summary>
public sealed class MobImmuneHardCCEffect : MobStatusEffect
{
    public MobImmuneHardCCEffect(float duration)
        : base(StatusEffectType.ImmuneHardCC, duration)
    {
    }

    public MobImmuneHardCCEffect(int charges, float duration)
        : base(StatusEffectType.ImmuneHardCC, charges, duration)
    {
    }

    protected override SceneObject? DefaultVfxTemplate => Visuals?.immuneTemplate;
}
