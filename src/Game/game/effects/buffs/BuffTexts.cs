using System.Globalization;
using Engine.UI;
using kolra.util;

namespace game.effects.buffs;

/// <summary>The localization terms of buff and buff condition descriptions, and the number forms they use.</summary>
public static class BuffTexts
{
    public const string kDescription = "buff_description";
    public const string kEventSeparator = "buff_event_separator";
    public const string kNone = "buff_none";
    public const string kBothValues = "buff_value_both";
    public const string kFlatValue = "buff_value_flat";
    public const string kPercentValue = "buff_value_percent";
    public const string kSignPlus = "buff_sign_plus";
    public const string kSignMinus = "buff_sign_minus";
    public const string kProbability = "buff_probability";
    public const string kDuration = "buff_duration";
    public const string kConditionSeparator = "buff_condition_separator";
    public const string kCompareLess = "buff_compare_less";
    public const string kCompareEqual = "buff_compare_equal";
    public const string kCompareGreater = "buff_compare_greater";
    public const string kCompareOther = "buff_compare_other";
    public const string kConditionPercent = "buff_condition_percent";
    public const string kConditionPlain = "buff_condition_plain";
    public const string kConditionMax = "buff_condition_max";

    /// <summary>An enumeration member's name as descriptions show it.</summary>
    public static string Name<T>(T member) where T : struct, Enum => TextHelpers.CollapseWhitespace(member.ToString());

    /// <summary>The sign word of a number: minus below 0, plus otherwise.</summary>
    public static string Sign(float value) => Localization.Get(value < 0 ? kSignMinus : kSignPlus);

    /// <summary>A number with at most two decimals in the current culture.</summary>
    public static string Number(float value) => value.ToString("0.##", CultureInfo.CurrentCulture);

    /// <summary>A fraction as a percentage number (0.25 gives 25).</summary>
    public static string Percent(float fraction) => Number(fraction * 100);
}
