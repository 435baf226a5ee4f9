using Engine.UI;
using game.effects.buffs;

namespace game.effects;

/// <summary>
/// The data of one buff: who receives it, its kind and trigger, its amounts, chance, duration and stacking, and the
/// per-grade values a hero buff reads instead of the single ones when <see cref="useGrowableValue"/> is set.
/// </summary>
public class BuffConfig
{
    public UnitType unitType = UnitType.Deck;
    public BuffType buff = BuffType.AttackDamage;
    public BuffEventType eventType = BuffEventType.None;
    public int flatValue;
    public float percentValue;
    public float probability = 1f;
    public float duration = -1f;
    public BuffResetTerm resetTerm = BuffResetTerm.None;
    public int maxStackCount;
    public FixedArrayInt? grownStackCount;
    public FixedArrayInt? grownFlatValue;
    public FixedArrayFloat? grownPercentValue;
    public bool useGrowableValue;

    /// <summary>The description the rune and synergy screens show, in the current language; the trigger event follows when there is one.</summary>
    public override string ToString()
    {
        var text = Localization.Get(
            BuffTexts.kDescription,
            ("unit", BuffTexts.Name(unitType)),
            ("probability", ToProbabilityString()),
            ("value", ToValueString()),
            ("buff", BuffTexts.Name(buff)),
            ("duration", ToDurationString()));
        return eventType == BuffEventType.None
            ? text
            : text + Localization.Get(BuffTexts.kEventSeparator) + BuffTexts.Name(eventType);
    }

    /// <summary>Flat and percent amounts with their sign words; only the non-zero ones; the shared default text for neither.</summary>
    public string ToValueString()
    {
        var flat = (BuffTexts.Sign(flatValue), Math.Abs(flatValue));
        var percent = (BuffTexts.Sign(percentValue), BuffTexts.Percent(Math.Abs(percentValue)));
        return (flatValue != 0, percentValue != 0) switch
        {
            (true, true) => Localization.Get(
                BuffTexts.kBothValues,
                ("flatSign", flat.Item1),
                ("flat", flat.Item2),
                ("percentSign", percent.Item1),
                ("percent", percent.Item2)),
            (false, true) => Localization.Get(BuffTexts.kPercentValue, ("sign", percent.Item1), ("value", percent.Item2)),
            (true, false) => Localization.Get(BuffTexts.kFlatValue, ("sign", flat.Item1), ("value", flat.Item2)),
            _ => Localization.Get(BuffTexts.kNone),
        };
    }

    /// <summary>The shared default text for a sure buff, else its chance.</summary>
    public string ToProbabilityString() => probability == 1
        ? Localization.Get(BuffTexts.kNone)
        : Localization.Get(BuffTexts.kProbability, ("value", BuffTexts.Percent(probability)));

    /// <summary>The shared default text without a duration, else the seconds.</summary>
    public string ToDurationString() => duration <= 0
        ? Localization.Get(BuffTexts.kNone)
        : Localization.Get(BuffTexts.kDuration, ("value", BuffTexts.Number(duration)));
}
