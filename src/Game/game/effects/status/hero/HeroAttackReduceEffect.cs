using Engine;

namespace game.effects.status.hero;

/// <summary>
/// Adds its flat and percent values to the hero's attack-damage bonus (negative to reduce); the values may change
/// while it runs, and its end takes back what was added.
/// </summary>
public sealed class HeroAttackReduceEffect(float duration, int flat, float percent) : HeroStatusEffect(StatusEffectType.AttackReduce, duration)
{
    private int _flat = flat;
    private float _percent = percent;

    public int Flat
    {
        get => _flat;
        set => Change(value, _percent);
    }

    public float Percent
    {
        get => _percent;
        set => Change(_flat, value);
    }

    protected override SceneObject? DefaultVfxTemplate => Visuals?.confuse;

    protected override void OnApply() => Add(_flat, _percent);

    protected override void OnRemove()
    {
        if (state is AppliedAttackChange applied)
        {
            Hero!.ChangeAttackDamage(-applied.flat, -applied.percent);
        }
        state = null;
    }

    private void Change(int newFlat, float newPercent)
    {
        if (state is AppliedAttackChange applied && Hero is not null)
        {
            Hero.ChangeAttackDamage(newFlat - applied.flat, newPercent - applied.percent);
            state = applied.Holding(newFlat, newPercent);
        }
        (_flat, _percent) = (newFlat, newPercent);
    }

    private void Add(int addFlat, float addPercent)
    {
        Hero!.ChangeAttackDamage(addFlat, addPercent);
        state = OwnRecord<AppliedAttackChange>().Holding(addFlat, addPercent);
    }
}
