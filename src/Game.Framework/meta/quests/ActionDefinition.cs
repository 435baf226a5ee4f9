using System.Text.Json.Serialization;
using kolra.data.definitions;

namespace kolra.meta.quests;

/// <summary>
/// A game action that quests count, with the kinds of its three arguments; its constants are the ids of the four
/// built-in actions and its factories build their records.
/// </summary>
public class ActionDefinition : BaseDefinition
{
    public const int LoginDay = 2004625552;
    public const int UseCurrency = 1980997796;
    public const int OpenChest = 234417996;
    public const int CompleteQuestInGroup = 245162442;

    /// <summary>False for the built-in actions, which the content editor may not remove.</summary>
    public bool deletable = true;
    public ActionParamType[] paramTypes = new ActionParamType[3];

    /// <summary>For an enum argument, which enumeration it holds (editor information).</summary>
    public int[] enumTypes = new int[3];

    [JsonConstructor]
    protected ActionDefinition()
    {
    }

    public ActionDefinition(string name)
        : base(name)
    {
    }

    public static ActionData LoginDayAction() => new(LoginDay, -1, -1, -1);

    public static ActionData UseCurrencyAction(int currencyId) => new(UseCurrency, currencyId, -1, -1);

    public static ActionData OpenChestAction(int chestId) => new(OpenChest, chestId, -1, -1);

    public static ActionData CompleteQuestAction(int questGroupId) => new(CompleteQuestInGroup, questGroupId, -1, -1);
}
