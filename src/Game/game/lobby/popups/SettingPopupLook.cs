using System.Numerics;
using Engine;
using Engine.UI;
using game.lobby.cheats;
using game.lobby.settings;
using game.social;
using kolra;
using kolra.ui.helpers;
using kolra.ui.meta.iap;
using kolra.ui.sound;
using kolra.ui.switchers;

namespace game.lobby.popups;

/// <summary>
/// The settings popup in the default look, registered in the popup database: a title over three switch rows (a label
/// and an On/Off button each), the language row with the current language on the button to the language list, the
/// profile, credits and support buttons side by side, the three social links with their claimed ticks, the restore
/// of purchases, the version (a press on it is the hidden cheat-mode switch), a close button, the
/// delete-account entry, which hides itself, the rating prompt's button and the account linking.
/// </summary>
public static class SettingPopupLook
{
    public static readonly Vector2 kPanelSize = new(620, 980);

    private const float kRowHeight = 84;
    private const float kButtonPitch = 188;
    private const float kLinkHeight = 64;

    public static void Register() => PopupDatabase.Register(SettingPopup.kPopupName, Build);

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, kPanelSize, look);
        popup.hideOnTapOutside = true;
        var view = root.AddComponent<SettingPopup>();
        var title = UiFactory.Label(panel, "", 44, look.Header, name: "Title").Localized(SettingPopup.TXT_SETTINGS);
        title.bold = true;
        UiKitLayout.Strip(title.RectTransform, 24, 64);
        var close = UiFactory.Button(panel, "Close", "X", look.SecondaryButton, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-18, -18), new Vector2(64, 64));
        close.SceneObject.AddComponent<PopupCloseButton>();
        view.musicToggle = SwitchRow<UIMusicToggle>(panel, SettingPopup.TXT_MUSIC, 110, look);
        view.soundToggle = SwitchRow<UISoundToggle>(panel, SettingPopup.TXT_SOUND, 110 + kRowHeight + 12, look);
        view.hapticToggle = SwitchRow<UIHapticToggle>(panel, SettingPopup.TXT_HAPTICS, 110 + 2 * (kRowHeight + 12), look);
        var (_, languageButton) = Row(panel, SettingPopup.TXT_LANGUAGE, 110 + 3 * (kRowHeight + 12), look);
        view.languageText = languageButton.GetComponentInChildren<TextLabel>();
        languageButton.Clicked += view.ShowLanguage;
        var buttonsTop = 110 + 4 * (kRowHeight + 12);
        Action[] actions = [view.ShowProfile, view.ShowCredit, view.ShowCustomerSupport];
        string[] terms = [SettingPopup.TXT_PROFILE, SettingPopup.TXT_CREDITS, SettingPopup.TXT_SUPPORT];
        string[] names = ["Profile", "Credits", "Support"];
        for (var i = 0; i < names.Length; i++)
        {
            var button = UiFactory.Button(panel, names[i], "", look.Button, look);
            button.GetComponentInChildren<TextLabel>()!.Localized(terms[i]);
            button.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2((i - 1) * kButtonPitch, -buttonsTop), new Vector2(kButtonPitch - 12, kRowHeight));
            button.Clicked += actions[i];
        }
        var linkSize = new Vector2(kPanelSize.X - 56, kLinkHeight);
        for (var id = 1; id <= SocialPopupLook.kLinks.Length; id++)
        {
            var top = buttonsTop + kRowHeight + 12 + (id - 1) * (kLinkHeight + 8);
            view.lsSocial.Add(SocialPopupLook.Link(panel, id, new Vector2(0.5f, 1), new Vector2(0, -top), linkSize, look));
        }
        var restore = UiFactory.Button(panel, "Restore purchases", "", look.Button, look);
        restore.GetComponentInChildren<TextLabel>()!.Localized(RestorePurchasesNotice.kTitleTerm);
        var restoreTop = buttonsTop + kRowHeight + 12 + SocialPopupLook.kLinks.Length * (kLinkHeight + 8);
        restore.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2(0, -restoreTop), linkSize);
        restore.SceneObject.AddComponent<UIIAPRestore>();
        restore.SceneObject.AddComponent<RestorePurchasesNotice>();
        var version = UiFactory.Label(panel, "", 24, look.Placeholder, name: "Version");
        version.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 86), new Vector2(500, 28));
        view.versionText = version.SceneObject.AddComponent<UIVersionText>();
        view.versionText.versionTxt = version;
        // The line takes presses itself, since a label lets them through, so that its button reaches the cheat mode's switch.
        version.raycastTarget = true;
        version.SceneObject.AddComponent<Button>();
        version.SceneObject.AddComponent<CheatModeToggle>();
        var delete = UiFactory.Button(panel, "Delete account", "", look.SecondaryButton, look);
        delete.GetComponentInChildren<TextLabel>()!.Localized(ScriptTerms.TXT_DELETE_ACCOUNT);
        delete.GetComponent<RectTransform>()!.At(new Vector2(0, 0), new Vector2(28, 24), new Vector2(200, 56));
        delete.SceneObject.AddComponent<UIDeleteAccountButton>();
        var link = UiFactory.Button(panel, "Link account", "", look.SecondaryButton, look);
        link.GetComponentInChildren<TextLabel>()!.Localized(LinkAccountPopup.kTitleTerm);
        link.GetComponent<RectTransform>()!.At(new Vector2(1, 0), new Vector2(-28, 24), new Vector2(200, 56));
        link.SceneObject.AddComponent<UILinkAccountButton>();
        var rate = UiFactory.Button(panel, "Rate", "", look.Button, look);
        rate.GetComponentInChildren<TextLabel>()!.Localized(SettingPopup.TXT_RATE);
        rate.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(150, 56));
        rate.Clicked += view.ShowRating;
    }

    /// <summary>A row with its name on the left and a button on the right.</summary>
    private static (Image Row, Button Button) Row(Image panel, string term, float top, UiLook look)
    {
        var row = UiFactory.Image(panel, term, look.Row, look.Radius);
        UiKitLayout.Strip(row.RectTransform, top, kRowHeight, 28);
        var label = UiFactory.Label(row, "", 32, look.Text, TextAnchor.MiddleLeft, "Name").Localized(term);
        label.RectTransform.Fill(left: 28, right: 200);
        var button = UiFactory.Button(row, "Switch", "", look.Button, look);
        button.GetComponent<RectTransform>()!.At(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(220, 64));
        return (row, button);
    }

    /// <summary>A row whose button switches the setting: its colour and On/Off text follow the switch.</summary>
    private static T SwitchRow<T>(Image panel, string term, float top, UiLook look) where T : UIBaseToggle, new()
    {
        var (_, button) = Row(panel, term, top, look);
        var colour = button.SceneObject.AddComponent<UISwitchColorTarget>();
        (colour.on, colour.off) = (look.Button, look.SecondaryButton);
        var text = button.GetComponentInChildren<TextLabel>()!.SceneObject.AddComponent<UISwitchTextTarget>();
        (text.on, text.off) = (SettingPopup.TXT_ON, SettingPopup.TXT_OFF);
        text.SceneObject.AddComponent<LocalizedText>();
        var switcher = button.SceneObject.AddComponent<UISwitcher>();
        switcher.targets.Add(colour);
        switcher.targets.Add(text);
        var toggle = button.SceneObject.AddComponent<T>();
        toggle.switcher = switcher;
        return toggle;
    }
}
