using kolra;

namespace game.liveops.events.quests;

/// <summary>The kinds of event hero quests, matched to the backend's stages by sub id.</summary>
public class EventQuestAsset : SingletonScriptObject<EventQuestAsset>
{
    public List<EventQuestDetail> details = new();

    /// <summary>The first kind with that sub id, or none.</summary>
    public EventQuestDetail? FindBySubId(int subId) => details.Find(detail => detail.subId == subId);
}
