using Engine;
using game.lobby.popups;
using game.lobby.settings;
using kolra.boot.accounts;

namespace Showcases.Boot;

/// <summary>
/// A guest's account from the lobby's settings: the link-account entry opens the popup of providers, Google is linked
/// (its button goes and a notice says so), and the delete entry deletes the account with its data on the services,
/// which boots again to the sign-in panel.
/// </summary>
public sealed class AccountLinkShowcase : FromLobbyShowcase
{
    private const int kWaitFrames = 900;
    private const int kLookFrames = 60;

    public override string Name => "accounts/link-delete";

    public override string Description => "A guest links Google to the account from the settings, then deletes the account and its data.";

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        TapNamed("press the settings button", "Settings");
        WaitUntil("the settings show", () => Visible<SettingPopup>() is not null, kWaitFrames);
        TapNamed("press the link-account entry", "Link account");
        WaitUntil("the providers show", () => Visible<LinkAccountPopup>() is not null, kWaitFrames);
        WaitFrames("look at the providers", kLookFrames);
        TapNamed("link Google", "Link Google");
        WaitUntil("Google is linked", () => Authenticate.CurrentUser?.ProviderData.Count == 1 && Visible<ConfirmationPopup>() is not null, kWaitFrames);
        WaitFrames("look at the notice", kLookFrames);
        Assert("the Google button is gone", () => !Visible<LinkAccountPopup>()!.providerButtons[0].SceneObject.ActiveSelf);
        Step("close the notice and the providers", () =>
        {
            Visible<ConfirmationPopup>()!.Hide();
            Visible<LinkAccountPopup>()!.Hide();
        });
        WaitUntil("the notice and the providers are gone", () => Visible<ConfirmationPopup>() is null && Visible<LinkAccountPopup>() is null, kWaitFrames);
        TapNamed("press the delete-account entry", "Delete account");
        WaitUntil("the deletion asks", () => Visible<ConfirmationPopup>() is not null, kWaitFrames);
        Step("confirm", () => Visible<ConfirmationPopup>()!.confirmButton!.Click());
        WaitUntil("the game boots again to the sign-in panel", () => Authenticate.CurrentUser is null
            && World.FindFirst<game.boot.SignInPanel>() is { } panel && panel.SceneObject.ActiveInHierarchy, kWaitFrames);
        WaitFrames("look at the sign-in panel", kLookFrames);
        Assert("no alert stands over it", () => Visible<ConfirmationPopup>() is null);
    }
}
