using System.Numerics;
using Engine;
using Engine.UI;
using kolra;
using kolra.util;

namespace game.lobby.popups;

/// <summary>
/// Registers confirmation dialogs in the default look: a title over a wrapped description and a row of a confirm and
/// a cancel button, labelled with the Yes and No terms; the row centres the buttons that are shown, so a one-button
/// show centres its confirm button. The common dialog's texts are empty until a show fills them in.
/// </summary>
public static class ConfirmationPopups
{
    private static readonly Vector2 s_buttonSize = new(220, 84);

    /// <summary>Registers the dialog under its name, with the translations of its title and description terms (a term without one shows itself).</summary>
    public static void Register(string dialogName, string titleTerm, string descriptionTerm) =>
        PopupDatabase.Register(dialogName, root => Build(root,
            TextHelpers.Translate(titleTerm, false), TextHelpers.Translate(descriptionTerm, false)));

    /// <summary>Registers the common dialog, whose texts its shows fill in.</summary>
    public static void RegisterCommon() => PopupDatabase.Register(ConfirmationPopup.kCommonPopupName, root => Build(root, "", ""));

    private static void Build(SceneObject root, string title, string description)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, UiFactory.DialogSize, look);
        popup.hideOnBack = false;
        var view = root.AddComponent<ConfirmationPopup>();
        (view.titleText, view.descriptionText, view.confirmButton) =
            UiFactory.Dialog(panel, title, description, TextHelpers.Translate(ScriptTerms.TXT_YES, false), look);
        var row = UiFactory.Element(panel, "Buttons");
        row.At(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(UiFactory.DialogSize.X - 40, s_buttonSize.Y));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 40;
        layout.childAlignment = TextAnchor.MiddleCenter;
        view.confirmButton.Transform.SetParent(row.Transform, worldPositionStays: false);
        view.cancelButton = UiFactory.Button(row, "Cancel", TextHelpers.Translate(ScriptTerms.TXT_NO, false), look.SecondaryButton, look);
        foreach (var button in new[] { view.confirmButton, view.cancelButton })
        {
            button.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0.5f), Vector2.Zero, s_buttonSize);
        }
    }
}
