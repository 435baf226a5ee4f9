/*
 * Each test starts its own LocalBackend, boots a named profile through BootRun and steps the
 * backend's host until a screen or scene appears. It then reads the global state the boot has left
 * behind, such as the user data, the cloud sign-in and the game service address. The remote
 * profiles stop at the sign-in panel, which BootRun.Guest answers, while Device goes on without
 * one. Waits are bounded by a number of frames, so a stuck boot fails instead of hanging.
 * Localization is static, so a finally block resets it even when an assertion fails.
 */
using Engine;
using Engine.Platform;
using Engine.UI;
using game.battle;
using game.boot;
using game.core;
using game.heroes.cards;
using game.lobby.popups;
using game.lobby.scenes;
using game.playerdata;
using Game.Tests.Services;
using game_service;
using kolra.boot;
using kolra.remotedata;
using kolra.userdata;
using kolra.util;

namespace Game.Tests.Boot;

/// <summary>The boot scene against the local services, in each profile, to the main scene; the remote profiles download the starter cards.</summary>
[ServicesHost]
public sealed class BootFlowTests
{
    /// <summary>The backend ping ticks from the boot's first frame; before the sign-in it has no session to refresh, so no spinner shows and nothing is logged.</summary>
    [Fact]
    public void The_backend_ping_before_the_sign_in_refreshes_nothing()
    {
        using var backend = new LocalBackend();
        // The capture starts before the boot, so that lines written in its first frames are
        // included.
        using var log = Log.Capture();
        BootRun.Boot(backend, "Local");
        try
        {
            backend.Host.StepUntil(BootRun.SignInShown, BootRun.kBootFrames, "the sign-in");
            // This passes in the first frame without a LoadingPopup and fails only if one stays up
            // for the whole budget of 3600 frames.
            backend.Host.StepUntil(() => World.FindFirst<LoadingPopup>() is null, BootRun.kBootFrames, "no spinner");

            Assert.DoesNotContain(log.Lines, static line => line.Message.Contains("token could not be refreshed", StringComparison.Ordinal));
            Assert.DoesNotContain(log.Lines, static line => line.Message.Contains("nobody is signed in", StringComparison.Ordinal));
        }
        finally
        {
            Localization.Reset();
        }
    }

    [Theory]
    [InlineData("Local", true)]
    [InlineData("Device", false)]
    [InlineData("Dev", true)]
    [InlineData("Live", true)]
    public void The_boot_scene_runs_its_steps_to_the_main_scene_and_a_remote_profile_opens_the_player_s_main_document(string profile, bool remote)
    {
        using var backend = new LocalBackend();
        var host = backend.Host;
        var url = backend.Services.BackendUrl.AbsoluteUri;
        // The name below has to be set before the wait runs the boot's frames: a Device player
        // without one is led to the tutorial match and not to the main scene.
        BootRun.Boot(backend, profile);
        // A device player who chose a name; the backend names the remote profiles' players.
        UserData.UserName = "Ann";
        try
        {
            // The wait ends at whichever comes first, the main scene for Device or the sign-in for
            // the others. A profile that takes the wrong way is then caught by the next assertion
            // and not by a timeout.
            host.StepUntil(() => host.World.ActiveScene.Name == MainScene.Name || BootRun.SignInShown(), BootRun.kBootFrames, "the main scene or the sign-in");
            Assert.Equal(remote, BootRun.SignInShown());
            if (remote)
            {
                BootRun.Guest(host);
            }

            // BootRun.Configure empties this address before the boot, so finding the backend's
            // address here shows that the boot filled it in.
            Assert.Equal(url, GameService.GameServiceURL);
            Assert.False(BootLoader.Ins!.firstBoot);
            Assert.Contains(World.FindAll<TextLabel>(), label => label.text == $"Player ID {UserData.ProfileId}");
            Assert.Equal(remote, RemoteDataManager.IsOpen<FirestoreUserData>());
            // The pattern is false when nobody is signed in, which is what Device expects; for a
            // remote profile the cloud user must also have the id the user data holds.
            Assert.Equal(remote, CloudBackend.Auth.CurrentUser is { } user && user.UserId == UserData.UserId);
            Assert.Equal(remote, GameService.UserData is { } signedIn && signedIn.userID == UserData.UserId);
            Assert.Null(World.FindFirst<NativeAlert>());
            if (remote)
            {
                // The stored document is asked for by the player's id, so the check does not rest
                // on RemoteDataManager's word alone that the data is open.
                var document = backend.Run(() => CloudBackend.Documents.Document(SyncRemoteData.kCollectionKey, UserData.UserId).GetSnapshotAsync());
                Assert.True(document.Exists);
                var save = backend.Run(() => CloudBackend.Documents.Document(ExtendSyncRemoteData.kCollectionKey, UserData.UserId).GetSnapshotAsync());
                Assert.True(save.Exists);
                Assert.True(RemoteDataManager.IsOpen<RemoteGameSaveData>());
                var deck = UserSaveData.Ins.UsingDeck.heroIds;
                // Ids that find no hero are dropped by OfType and heroes sharing a server id count
                // once, so five ids with one unknown or one repeated would give 4 and fail.
                Assert.Equal(5, deck.Select(Hero.Find).OfType<Hero>().Select(hero => hero.GetServerId).Distinct().Count());
                Assert.NotNull(GameConfig.Ins!.GamePlayConfig);
            }
        }
        finally
        {
            Localization.Reset();
        }
    }

    [Fact]
    public void A_device_player_without_a_name_boots_into_the_tutorial_match()
    {
        using var backend = new LocalBackend();
        var host = backend.Host;
        BootRun.Boot(backend, "Device");
        try
        {
            // GameManager.Current may still be null while booting; the comparison is then false
            // and the wait goes on.
            host.StepUntil(() => GameManager.Current?.PhaseManager.CurrentPhaseId == PhaseId.Tutorial, BootRun.kBootFrames, "the tutorial match");

            Assert.Equal(TutorialMatchScene.Name, host.World.ActiveScene.Name);
            Assert.Empty(UserData.UserName);
        }
        finally
        {
            Localization.Reset();
        }
    }

    [Fact]
    public void Signing_out_in_the_main_scene_boots_again_to_the_sign_in_panel_and_the_next_account_starts_afresh()
    {
        using var backend = new LocalBackend();
        var host = backend.Host;
        BootRun.Boot(backend, "Dev");
        try
        {
            host.StepUntil(BootRun.SignInShown, BootRun.kBootFrames, "the sign-in panel");
            BootRun.Guest(host);
            var first = UserData.UserId;
            // A marker: if the sign-out let the old player's name through, the last assertion
            // would find it on the next account.
            UserData.UserName = "Left behind";
            // No AccountPopup may be left at this point, so the one found after the click is the
            // one the button opened.
            host.StepUntil(() => World.FindFirst<AccountPopup>() is null && AccountButton() is not null, 60, "the account button");
            AccountButton()!.Click();
            host.StepUntil(() => World.FindFirst<AccountPopup>() is { } popup && popup.Popup.IsVisible, 60, "the account popup");
            var popup = World.FindFirst<AccountPopup>()!;
            Assert.False(popup.changePasswordButton!.SceneObject.ActiveSelf);

            popup.signOutButton!.Click();
            host.StepUntil(() => World.FindAll<ConfirmationPopup>().Any(static warning => warning.Popup.IsVisible), 60, "the guest's sign-out warning");
            // FindAll can also return popups that are not shown, hence the filter; Single fails
            // the test if two warnings are up at once.
            World.FindAll<ConfirmationPopup>().Single(static warning => warning.Popup.IsVisible).confirmButton!.Click();
            host.StepUntil(BootRun.SignInShown, BootRun.kBootFrames, "the sign-in panel again");

            Assert.Equal(BootScene.Name, host.World.ActiveScene.Name);
            Assert.Null(CloudBackend.Auth.CurrentUser);
            // The second boot must not leave the first boot's loader beside its own.
            Assert.Single(World.FindAll<BootLoader>());
            BootRun.Guest(host);
            Assert.NotEqual(first, UserData.UserId);
            Assert.Equal(CloudBackend.Auth.CurrentUser!.UserId, UserData.UserId);
            // Comparing with the backend's account record shows that the new name came from there,
            // and not merely that the old one is gone.
            Assert.Equal(backend.Services.Backend.Accounts.Find(UserData.UserId)!.Name, UserData.UserName);
            Assert.NotEqual("Left behind", UserData.UserName);
        }
        finally
        {
            Localization.Reset();
        }
    }

    /// <summary>
    /// Null while no such button exists, which lets the wait above poll it.
    /// </summary>
    private static Button? AccountButton() => World.FindAll<Button>().FirstOrDefault(button => button.Name == "Account");
}
