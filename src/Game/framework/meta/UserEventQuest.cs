using kolra.remotedata;

namespace kolra;

/// <summary>
/// The player's event quests, mirrored into the event quest document while an event runs. It keeps the code of the
/// event its document belongs to and no quest yet, so a reported game action changes nothing.
/// </summary>
public sealed class UserEventQuest : RemotableUserData<RemoteEventHeroQuest>
{
    /// <summary>The code of the event the document belongs to; 0 before any event.</summary>
    public int eventCode;

    public static UserEventQuest Ins => LocalData.Require<UserEventQuest>();

    /// <summary>A game action reported to the event quests; with no quest kept it changes nothing.</summary>
    public static void DoAction(ActionData action, int count)
    {
    }

    /// <summary>A new document gets the event code.</summary>
    public override void OnRemoteDataCreated(RemoteEventHeroQuest remoteData) => remoteData.EventCode = eventCode;

    /// <summary>A stored document gives its event code.</summary>
    public override void OnRemoteDataSync(RemoteEventHeroQuest remoteData) => eventCode = remoteData.EventCode;
}
