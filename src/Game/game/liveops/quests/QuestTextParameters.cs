using System.Globalization;
using Engine.UI;
using kolra.meta.quests;
using kolra.util;

namespace game.liveops.quests;

/// <summary>
/// The four parameters the texts of a framework quest take from its definition: the action count, the stat value,
/// the content of the first action argument and its kind (the enumeration's name, or the translated hero term for
/// the hero kind).
/// </summary>
public static class QuestTextParameters
{
    public const string kCountParameter = "count";
    public const string kValueParameter = "value";
    public const string kContentParameter = "content";
    public const string kKindParameter = "kind";

    /// <summary>The enumeration name whose kind is shown as the translated <see cref="kHeroKindTerm"/>.</summary>
    public const string kHeroKindType = "Hero";
    public const string kHeroKindTerm = "quest.kind.hero";

    public static void Apply(LocalizedText parameters, QuestDetail detail)
    {
        var first = detail.require.action.actionParams[0];
        parameters.SetParameter(kCountParameter, detail.require.count.ToString(CultureInfo.InvariantCulture));
        parameters.SetParameter(kValueParameter, detail.statRequire.value.ToString(CultureInfo.InvariantCulture));
        parameters.SetParameter(kContentParameter, first.content.ToString(CultureInfo.InvariantCulture));
        parameters.SetParameter(kKindParameter, first.enumType == kHeroKindType ? TextHelpers.Translate(kHeroKindTerm, false) : first.enumType);
    }
}
