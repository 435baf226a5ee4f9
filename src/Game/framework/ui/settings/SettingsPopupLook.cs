/*
 * Builds the settings dialog's objects in code. SettingsPopup.Show calls Register while the popup
 * database lacks the dialog's name, which hands over Build as the callback that fills a given
 * root. Build makes the popup and its panel, puts a SettingsPopup on the root, and stores in its
 * fields the controls that SwitchRow, LanguageList and UiFactory return. Rows, heading and list
 * are placed by fixed distances that depend on each other, so moving one means checking its
 * neighbours.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace kolra;

/// <summary>
/// The settings dialog in the default look, registered in the popup database: a title over three switch rows (a
/// label and an On/Off button each), the language list with a confirm button, the version, a close button, and the
/// delete-account entry, which hides itself.
/// </summary>
public static class SettingsPopupLook
{
    /// <summary>
    /// The switch rows hang from the top and the confirm button from the bottom, so extra height
    /// goes to the language list alone. Its insets of 466 and 190 leave it 344 of the 1000 units,
    /// and nothing at a height of 656.
    /// </summary>
    public static readonly Vector2 kPanelSize = new(620, 1000);

    /// <summary>
    /// With the gap of 12 the rows start at 110, 206 and 302, and the last ends at 386, above the
    /// heading at 410. The heading does not follow this value: above 92 the third row would run
    /// into it.
    /// </summary>
    private const float kRowHeight = 84;

    public static void Register() => PopupDatabase.Register(SettingsPopup.kPopupName, Build);

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, kPanelSize, look);
        popup.hideOnTapOutside = true;
        // SettingsPopup.Awake connects the confirm button only if the field is set by then, so the
        // fields below must be filled before Awake runs.
        var view = root.AddComponent<SettingsPopup>();
        var title = UiFactory.Label(panel, "", 44, look.Header, name: "Title").Localized(SettingsPopup.TXT_SETTINGS);
        title.bold = true;
        UiKitLayout.Strip(title.RectTransform, 24, 64);
        var close = UiFactory.Button(panel, "Close", "X", look.SecondaryButton, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-18, -18), new Vector2(64, 64));
        close.SceneObject.AddComponent<PopupCloseButton>();
        view.musicToggle = SwitchRow<UIMusicToggle>(panel, SettingsPopup.TXT_MUSIC, 110, look);
        view.soundToggle = SwitchRow<UISoundToggle>(panel, SettingsPopup.TXT_SOUND, 110 + kRowHeight + 12, look);
        view.hapticToggle = SwitchRow<UIHapticToggle>(panel, SettingsPopup.TXT_HAPTICS, 110 + 2 * (kRowHeight + 12), look);
        var heading = UiFactory.Label(panel, "", 32, look.Header, TextAnchor.MiddleLeft, "Language").Localized(SettingsPopup.TXT_LANGUAGE);
        UiKitLayout.Strip(heading.RectTransform, 410, 48, 36);
        view.languageScroller = LanguageList(panel, look);
        view.confirmButton = UiFactory.Button(panel, "Confirm", "", look.Button, look);
        view.confirmButton.GetComponentInChildren<TextLabel>()!.Localized(SettingsPopup.TXT_CONFIRM);
        view.confirmButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 80), new Vector2(300, 84));
        var version = UiFactory.Label(panel, "", 24, look.Placeholder, name: "Version");
        version.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(500, 40));
        view.versionText = version.SceneObject.AddComponent<UIVersionText>();
        view.versionText.versionTxt = version;
        var delete = UiFactory.Button(panel, "Delete account", "", look.SecondaryButton, look);
        delete.GetComponentInChildren<TextLabel>()!.Localized(ScriptTerms.TXT_DELETE_ACCOUNT);
        delete.GetComponent<RectTransform>()!.At(new Vector2(0, 0), new Vector2(28, 24), new Vector2(200, 56));
        delete.SceneObject.AddComponent<UIDeleteAccountButton>();
    }

    /// <summary>A row with the switch's name on the left and its On/Off button on the right.</summary>
    private static T SwitchRow<T>(Image panel, string term, float top, UiLook look) where T : UIBaseToggle, new()
    {
        // The term serves both as the row object's name and as the label's localization term.
        var row = UiFactory.Image(panel, term, look.Row, look.Radius);
        UiKitLayout.Strip(row.RectTransform, top, kRowHeight, 28);
        var label = UiFactory.Label(row, "", 32, look.Text, TextAnchor.MiddleLeft, "Name").Localized(term);
        // The right inset of 200 keeps the label clear of the switch, which takes 170 plus its
        // offset of 16.
        label.RectTransform.Fill(left: 28, right: 200);
        var button = UiFactory.Button(row, "Switch", "", look.Button, look);
        button.GetComponent<RectTransform>()!.At(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(170, 64));
        var colour = button.SceneObject.AddComponent<UISwitchColorTarget>();
        (colour.on, colour.off) = (look.Button, look.SecondaryButton);
        // The on and off values are localization terms, not display text, hence the LocalizedText
        // added to the same object.
        var text = button.GetComponentInChildren<TextLabel>()!.SceneObject.AddComponent<UISwitchTextTarget>();
        (text.on, text.off) = (SettingsPopup.TXT_ON, SettingsPopup.TXT_OFF);
        text.SceneObject.AddComponent<LocalizedText>();
        var switcher = button.SceneObject.AddComponent<UISwitcher>();
        // Colour and text hang on one switcher, so a single state drives both.
        switcher.targets.Add(colour);
        switcher.targets.Add(text);
        var toggle = button.SceneObject.AddComponent<T>();
        toggle.switcher = switcher;
        return toggle;
    }

    /// <summary>A vertical scroll view of one language entry (the template the list copies for the others).</summary>
    private static UILanguageScroller LanguageList(Image panel, UiLook look)
    {
        var scroll = UiFactory.ScrollView(panel, "Languages", vertical: true, look);
        scroll.GetComponent<RectTransform>()!.Fill(left: 28, right: 28, top: 466, bottom: 190);
        var content = scroll.content!;
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 10;
        layout.padding = RectOffset.All(8);
        layout.childControlWidth = true;
        layout.childForceExpandWidth = true;
        layout.childControlHeight = true;
        // The content grows with its entries: four need 4 * 70 + 3 * 10 + 2 * 8 = 326 units and
        // fit in the list's 344, while a fifth makes 406 and needs scrolling.
        content.SceneObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var entry = UiFactory.Button(content, "Language", "", look.Row, look);
        entry.SceneObject.AddComponent<LayoutElement>().preferredHeight = 70;
        var highlight = UiFactory.Image(entry, "Highlight", look.Header, look.Radius);
        highlight.RectTransform.Fill();
        // As first sibling the highlight is drawn behind the entry's label instead of covering it.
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
