/*
 * Covers the player's finished tutorials and saved steps, first in local state and then against a
 * document store running locally. The remote tests share one path: Open registers the updater and
 * loads or creates the player's record, Upload pushes pending changes, and StoredPlayeds reads the
 * list back from the store itself instead of from the record. Both helpers wait for the record's
 * sending task, so a check never races the write.
 */
using System.Text.Json.Nodes;
using Game.Tests.Services;
using kolra;
using kolra.remotedata;
using kolra.ui.tutorial;
using LocalServices.Cloud.Documents;

namespace Game.Tests.Framework.Tutorials;

/// <summary>
/// The player's tutorials on the device and mirrored into the player's main document of the cloud stand-in over
/// loopback: the finished list reaches the document when a tutorial ends and when one is reset, a document without
/// the list takes the local one, a stored list replaces it, and the saved steps never leave the device.
/// </summary>
[ServicesHost]
public sealed class UserTutorialTests : IDisposable
{
    private const string kCollection = "users";
    private const string kField = nameof(FirestoreUserData.TutorialPlayeds);

    private readonly LocalBackend _backend;

    public UserTutorialTests()
    {
        _backend = new LocalBackend();
        RemoteDataManager.SetFactory<FirestoreUserData>(new Firestore());
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = true, syncDate = false };
    }

    public void Dispose() => _backend.Dispose();

    private static UserTutorial Tutorials => UserTutorial.Ins;

    private DocumentStore Store => _backend.Services.Cloud.Documents;

    /// <summary>
    /// Throws when the document is missing, so that a null from StoredPlayeds can only mean a
    /// document without the list.
    /// </summary>
    private JsonObject Stored() => Store.Get(kCollection, _backend.User.UserId) ?? throw new InvalidOperationException("no document");

    private List<int>? StoredPlayeds() => Stored()[kField]?.AsArray().Select(static node => (int)node!).ToList();

    private FirestoreUserData Open()
    {
        // The updater is created before the record is fetched, so that it is in place when the
        // record arrives and the two lists are reconciled.
        Tutorials.CreateRemoteUpdater();
        var record = _backend.Run(() => RemoteDataManager.GetOrCreate<FirestoreUserData>(kCollection, _backend.User.UserId));
        _backend.Host.Wait(record.Sending);
        return record;
    }

    private void Upload(FirestoreUserData record)
    {
        // Update starts the sending of changed data; waiting on the record afterwards makes the
        // stored document current.
        RemoteDataManager.Update();
        _backend.Host.Wait(record.Sending);
    }

    [Fact]
    public void Ending_a_tutorial_twice_lists_it_once_and_reports_it_once_and_a_reset_keeps_its_saved_step()
    {
        var completed = new List<int>();
        Tutorials.OnTutorialCompleted += completed.Add;
        Tutorials.SetCurrentStep(3, 302);
        // Cleared because saving a step is also a change to this data. The check below then
        // credits the flag to OnTutorialEnd alone.
        Tutorials.dirty = false;

        Tutorials.OnTutorialEnd(3);
        Assert.True(Tutorials.dirty);
        Tutorials.OnTutorialEnd(3);
        Tutorials.OnTutorialEnd(1);

        Assert.Equal([3, 1], Tutorials.tutorialPlayeds);
        Assert.Equal([3, 1], completed);
        Tutorials.ResetTutorial(3);
        Assert.False(Tutorials.IsTutorialPlayed(3));
        // The reset removes the played mark but keeps step 302. Tutorial 1 never saved a step,
        // which reads as -1.
        Assert.Equal((302, -1), (Tutorials.GetCurrentStep(3), Tutorials.GetCurrentStep(1)));
    }

    [Fact]
    public void The_finished_list_reaches_the_document_on_each_end_and_reset_and_the_saved_steps_stay_on_the_device()
    {
        Tutorials.OnTutorialEnd(1);
        Tutorials.SetCurrentStep(3, 302);
        var record = Open();
        Upload(record);
        Assert.Equal([1], StoredPlayeds());

        Tutorials.OnTutorialEnd(3);
        Upload(record);
        Assert.Equal([1, 3], StoredPlayeds());
        Tutorials.ResetTutorial(1);
        Upload(record);

        Assert.Equal([3], StoredPlayeds());
        // Searches the whole document text, so the saved step would be found under any field name.
        Assert.DoesNotContain("302", Stored().ToJsonString());
        Assert.Equal(302, Tutorials.GetCurrentStep(3));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stored_document_without_the_list_takes_the_local_one_and_a_stored_list_replaces_it(bool storedList)
    {
        var document = new JsonObject { ["ProfileId"] = "stored" };
        if (storedList)
        {
            // The repeated 2 shows that loading removes duplicates on the device, giving [2, 5],
            // while the stored list keeps its three entries. The local 1 is replaced, not merged.
            document[kField] = new JsonArray(2, 5, 2);
        }
        Store.Set(kCollection, _backend.User.UserId, document);
        Tutorials.OnTutorialEnd(1);

        var record = Open();
        Upload(record);

        List<int> expected = storedList ? [2, 5] : [1];
        Assert.Equal(expected, Tutorials.tutorialPlayeds);
        Assert.Equal(storedList ? [2, 5, 2] : [1], StoredPlayeds());
    }
}
