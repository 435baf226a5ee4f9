using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// Registers confirmation dialogs in the default look: two-button dialogs (a message over yes and no buttons) and the
/// common dialog (a title over a text and one button).
/// </summary>
public static class ConfirmationPopups
{
    public const string kYesKey = "common.yes";
    public const string kNoKey = "common.no";

    /// <summary>Registers the dialog under its name; its message is the name's translation, or <paramref name="message"/> without one.</summary>
    public static void Register(string dialogName, string message) =>
        PopupDatabase.Register(dialogName, root => BuildTwoButtons(root, Translated(dialogName, message)));

    /// <summary>Registers the common dialog, whose texts its caller fills in.</summary>
    public static void RegisterCommon() => PopupDatabase.Register(ConfirmationPopup.kCommonPopupName, BuildCommon);

    private static void BuildTwoButtons(SceneObject root, string message)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, new Vector2(560, 300), look);
        popup.hideOnBack = false;
        var view = root.AddComponent<ConfirmationPopup>();
        view.messageText = UiFactory.Label(panel, message, 32, look.Text, name: "Message");
        view.messageText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(500, 110));
        view.yesButton = Answer(panel, Translated(kYesKey, "Yes"), look.Button, -130, look);
        view.noButton = Answer(panel, Translated(kNoKey, "No"), look.SecondaryButton, 130, look);
    }

    private static void BuildCommon(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, UiFactory.DialogSize, look);
        popup.hideOnBack = false;
        var view = root.AddComponent<ConfirmationPopup>();
        (view.titleText, view.messageText, view.yesButton) = UiFactory.Dialog(panel, "", "", "", look);
    }

    private static Button Answer(Image panel, string text, Color color, float x, UiLook look)
    {
        var button = UiFactory.Button(panel, text, text, color, look);
        button.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(x, 30), new Vector2(220, 84));
        return button;
    }

    private static string Translated(string term, string fallback) =>
        Localization.HasTranslation(term) ? Localization.Get(term) : fallback;
}
