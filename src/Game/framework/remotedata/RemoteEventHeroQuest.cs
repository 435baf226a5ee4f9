/*
 * Carries the event code between UserEventQuest and its stored document: a new document receives
 * the player's code, and a stored one overwrites that code on sync.
 */
namespace kolra.remotedata;

/// <summary>The event quest document of a running event.</summary>
public sealed class RemoteEventHeroQuest : BaseFirestoreData
{
    /// <summary>
    /// Starts empty rather than null; UserEventQuest's create and sync steps neither fill nor read
    /// it.
    /// </summary>
    public Dictionary<string, RemoteEventHeroQuestData> Quests { get; set; } = new();

    public int EventCode { get; set; }
}

/// <summary>One event quest.</summary>
public sealed class RemoteEventHeroQuestData : BaseFirestoreData
{
    public int Id { get; set; }

    public int MainId { get; set; }

    public int SubId { get; set; }

    public int StackRequire { get; set; }

    public int Require { get; set; }

    public int Progress { get; set; }

    public bool Claimed { get; set; }

    public bool UseMultiRequires { get; set; }
}
