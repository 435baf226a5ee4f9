using System.Text.Json.Serialization;
using kolra.data.definitions;
using kolra.meta.quests;

namespace game.liveops.events.quests;

/// <summary>
/// One kind of event hero quest: its texts, the requirement template its quests copy (one action, or the first action
/// of a list as the template of every listed value) and where its "go" button leads.
/// </summary>
public class EventQuestDetail : BaseData
{
    public int subId;
    public string nameTerm = kDefaultText;
    public string descriptionTerm = kDefaultText;
    public ActionRequire require = new();
    public ActionRequires requires = new();
    public bool useRequires;
    public bool canNavigate;
    public int navigationId;

    [JsonConstructor]
    public EventQuestDetail()
    {
    }

    public EventQuestDetail(string name)
        : base(name)
    {
    }
}
