using System.Numerics;
using Engine;
using Engine.UI;

namespace kolra.boot.accounts;

/// <summary>
/// The e-mail account popups in the default look, registered in the popup database: a titled panel of input fields
/// (the passwords masked), a red error line, the action button and the back or close button, with every text a
/// localisation term.
/// </summary>
public static class EmailPopupLooks
{
    public const string kEmailTerm = "TXT_EMAIL";
    public const string kPasswordTerm = "TXT_PASSWORD";

    private const float kWidth = 600;
    private const float kRowTop = -120;
    private const float kRowStep = 96;

    private static readonly Color s_error = new(255, 110, 96);
    private static readonly Color s_link = new(70, 84, 120);

    /// <summary>Registers the four popups unless they are registered.</summary>
    public static void EnsureRegistered()
    {
        if (PopupDatabase.Contains(SignInByEmailPopup.kPopupName))
        {
            return;
        }
        PopupDatabase.Register(SignInByEmailPopup.kPopupName, BuildSignIn);
        PopupDatabase.Register(CreateAccountPopup.kPopupName, BuildCreateAccount);
        PopupDatabase.Register(ForgotPasswordPopup.kPopupName, BuildForgotPassword);
        PopupDatabase.Register(ChangePasswordPopup.kPopupName, BuildChangePassword);
    }

    private static void BuildSignIn(SceneObject root)
    {
        var panel = Panel(root, 580, "TXT_EMAIL_SIGN_IN_TITLE");
        var popup = root.AddComponent<SignInByEmailPopup>();
        popup.emailField = Field(panel, "Email", kEmailTerm, 0, InputContentType.Standard);
        popup.passwordField = Field(panel, "Password", kPasswordTerm, 1, InputContentType.Password);
        popup.errorText = ErrorLine(panel, 2);
        popup.signInButton = ActionButton(panel, "Sign in", "TXT_SIGN_IN", -360, UiLook.Default.Button);
        popup.forgotPasswordButton = SmallButton(panel, "Forgot password", "TXT_FORGOT_PASSWORD", new Vector2(-140, 40));
        popup.createAccountButton = SmallButton(panel, "Create account", "TXT_CREATE_ACCOUNT", new Vector2(140, 40));
        CloseButton(panel);
        popup.loginFailedTerm = "TXT_LOGIN_FAILED";
        popup.unverifiedEmailTerm = "TXT_UNVERIFIED_EMAIL";
    }

    private static void BuildCreateAccount(SceneObject root)
    {
        var panel = Panel(root, 660, "TXT_CREATE_ACCOUNT_TITLE");
        var popup = root.AddComponent<CreateAccountPopup>();
        popup.emailField = Field(panel, "Email", kEmailTerm, 0, InputContentType.Standard);
        popup.passwordField = Field(panel, "Password", kPasswordTerm, 1, InputContentType.Password);
        popup.rePasswordField = Field(panel, "Repeat password", "TXT_REPEAT_PASSWORD", 2, InputContentType.Password);
        popup.errorText = ErrorLine(panel, 3);
        (popup.createButton, popup.backButton) = ActionAndBack(panel, "TXT_CREATE");
        popup.createAccountTerm = "TXT_ACCOUNT_CREATED";
        popup.invalidEmailTerm = "TXT_INVALID_EMAIL";
        popup.emailExistTerm = "TXT_EMAIL_EXIST";
        popup.passwordTooShortTerm = "TXT_PASSWORD_TOO_SHORT";
        popup.passwordNotMatchTerm = "TXT_PASSWORD_NOT_MATCH";
    }

    private static void BuildForgotPassword(SceneObject root)
    {
        var panel = Panel(root, 460, "TXT_FORGOT_PASSWORD_TITLE");
        var popup = root.AddComponent<ForgotPasswordPopup>();
        popup.emailField = Field(panel, "Email", kEmailTerm, 0, InputContentType.Standard);
        popup.errorText = ErrorLine(panel, 1);
        (popup.resetButton, popup.backButton) = ActionAndBack(panel, "TXT_RESET");
        popup.invalidEmailTerm = "TXT_INVALID_EMAIL";
        popup.passwordResetTerm = "TXT_PASSWORD_RESET_SENT";
        popup.emailNotRegisterTerm = "TXT_EMAIL_NOT_REGISTER";
    }

    private static void BuildChangePassword(SceneObject root)
    {
        var panel = Panel(root, 660, "TXT_CHANGE_PASSWORD_TITLE");
        var popup = root.AddComponent<ChangePasswordPopup>();
        popup.oldPasswordField = Field(panel, "Old password", "TXT_OLD_PASSWORD", 0, InputContentType.Password);
        popup.newPasswordField = Field(panel, "New password", "TXT_NEW_PASSWORD", 1, InputContentType.Password);
        popup.confirmPasswordField = Field(panel, "Confirm password", "TXT_CONFIRM_PASSWORD", 2, InputContentType.Password);
        popup.errorText = ErrorLine(panel, 3);
        (popup.changeButton, popup.backButton) = ActionAndBack(panel, "TXT_CHANGE");
        popup.passwordNotCorrectTerm = "TXT_PASSWORD_NOT_CORRECT";
        popup.passwordTooShortTerm = "TXT_PASSWORD_TOO_SHORT";
        popup.passwordNotMatchTerm = "TXT_PASSWORD_NOT_MATCH";
        popup.changePasswordFailedTerm = "TXT_CHANGE_PASSWORD_FAILED";
        popup.changePasswordSuccessTerm = "TXT_CHANGE_PASSWORD_SUCCESS";
    }

    private static Image Panel(SceneObject root, float height, string titleTerm)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, new Vector2(kWidth, height), look);
        popup.hideOnTapOutside = false;
        var title = UiFactory.Label(panel, titleTerm, 38, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(kWidth - 120, 60));
        title.Localized(titleTerm);
        return panel;
    }

    private static InputField Field(Image panel, string name, string placeholderTerm, int row, InputContentType content)
    {
        var field = UiFactory.InputField(panel, name, placeholderTerm);
        field.contentType = content;
        field.characterLimit = 128;
        field.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2(0, kRowTop - row * kRowStep), new Vector2(kWidth - 80, 74));
        ((TextLabel)field.placeholder!).Localized(placeholderTerm);
        return field;
    }

    private static TextLabel ErrorLine(Image panel, int row)
    {
        var line = UiFactory.Label(panel, EmailAccountPopup.kResetText, 26, s_error, name: "Error");
        line.wrap = true;
        line.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, kRowTop - row * kRowStep + 10), new Vector2(kWidth - 60, 60));
        return line;
    }

    private static Button ActionButton(Image panel, string name, string term, float y, Color color)
    {
        var button = UiFactory.Button(panel, name, term, color);
        button.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(320, 84));
        button.GetComponentInChildren<TextLabel>()!.Localized(term);
        return button;
    }

    private static Button SmallButton(Image panel, string name, string term, Vector2 position)
    {
        var button = UiFactory.Button(panel, name, term, s_link);
        button.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), position, new Vector2(260, 64));
        var label = button.GetComponentInChildren<TextLabel>()!;
        label.fontSize = 24;
        label.Localized(term);
        return button;
    }

    private static (Button Action, Button Back) ActionAndBack(Image panel, string actionTerm)
    {
        var look = UiLook.Default;
        var action = UiFactory.Button(panel, "Action", actionTerm, look.Button);
        action.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(130, 40), new Vector2(240, 84));
        action.GetComponentInChildren<TextLabel>()!.Localized(actionTerm);
        var back = UiFactory.Button(panel, "Back", "TXT_BACK", look.SecondaryButton);
        back.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(-130, 40), new Vector2(240, 84));
        back.GetComponentInChildren<TextLabel>()!.Localized("TXT_BACK");
        back.SceneObject.AddComponent<PopupCloseButton>();
        return (action, back);
    }

    private static void CloseButton(Image panel)
    {
        var close = UiFactory.Button(panel, "Close", "×", UiLook.Default.SecondaryButton);
        close.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-44, -44), new Vector2(60, 60));
        close.SceneObject.AddComponent<PopupCloseButton>();
    }

}
