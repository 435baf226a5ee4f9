using kolra.remotedata;
using Wire;

namespace game.liveops.events.quests;

/// <summary>The event quest document of a running event: one entry per quest under its remote key, and the event's code.</summary>
public sealed class RemoteEventHeroQuest : BaseFirestoreData
{
    public Dictionary<string, RemoteEventHeroQuestData> Quests { get; set; } = new();

    public int EventCode { get; set; }
}

/// <summary>One event quest as the document keeps it.</summary>
public sealed class RemoteEventHeroQuestData : BaseFirestoreData
{
    public RemoteEventHeroQuestData()
    {
    }

    public RemoteEventHeroQuestData(EventQuest quest) => DetailId = quest.DetailId;

    public int DetailId { get; set; }

    /// <summary>The quest's hero by server id; an entry kept under the hero's former id reads back with the current one.</summary>
    public int MainId { get; set => field = HeroServerIds.Current(value); }

    public int SubId { get; set; }

    public int Target { get; set; }

    public int RequireCount { get; set; }

    public int Progress { get; set; }

    public bool Claimed { get; set; }

    public bool UseRequires { get; set; }
}
