using kolra.remotedata;

namespace kolra.ui.tutorial;

/// <summary>
/// The finished tutorials' mirror in the player's cloud document (its <see cref="FirestoreUserData.TutorialPlayeds"/>):
/// a new document, or one without the list, takes the local list; a stored list replaces the local one. The saved
/// steps stay on the device.
/// </summary>
public sealed partial class UserTutorial
{
    private const string kTutorialPlayedsField = nameof(FirestoreUserData.TutorialPlayeds);

    public override void OnRemoteDataCreated(FirestoreUserData remoteData) => PushPlayeds(remoteData);

    public override void OnRemoteDataSync(FirestoreUserData remoteData)
    {
        if (remoteData.TutorialPlayeds is not { } stored)
        {
            PushPlayeds(remoteData);
            return;
        }
        tutorialPlayeds = [.. stored.Distinct()];
        dirty = true;
    }

    /// <summary>Writes the list into the open document and queues the field; nothing while the document is not open.</summary>
    private void PushPlayeds()
    {
        if (handler is not null && RemoteDataManager.IsOpen<FirestoreUserData>())
        {
            PushPlayeds(RemoteData);
        }
    }

    private void PushPlayeds(FirestoreUserData document)
    {
        document.TutorialPlayeds = [.. tutorialPlayeds];
        document.AddRequest(kTutorialPlayedsField, document.TutorialPlayeds);
    }
}
