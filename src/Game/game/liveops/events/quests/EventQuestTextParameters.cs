using System.Globalization;
using kolra.data.definitions;
using kolra.userdata.heroes;

namespace game.liveops.events.quests;

/// <summary>
/// The parameters the texts of an event hero quest take: the target, the hero's name, the required value of a quest
/// with one action, and for kinds 4 and 5 the names of the listed values, read from the game definition's fourth and
/// fifth enumeration lists, after a lead and separated.
/// </summary>
public static class EventQuestTextParameters
{
    public const string kTargetParameter = "target";
    public const string kHeroParameter = "hero";
    public const string kValueParameter = "value";
    public const string kListParameter = "list";
    public const string kListLead = ": ";
    public const string kListSeparator = ", ";

    /// <summary>The quest kinds whose listed values are named from the fourth and the fifth enumeration list.</summary>
    public const int kClassListKind = 4;
    public const int kOriginListKind = 5;

    public static (string Name, object? Value)[] Of(EventQuest quest)
    {
        var hero = HeroDetail.FindByServerId(quest.mainId).Name;
        var value = quest.UsesRequires ? string.Empty : quest.require.action.actionParams[1].content.ToString(CultureInfo.InvariantCulture);
        var list = quest.subId is kClassListKind or kOriginListKind ? ListedNames(quest) : string.Empty;
        return [(kTargetParameter, quest.target), (kHeroParameter, hero), (kValueParameter, value), (kListParameter, list)];
    }

    private static string ListedNames(EventQuest quest)
    {
        var lists = GameDefinitionAsset.Ins?.enums ?? [];
        var index = quest.subId - 1;
        if (index >= lists.Count)
        {
            return string.Empty;
        }
        var names = lists[index].stringList;
        var picked = quest.requires.actions.Select(action => action.actionParams[1].content)
            .Select(content => content >= 0 && content < names.Count ? names[content] : string.Empty);
        return kListLead + string.Join(kListSeparator, picked);
    }
}
