using Engine.Platform;
using Engine.UI;
using game.boot;
using kolra.boot.accounts;
using kolra.ui.popups;

namespace game.lobby.popups;

/// <summary>
/// The signed-in account: who is signed in, the password change of an e-mail account, and the sign-out, which boots
/// again to the sign-in panel. A guest's sign-out first asks whether to go on, since a guest cannot sign in again and
/// its progress is lost; only a confirmation signs out.
/// </summary>
public sealed class AccountPopup : BasePopup
{
    public const string kPopupName = "game/account";
    public const string kSignedInAsTerm = "TXT_SIGNED_IN_AS";
    public const string kGuestTerm = "TXT_GUEST";
    public const string kGuestSignOutTitleTerm = "TXT_GUEST_SIGN_OUT_TITLE";
    public const string kGuestSignOutTerm = "TXT_GUEST_SIGN_OUT_DESC";
    public const string kSignOutTerm = "TXT_SIGN_OUT";
    public const string kKeepPlayingTerm = "TXT_KEEP_PLAYING";

    public TextLabel? accountText;
    public Button? changePasswordButton;
    public Button? signOutButton;

    private bool _guest;

    /// <summary>Shows the popup at once for the signed-in user.</summary>
    public static AccountPopup Show(CloudUser user)
    {
        AccountPopupLook.EnsureRegistered();
        return ShowWithParamsAndMethod<AccountPopup>(kPopupName, PopupShowMethod.NO_QUEUE, user)!;
    }

    /// <summary>Takes the user at index 0.</summary>
    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        var user = (CloudUser)parameters[0]!;
        var name = user.DisplayName.Length > 0 ? user.DisplayName : user.Email.Length > 0 ? user.Email : Localization.Get(kGuestTerm);
        if (accountText is not null)
        {
            accountText.text = Localization.Get(kSignedInAsTerm, ("name", name));
        }
        _guest = user.IsAnonymous;
        changePasswordButton?.SceneObject.SetActive(user.ProviderData.Any(static entry => entry.ProviderId == CloudCredential.PasswordProvider));
    }

    protected override void Awake()
    {
        base.Awake();
        if (changePasswordButton is not null)
        {
            changePasswordButton.Clicked += () =>
            {
                Hide();
                ChangePasswordPopup.Show();
            };
        }
        if (signOutButton is not null)
        {
            signOutButton.Clicked += SignOutClick;
        }
    }

    /// <summary>Signs out at once, or for a guest after the warning's confirmation; cancelling the warning changes nothing.</summary>
    public void SignOutClick()
    {
        Hide();
        if (!_guest)
        {
            AccountSession.SignOut();
            return;
        }
        ConfirmationPopup.ShowTwoBtnNoQueue(Localization.Get(kGuestSignOutTitleTerm), Localization.Get(kGuestSignOutTerm), Localization.Get(kSignOutTerm),
            AccountSession.SignOut, Localization.Get(kKeepPlayingTerm), null);
    }
}
