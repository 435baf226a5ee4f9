using System.Text.Json.Serialization;
using Engine;

namespace kolra;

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
    public ActionRequire require = new();
    public ActionRequires requires = new();
    public bool useMultiActions;
    public StatRequireDetail statRequire = new();
    public RewardDetail reward = new(ProgressDetail.kRewardName);
    public int point;
    public bool pointEnabled;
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
