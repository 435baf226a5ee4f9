using Engine.Platform;
using Engine.UI;
using kolra;

/// <summary>
/// The signed-in account: who is signed in, the password change of an e-mail account, and the sign-out, which boots
/// again to the sign-in panel.
/// </summary>
public sealed class AccountPopup : BasePopup
{
    public const string kPopupName = "game/account";
    public const string kSignedInAsTerm = "TXT_SIGNED_IN_AS";
    public const string kGuestTerm = "TXT_GUEST";

    public TextLabel? accountText;
    public Button? changePasswordButton;
    public Button? signOutButton;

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
            signOutButton.Clicked += () =>
            {
                Hide();
                AccountSession.SignOut();
            };
        }
    }
}
