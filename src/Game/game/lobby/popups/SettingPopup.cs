using Engine.UI;
using game.battle;
using game.battle.broker;
using game.lobby.settings;
using game.shop;
using game.social;
using game.social.profile;
using kolra;
using kolra.boot;
using kolra.data;
using kolra.ui.helpers;
using kolra.ui.popups;
using kolra.ui.sound;
using kolra.userdata;

namespace game.lobby.popups;

/// <summary>
/// The settings popup: the music, sound and haptics switches of the player's profile (they store themselves), the
/// current language with the button to the language list, the profile popup, the social links (each showing its
/// claimed mark again on every show), the credits, customer support and the application's version. While enabled it
/// closes itself when the cheat mode changes; it stores nothing itself.
/// </summary>
public sealed class SettingPopup : BasePopup
{
    public const string kPopupName = "lobby/settings";
    public const string TXT_SETTINGS = "TXT_SETTINGS";
    public const string TXT_MUSIC = "TXT_MUSIC";
    public const string TXT_SOUND = "TXT_SOUND";
    public const string TXT_HAPTICS = "TXT_HAPTICS";
    public const string TXT_LANGUAGE = "TXT_LANGUAGE";
    public const string TXT_CONFIRM = "TXT_CONFIRM";
    public const string TXT_ON = "TXT_ON";
    public const string TXT_OFF = "TXT_OFF";
    public const string TXT_CREDITS = "TXT_CREDITS";
    public const string TXT_SUPPORT = "TXT_SUPPORT";
    public const string TXT_PROFILE = "TXT_PROFILE";
    public const string TXT_RATE = "TXT_RATE";

    /// <summary>The localization terms of the settings, language and credits popups' texts.</summary>
    public static readonly string[] kTerms = [TXT_SETTINGS, TXT_MUSIC, TXT_SOUND, TXT_HAPTICS, TXT_LANGUAGE, TXT_CONFIRM, TXT_ON, TXT_OFF,
        TXT_CREDITS, TXT_SUPPORT, TXT_PROFILE, TXT_RATE, RestorePurchasesNotice.kTitleTerm, RestorePurchasesNotice.kRestoredTerm,
        RestorePurchasesNotice.kFailedTerm, .. CreditPopup.kTokens, CreditPopup.kUpperToken];

    public UIMusicToggle? musicToggle;
    public UISoundToggle? soundToggle;
    public UIHapticToggle? hapticToggle;
    public TextLabel? languageText;
    public UIVersionText? versionText;
    public List<SocialConnectManager> lsSocial = [];

    /// <summary>Queues the popup (registering its look on first use).</summary>
    public static SettingPopup Show()
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            SettingPopupLook.Register();
        }
        return Show<SettingPopup>(kPopupName)!;
    }

    /// <summary>Hides the settings and shows the language list, whose hiding sets up this popup's language again.</summary>
    public void ShowLanguage()
    {
        Hide();
        SelectLanguagePopup.Show().onHide = SetupLanguage;
    }

    /// <summary>Hides the settings and shows the credits, whose hiding shows the settings again.</summary>
    public void ShowCredit()
    {
        Hide();
        CreditPopup.Show().onHide = static () => Show();
    }

    /// <summary>Hides the settings and queues the player's profile popup.</summary>
    public void ShowProfile()
    {
        Hide();
        UserProfilePopup.Show();
    }

    /// <summary>Hides the settings and queues the rating prompt.</summary>
    public void ShowRating()
    {
        Hide();
        RatingPopup.Show();
    }

    /// <summary>Every social link shows its claimed mark from the saved rewarded-link list.</summary>
    public void SetupSocial()
    {
        foreach (var link in lsSocial)
        {
            link.RefreshClaimed();
        }
    }

    /// <summary>Opens customer support over the settings, which stay where they are.</summary>
    public void ShowCustomerSupport() => CustomerSupportPopup.Show();

    /// <summary>The cheat mode changed: the popup hides so the toggle's message can be read.</summary>
    public void ActiveCheatAction(GameManager game) => Hide();

    /// <summary>Shows the display name of the player's language and fixes the number culture again.</summary>
    public void SetupLanguage()
    {
        if (languageText is not null)
        {
            languageText.text = GlobalConfig.Ins?.FindLanguageText(UserData.Language) ?? Language.kDefaultText;
        }
        SystemBoot.FixCurrentCulture();
    }

    protected override void OnEnable() => GameBroker.SubscribeAction(ShopMessages.CheatModeChanged, ActiveCheatAction, callNow: false);

    protected override void OnDisable() => GameBroker.UnsubscribeAction(ShopMessages.CheatModeChanged, ActiveCheatAction);

    protected override void OnShow()
    {
        base.OnShow();
        SetupLanguage();
        SetupSocial();
    }
}
