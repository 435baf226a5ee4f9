/*
 * Builds the account popup's scene objects in code and registers that builder under the popup's
 * name. AccountPopup.Show calls EnsureRegistered before it asks for the popup, so the name is
 * known by then. Build only lays out the parts and hands them to the AccountPopup component, which
 * fills in the user and handles the presses.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace game.lobby.popups;

/// <summary>The account popup in the default look: a title, who is signed in, and the password-change, sign-out and close buttons.</summary>
public static class AccountPopupLook
{
    public static void EnsureRegistered()
    {
        // The check makes repeated calls harmless: only the first one registers the builder.
        if (!PopupDatabase.Contains(AccountPopup.kPopupName))
        {
            PopupDatabase.Register(AccountPopup.kPopupName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, new Vector2(560, 470), look);
        popup.hideOnTapOutside = true;
        var view = root.AddComponent<AccountPopup>();
        var title = UiFactory.Label(panel, "TXT_ACCOUNT", 40, look.Header, name: "Title").Localized("TXT_ACCOUNT");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(500, 60));
        // Starts empty; AccountPopup.SetParams writes the signed-in line here.
        view.accountText = UiFactory.Label(panel, "", 28, look.Text, name: "Account");
        view.accountText.wrap = true;
        view.accountText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(500, 70));
        // AccountPopup.Awake subscribes only to buttons already set, so both fields must be
        // assigned before it runs. At 84 high and 100 apart, the two buttons leave a 16-unit gap.
        view.changePasswordButton = Action(panel, "Change password", "TXT_CHANGE_PASSWORD_TITLE", look.Button, -220);
        view.signOutButton = Action(panel, "Sign out", "TXT_SIGN_OUT", look.SecondaryButton, -320);
        var close = UiFactory.Button(panel, "Close", "×", look.SecondaryButton, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-44, -44), new Vector2(60, 60));
        close.SceneObject.AddComponent<PopupCloseButton>();
    }

    private static Button Action(Image panel, string name, string term, Color color, float y)
    {
        var button = UiFactory.Button(panel, name, term, color);
        button.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(400, 84));
        // Binds the label to the term; the button must contain a TextLabel, or this throws.
        button.GetComponentInChildren<TextLabel>()!.Localized(term);
        return button;
    }

}
