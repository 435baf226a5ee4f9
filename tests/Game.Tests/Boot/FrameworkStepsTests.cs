/*
 * Runs single boot steps apart from the full boot and checks what each one leaves behind: the
 * player's identity and sign-in, the remote data connection, and the volumes of the audio
 * channels. A test first creates its host or backend, then sets the profile and the player data
 * the step depends on, and only then starts the step through OnStep. The sign-in tests go through
 * Authenticate, which hooks the step's events before starting it and hands back delegates that
 * read the outcome. MakeIdentity uses the same helper for a player whose data stays on the device.
 */
using Engine;
using Engine.Platform;
using Game.Tests.Services;
using kolra;
using kolra.boot;
using kolra.boot.accounts;
using kolra.iap;
using kolra.meta.progress;
using kolra.meta.quests;
using kolra.remotedata;
using kolra.services;
using kolra.shop;
using kolra.tracking;
using kolra.ui.tutorial;
using kolra.userdata;
using kolra.userdata.currencies;
using kolra.userdata.items;

namespace Game.Tests.Boot;

/// <summary>The framework's boot steps: the player identity, the remote data connection and the post-login switches.</summary>
[ServicesHost]
public sealed class FrameworkStepsTests
{
    [Fact]
    public void Device_only_player_data_gets_a_12_character_user_id_and_a_6_letter_profile_id_written_once()
    {
        // A new GUID gives each run its own folder, so the first identity is made on empty storage
        // and not read from an earlier run.
        var folder = Path.Combine(Path.GetTempPath(), "herodefence-identity-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Each call builds and quits its own host on the same folder, so the second can only
            // match the first if the ids were read back from disk.
            var first = MakeIdentity(folder);
            var second = MakeIdentity(folder);

            Assert.Matches("^[A-Z0-9]{12}$", first.UserId);
            Assert.Matches("^[A-Z]{6}$", first.ProfileId);
            Assert.Equal(first, second);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void An_account_the_sign_in_still_holds_passes_once_the_cloud_is_ready_without_asking_for_a_sign_in(bool storedAlready, bool cloudReady)
    {
        using var backend = new LocalBackend();
        RemoteProfile();
        var tracking = RecordingTracking.Attach();
        if (storedAlready)
        {
            // Stands for a returning player: the stored id matches the account the sign-in holds,
            // and the linked flag and name must come through the step unchanged.
            UserData.UserId = backend.User.UserId;
            UserData.Linked = true;
            UserData.UserName = "Kept";
        }
        if (cloudReady)
        {
            FirebaseManager.Init();
        }
        var (_, completed, required) = Authenticate(backend.Host);

        backend.Host.RunSeconds(0.5);
        // After half a second the step has completed only if the cloud was ready beforehand. With
        // cloudReady false it must still be waiting, which shows that readiness is what it waits
        // for.
        Assert.Equal(cloudReady, completed());
        // Releases the step in the case that is still waiting; where the cloud was ready this is a
        // second Init, and the single success event expected below must hold all the same.
        FirebaseManager.Init();

        backend.Host.StepUntil(completed, 600, "the sign-in");
        Assert.Equal(0, required());
        Assert.Equal(backend.User.UserId, UserData.UserId);
        // A stored player keeps his link and name, (true, "Kept"); a new one ends up unlinked with
        // an empty name, (false, "").
        Assert.Equal(storedAlready ? (true, "Kept") : (false, ""), (UserData.Linked, UserData.UserName));
        Assert.Equal([TrackingConstants.kAuthSuccess], tracking.Events);
        Assert.Equal([backend.User.UserId], tracking.Logins);
    }

    [Fact]
    public void Without_a_held_account_the_step_asks_for_a_sign_in_and_takes_the_first_one()
    {
        using var backend = new LocalBackend();
        RemoteProfile();
        // The backend starts with a signed-in user, so that account has to be dropped before the
        // step starts or it would pass without asking.
        CloudBackend.Auth.SignOut();
        FirebaseManager.Init();
        var tracking = RecordingTracking.Attach();
        var (_, completed, required) = Authenticate(backend.Host);

        backend.Host.RunUntil(() => required() == 1, 60);
        Assert.Equal([TrackingConstants.kAuthRequired], tracking.Events);
        // The full name is needed because this class has a method called Authenticate, which hides
        // the type of that name.
        global::kolra.boot.accounts.Authenticate.Login(AuthType.Anonymous);
        backend.Host.WaitFor(completed, "the sign-in");

        Assert.Equal(CloudBackend.Auth.CurrentUser!.UserId, UserData.UserId);
        Assert.False(UserData.Linked);
        Assert.Equal([TrackingConstants.kAuthRequired, TrackingConstants.kAuthSuccess], tracking.Events);
    }

    [Fact]
    public void The_remote_data_step_attaches_the_updaters_in_order_before_it_opens_the_player_s_main_document()
    {
        using var backend = new LocalBackend();
        RemoteProfile();
        UserData.UserId = backend.User.UserId;
        var step = new SceneObject("Sync").AddComponent<SyncRemoteData>();
        var completed = false;
        step.onStepCompleted += () => completed = true;

        // Both values below are read right after OnStep returns, before another frame runs: the
        // updaters are already attached while the document is not open yet. Reading them after the
        // wait would prove nothing about the order.
        step.OnStep();
        var attached = RemoteDataManager.GetUpdaters<FirestoreUserData>().ToList();
        var openedAtOnce = RemoteDataManager.IsOpen<FirestoreUserData>();
        backend.Host.StepUntil(() => completed, 3000, "the sync");

        Assert.Equal<BaseRemoteDataUpdater?>([UserCurrency.Ins.handler, UserData.Ins.handler, UserProgress.Ins.handler, UserInventory.Ins.handler, UserQuest.Ins.handler, UserArena.Ins.handler, UserOnlineReward.Ins.handler, UserStore.Ins.handler, UserShop.Ins.handler, UserTutorial.Ins.handler], attached);
        Assert.False(openedAtOnce);
        Assert.True(RemoteDataManager.IsOpen<FirestoreUserData>());
        // Asks the document store itself, so the test also covers that the player's document
        // exists there and not just that the client calls it open.
        var document = backend.Run(() => CloudBackend.Documents.Document(SyncRemoteData.kCollectionKey, backend.User.UserId).GetSnapshotAsync());
        Assert.True(document.Exists);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void After_login_a_channel_whose_switch_is_off_is_silent_at_once_and_the_others_are_left(bool musicOn, bool sfxOn)
    {
        using var host = new HeadlessHost();
        // A volume other than the silent one, so that a channel left alone can be told from one
        // switched off. InGameSfx must keep it in each case, even with both other switches
        // considered.
        const float kSetVolume = -6;
        foreach (var channel in Audio.Mixer.Channels)
        {
            channel.VolumeDb = kSetVolume;
        }
        UserData.MusicOn = musicOn;
        UserData.SfxOn = sfxOn;

        new SceneObject("Post login").AddComponent<UpdatePostLogin>().OnStep();

        Assert.Equal(musicOn ? kSetVolume : AudioMixer.SilentDb, Audio.Mixer.Channel(AudioMixer.Music).VolumeDb);
        Assert.Equal(sfxOn ? kSetVolume : AudioMixer.SilentDb, Audio.Mixer.Channel(AudioMixer.Sfx).VolumeDb);
        Assert.Equal(kSetVolume, Audio.Mixer.Channel(AudioMixer.InGameSfx).VolumeDb);
    }

    private static void RemoteProfile() => GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = true };

    /// <summary>
    /// Starts the sign-in step and returns delegates instead of values, because the events can fire
    /// long after this method returns; the lambdas share the captured locals and so read the
    /// current state. The handlers are attached before OnStep, as the step may complete inside that
    /// call.
    /// </summary>
    private static (AuthenticateUser Step, Func<bool> Completed, Func<int> Required) Authenticate(HeadlessHost host)
    {
        var step = new SceneObject("Authenticate").AddComponent<AuthenticateUser>();
        var completed = false;
        var required = 0;
        step.onStepCompleted += () => completed = true;
        step.requireAuthEvent += () => required++;
        host.Step();
        step.OnStep();
        return (step, () => completed, () => required);
    }

    /// <summary>Runs the identity step with device-only data in a game keeping its files in the folder.</summary>
    private static (string UserId, string ProfileId) MakeIdentity(string folder)
    {
        using var host = new HeadlessHost(dataFolder: folder);
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = false };
        var (_, completed, _) = Authenticate(host);
        // No frame is stepped between OnStep and this check, so with device-only data the step has
        // to complete within the call.
        Assert.True(completed());
        var identity = (UserData.UserId, UserData.ProfileId);
        // The ids are copied out before the world quits; the next host then opens the folder after
        // this one has finished with it.
        host.World.Quit();
        return identity;
    }
}
