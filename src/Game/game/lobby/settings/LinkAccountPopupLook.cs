/*
 * Registers a builder for the link-account popup and lays out its panel in code.
 * LinkAccountPopup.Show calls EnsureRegistered before it asks for the popup by name. Build only
 * creates the provider buttons; LinkAccountPopup attaches their clicks and hides those already
 * linked.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace game.lobby.settings;

/// <summary>The link-account popup in the default look: a title, a line on what linking does, one button per provider and a close button.</summary>
public static class LinkAccountPopupLook
{
    public const string kHintTerm = "TXT_LINK_ACCOUNT_DESC";

    /// <summary>
    /// Paired by index with LinkAccountPopup.kProviders, so both need the same order; a swapped
    /// name would label a button that links another provider.
    /// </summary>
    private static readonly string[] s_providerNames = ["Google", "Play Games", "Facebook", "Apple"];

    public static void EnsureRegistered()
    {
        if (!PopupDatabase.Contains(LinkAccountPopup.kPopupName))
        {
            PopupDatabase.Register(LinkAccountPopup.kPopupName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, new Vector2(560, 640), look);
        popup.hideOnTapOutside = true;
        var view = root.AddComponent<LinkAccountPopup>();
        var title = UiFactory.Label(panel, LinkAccountPopup.kTitleTerm, 40, look.Header, name: "Title").Localized(LinkAccountPopup.kTitleTerm);
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(500, 60));
        var hint = UiFactory.Label(panel, kHintTerm, 26, look.Text, name: "Hint").Localized(kHintTerm);
        hint.wrap = true;
        hint.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -125), new Vector2(500, 80));
        for (var i = 0; i < s_providerNames.Length; i++)
        {
            var button = UiFactory.Button(panel, "Link " + s_providerNames[i], s_providerNames[i], look.Button, look);
            // Rows step by 96 at a height of 80, leaving gaps of 16: the four offsets are -230,
            // -326, -422 and -518.
            button.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2(0, -230 - i * 96), new Vector2(400, 80));
            // The popup's Awake attaches clicks only to buttons already in this list, and takes
            // each one's provider from its position.
            view.providerButtons.Add(button);
        }
        var close = UiFactory.Button(panel, "Close", "×", look.SecondaryButton, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-44, -44), new Vector2(60, 60));
        close.SceneObject.AddComponent<PopupCloseButton>();
    }
}
