using Engine.UI;

namespace kolra;

/// <summary>
/// The settings dialog: the music, sound and haptics switches of the player's profile, the language list with its
/// confirm button, and the application's version.
/// </summary>
public sealed class SettingsPopup : BasePopup
{
    public const string kPopupName = "kolra/settings";
    public const string TXT_SETTINGS = "TXT_SETTINGS";
    public const string TXT_MUSIC = "TXT_MUSIC";
    public const string TXT_SOUND = "TXT_SOUND";
    public const string TXT_HAPTICS = "TXT_HAPTICS";
    public const string TXT_LANGUAGE = "TXT_LANGUAGE";
    public const string TXT_CONFIRM = "TXT_CONFIRM";
    public const string TXT_ON = "TXT_ON";
    public const string TXT_OFF = "TXT_OFF";

    /// <summary>The localization terms of the dialog's texts.</summary>
    public static readonly string[] kTerms = [TXT_SETTINGS, TXT_MUSIC, TXT_SOUND, TXT_HAPTICS, TXT_LANGUAGE, TXT_CONFIRM, TXT_ON, TXT_OFF];

    public UIMusicToggle? musicToggle;
    public UISoundToggle? soundToggle;
    public UIHapticToggle? hapticToggle;
    public UILanguageScroller? languageScroller;
    public Button? confirmButton;
    public UIVersionText? versionText;

    /// <summary>Queues the dialog (registering its look on first use).</summary>
    public static SettingsPopup Show()
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            SettingsPopupLook.Register();
        }
        return Show<SettingsPopup>(kPopupName)!;
    }

    protected override void Awake()
    {
        base.Awake();
        if (confirmButton is not null)
        {
            confirmButton.Clicked += () => languageScroller?.Confirm();
        }
    }
}
