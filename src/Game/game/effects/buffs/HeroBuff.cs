using Engine;
using game.effects.status;
using game.units.heroes;

namespace game.effects.buffs;

/// <summary>
/// A buff on a board hero. With <see cref="useGrowableValue"/> its stack limit, flat and percent values are read from
/// the grown arrays at the hero's grade (an empty array falls back to the single value), so they follow merges.
/// </summary>
public abstract class HeroBuff : BaseBuff<HeroController>
{
    public bool useGrowableValue;
    public FixedArrayInt? grownStackCount;
    public FixedArrayInt? grownFlatValue;
    public FixedArrayFloat? grownPercentValue;

    protected HeroBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
    }

    /// <summary>Set for buffs made from runes.</summary>
    public bool IsPassive { get; set; }

    /// <summary>The hero's star, set when the buff is added and whenever the star changes.</summary>
    public int Grade { get; set; } = 1;

    public HeroController? Hero => Target;

    /// <summary>The hero carries an IgnorePassive effect.</summary>
    protected bool HeroIgnoresPassive => Hero?.HasStatusEffect(StatusEffectType.IgnorePassive) == true;

    /// <summary>A rune buff of a hero carrying an IgnorePassive effect does not act.</summary>
    protected bool PassiveSuppressed => IsPassive && HeroIgnoresPassive;

    /// <summary>The hero the buff is attached to; asking before it is attached is a fault.</summary>
    protected HeroController Owner => Hero ?? throw new InvalidOperationException($"The {GetType().Name} is not attached to a hero.");

    public override int MaxStackCount
    {
        get => Grown(grownStackCount) is { } array ? array.ValueAt(Grade - 1) : base.MaxStackCount;
        set => base.MaxStackCount = value;
    }

    public override int FlatValue => Grown(grownFlatValue) is { } array ? array.ValueAt(Grade - 1) : base.FlatValue;

    public override float PercentValue =>
        useGrowableValue && grownPercentValue is { Size: > 0 } array ? array.ValueAt(Grade - 1) : base.PercentValue;

    protected override IRandomSource Rolls =>
        Hero?.side?.Random ?? throw new InvalidOperationException($"The {GetType().Name} of a hero rolls without a board.");

    /// <summary>The hero's passive effects are suspended (a rune buff stops acting).</summary>
    public virtual void OnPassiveSuspended()
    {
    }

    public virtual void OnPassiveResumed()
    {
    }

    private FixedArrayInt? Grown(FixedArrayInt? array) => useGrowableValue && array is { Size: > 0 } ? array : null;
}
