/*
 * Builds the language popup, which SelectLanguagePopup.Show registers on first use. Build creates
 * the frame and buttons, and LanguageList adds the scroll view with a single entry and the
 * UILanguageScroller that works on it. The scroller and confirm button are handed to the
 * SelectLanguagePopup component, whose confirm handler calls the scroller's Confirm.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using kolra.ui.helpers;
using kolra.ui.language;

namespace game.lobby.popups;

/// <summary>The language popup in the default look: a title, the language list in a scroll view, a confirm and a close button.</summary>
public static class SelectLanguagePopupLook
{
    public static readonly Vector2 kPanelSize = new(620, 860);

    public static void Register() => PopupDatabase.Register(SelectLanguagePopup.kPopupName, Build);

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, kPanelSize, look);
        // The settings return through OnClose, which a hide by the back key would bypass, leaving
        // the player without them.
        popup.hideOnBack = false;
        var view = root.AddComponent<SelectLanguagePopup>();
        var title = UiFactory.Label(panel, "", 44, look.Header, name: "Title").Localized(SettingPopup.TXT_LANGUAGE);
        title.bold = true;
        UiKitLayout.Strip(title.RectTransform, 24, 64);
        var close = UiFactory.Button(panel, "Close", "X", look.SecondaryButton, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-18, -18), new Vector2(64, 64));
        // Wired to OnClose rather than given a PopupCloseButton, because closing must also show
        // the settings.
        close.Clicked += view.OnClose;
        view.languageScroller = LanguageList(panel, look);
        view.confirmButton = UiFactory.Button(panel, "Confirm", "", look.Button, look);
        view.confirmButton.GetComponentInChildren<TextLabel>()!.Localized(SettingPopup.TXT_CONFIRM);
        view.confirmButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(300, 84));
    }

    /// <summary>A vertical scroll view of one language entry (the template the list copies for the others).</summary>
    private static UILanguageScroller LanguageList(Image panel, UiLook look)
    {
        var scroll = UiFactory.ScrollView(panel, "Languages", vertical: true, look);
        // In the 860-high panel these insets leave 860 - 110 - 150 = 600 for the list, between the
        // title and the confirm button. Changing either of those means adjusting the insets.
        scroll.GetComponent<RectTransform>()!.Fill(left: 28, right: 28, top: 110, bottom: 150);
        var content = scroll.content!;
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 10;
        layout.padding = RectOffset.All(8);
        layout.childControlWidth = true;
        layout.childForceExpandWidth = true;
        layout.childControlHeight = true;
        // Sizes the content to its entries so that the list can scroll: three entries of 70 with
        // two gaps of 10 and a padding of 8 at both ends make 246.
        content.SceneObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var entry = UiFactory.Button(content, "Language", "", look.Row, look);
        entry.SceneObject.AddComponent<LayoutElement>().preferredHeight = 70;
        var highlight = UiFactory.Image(entry, "Highlight", look.Header, look.Radius);
        highlight.RectTransform.Fill();
        // As the first sibling the highlight is drawn behind the entry's text; placed later it
        // would cover the name. It starts inactive, so a fresh entry is not marked.
        highlight.SceneObject.Transform.SiblingIndex = 0;
        highlight.SceneObject.SetActive(false);
        var button = entry.SceneObject.AddComponent<UILanguageButton>();
        button.button = entry;
        button.nameText = entry.GetComponentInChildren<TextLabel>();
        button.highlightNode = highlight.SceneObject;
        var scroller = scroll.SceneObject.AddComponent<UILanguageScroller>();
        scroller.scrollRect = scroll;
        scroller.container = content.Transform;
        return scroller;
    }
}
