using System.Globalization;
using kolra.util;

namespace game.effects.spells;

/// <summary>
/// The data of one spell effect: its kind, the trigger its text names (no effect reads it), its amounts, its chance and
/// its duration in seconds (zero or less: the effect has no timed end), with the texts that describe it.
/// </summary>
public class SpellConfig
{
    public const string kTextPrefix = "Spell: ";
    public const string kEventInfix = " on ";
    public const string kNone = "-";

    public SpellType buff;
    public BuffEventType eventType;
    public int flatValue;
    public float percentValue;
    public float probability = 1;
    public float duration = -1;

    /// <summary>The effect's kind and duration, and its trigger when it names one.</summary>
    public override string ToString()
    {
        var text = kTextPrefix + TextHelpers.CollapseWhitespace(buff.ToString()) + ToDurationString();
        return eventType == BuffEventType.None ? text : text + kEventInfix + TextHelpers.CollapseWhitespace(eventType.ToString());
    }

    /// <summary>" for N s", or the empty text for an effect without a timed end.</summary>
    public string ToDurationString() =>
        duration <= 0 ? string.Empty : string.Format(CultureInfo.InvariantCulture, " for {0} s", duration);

    /// <summary>The signed flat amount and percentage, whichever are set; <see cref="kNone"/> for neither.</summary>
    public string ToValueString()
    {
        var flatSign = flatValue < 0 ? "-" : "+";
        var percentSign = percentValue >= 0 ? "+" : "-";
        var flat = Math.Abs((long)flatValue);
        var percent = Math.Abs(percentValue);
        return (flatValue != 0, percentValue != 0) switch
        {
            (true, true) => string.Format(CultureInfo.InvariantCulture, "{0}{1} {2}{3}%", flatSign, flat, percentSign, percent),
            (false, true) => string.Format(CultureInfo.InvariantCulture, "{0}{1}%", percentSign, percent),
            (true, false) => string.Format(CultureInfo.InvariantCulture, "{0}{1}", flatSign, flat),
            _ => kNone,
        };
    }

    /// <summary><see cref="kNone"/> for a certain effect, else the chance.</summary>
    public string ToProbabilityString() =>
        probability == 1 ? kNone : string.Format(CultureInfo.InvariantCulture, "{0} chance", probability);
}
