using Engine.UI;
using game.effects.buffs;
using kolra.data;

namespace game.effects;

/// <summary>A condition that gates a buff: a unit value compared with a given value.</summary>
public sealed class BuffConditionConfig
{
    public BuffAttribute attribute;
    public CompareFunc compareFunc;
    public ConditionValueType compareType;
    public float value;

    /// <summary>Shows the value as a percentage; it changes nothing else.</summary>
    public bool usePercent;

    /// <summary>Attribute, comparison, value and, for a share of the maximum, what it is a share of, in the current language.</summary>
    public override string ToString()
    {
        var separator = Localization.Get(BuffTexts.kConditionSeparator);
        return string.Join(separator, BuffTexts.Name(attribute), ToCompareString(), ToValueString(), ToMaxString());
    }

    public string ToCompareString() => Localization.Get(compareFunc switch
    {
        CompareFunc.LessThan => BuffTexts.kCompareLess,
        CompareFunc.Equal => BuffTexts.kCompareEqual,
        CompareFunc.Greater => BuffTexts.kCompareGreater,
        _ => BuffTexts.kCompareOther,
    });

    public string ToValueString() =>
        Localization.Get(usePercent ? BuffTexts.kConditionPercent : BuffTexts.kConditionPlain, ("value", BuffTexts.Number(value)));

    public string ToMaxString() => compareType == ConditionValueType.PercentOfMaxValue
        ? Localization.Get(BuffTexts.kConditionMax) + BuffTexts.Name(attribute)
        : Localization.Get(BuffTexts.kNone);
}
