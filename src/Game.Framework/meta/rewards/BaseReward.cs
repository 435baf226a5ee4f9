using System.Globalization;
using System.Text.Json.Serialization;
using Engine;
using kolra.data;
using kolra.util;
using Range = kolra.data.Range;

namespace kolra.meta.rewards;

/// <summary>
/// One grantable reward: the id of what is given (a currency, item or random-item table, chest or stat by the kind),
/// an icon that overrides the definition's, and the range a whole amount is drawn from when it is granted.
/// </summary>
public abstract class BaseReward : Cloneable
{
    /// <summary>The amount text of a reward shown as a range: minimum, then maximum.</summary>
    public const string kRangeFormat = "{0} - {1}";

    /// <summary>Integer digits the amount text shows before it abbreviates.</summary>
    public const int kAmountDigits = 6;

    public int id = -1;
    public Texture? icon;
    public Range amount = new(1, 1);

    /// <summary>Show the amount as a min-max range.</summary>
    public bool showRange;

    /// <summary>The amount's minimum as a short number, or the range when <see cref="showRange"/> is set.</summary>
    [JsonIgnore]
    public string AmountText => showRange
        ? string.Format(CultureInfo.InvariantCulture, kRangeFormat, amount.min, amount.max)
        : NumberFormatter.FormatFloat(amount.min, kAmountDigits, 0);
}
