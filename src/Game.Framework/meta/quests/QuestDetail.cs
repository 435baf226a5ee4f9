using System.Text.Json.Serialization;
using Engine;
using kolra.data.definitions;
using kolra.meta.rewards;

namespace kolra.meta.quests;

/// <summary>
/// One configured quest: its texts, what completes it (a counted action, several actions, or a player stat), its
/// reward, the points it adds to its group and the screen its "go" button leads to.
/// </summary>
public class QuestDetail : BaseData
{
    public int groupId;
    public string displayName = kDefaultText;
    public string description = kDefaultText;
    public Texture? icon;
    public bool activeOnLoad = true;
    public bool removeOnClaimed;

    /// <summary>In a group that draws a random subset, this quest is always taken.</summary>
    public bool showAlways;

    /// <summary>The matching quest of the game backend.</summary>
    public int serverId;

    /// <summary>With the player's data on the backend, its progress is the backend's count: the device's actions do not count.</summary>
    public bool countedByBackend;
    public ActionRequire require = new();
    public ActionRequires requires = new();
    public bool useMultiActions;
    public StatRequireDetail statRequire = new();
    public RewardDetail reward = new(ProgressDetail.kRewardName);

    /// <summary>Quests of the same group created when this one is claimed.</summary>
    public List<int> activeOnCompleteds = new();

    /// <summary>The slot of a slot group: one quest per slot is drawn.</summary>
    public int slot;
    public int point;
    public bool pointEnabled;

    /// <summary>The progress and completion drawers do not announce this quest.</summary>
    public bool silent;
    public bool isNavigation;
    public int navigationId;

    [JsonConstructor]
    public QuestDetail()
    {
    }

    public QuestDetail(string name, int groupId)
        : base(name)
    {
        this.groupId = groupId;
    }
}
