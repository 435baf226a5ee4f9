/*
 * Walks a new guest from the lobby through the account popup to the sign-out warning, then answers
 * it one way or the other. Each screen is awaited with StepUntil and given a further second before
 * the next tap. The user id noted at the start is the measure: it must still be signed in while
 * the warning shows and after a cancel, and gone after the confirmation.
 */
using Engine;
using Engine.Platform;
using Engine.UI;
using game.lobby.popups;
using game.lobby.scenes;
using Game.Tests.Boot;
using kolra.userdata;

namespace Game.Tests.Lobby.NewPlayer;

/// <summary>
/// Account, Sign out, as a guest: a warning says that the guest's progress cannot be recovered; cancelling keeps the
/// player signed in on the lobby, and only the confirmation signs out to the sign-in panel.
/// </summary>
[ServicesHost]
public sealed class GuestSignOutTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_guest_s_sign_out_warns_first_and_signs_out_only_on_confirmation(bool confirm)
    {
        using var game = new NewPlayerLobby();
        var guest = UserData.UserId;
        game.Tap(World.FindAll<Button>().First(static button => button.Name == "Account" && button.SceneObject.ActiveInHierarchy));
        game.Host.StepUntil(() => World.FindFirst<AccountPopup>() is { Popup.IsVisible: true }, NewPlayerLobby.kAnswerFrames, "the account popup");
        game.Ui.Seconds(1);

        game.Tap(World.FindFirst<AccountPopup>()!.signOutButton!);
        game.Host.StepUntil(() => Warning() is not null, NewPlayerLobby.kAnswerFrames, "the warning");
        game.Ui.Seconds(1);
        var warning = Warning()!;
        Assert.Equal(Localization.Get(AccountPopup.kGuestSignOutTitleTerm), warning.titleText!.text);
        // The title is compared through its localization term, but these words are matched in the
        // shown text, so the test depends on the English wording.
        Assert.Contains("guest", warning.descriptionText!.text, StringComparison.OrdinalIgnoreCase);
        Assert.Contains("gone for good", warning.descriptionText.text, StringComparison.Ordinal);
        Assert.Equal(guest, CloudBackend.Auth.CurrentUser?.UserId);

        game.Tap(confirm ? warning.confirmButton! : warning.cancelButton!);
        if (confirm)
        {
            game.Host.StepUntil(BootRun.SignInShown, BootRun.kBootFrames, "the sign-in panel");
            Assert.Null(CloudBackend.Auth.CurrentUser);
        }
        else
        {
            // A cancel leads to no new screen to wait for, so a fixed two seconds pass, in which a
            // wrongly started sign-out would show.
            game.Ui.Seconds(2);
            Assert.Equal(MainScene.Name, game.Host.World.ActiveScene.Name);
            Assert.Equal(guest, CloudBackend.Auth.CurrentUser?.UserId);
            Assert.Equal(guest, UserData.UserId);
            Assert.True(game.Lobby.View.IsVisible);
        }
    }

    /// <summary>
    /// Null until a confirmation popup is visible, which lets the same lookup serve as the wait's
    /// condition and as the result.
    /// </summary>
    private static ConfirmationPopup? Warning() => World.FindAll<ConfirmationPopup>().FirstOrDefault(static popup => popup.Popup.IsVisible);
}
