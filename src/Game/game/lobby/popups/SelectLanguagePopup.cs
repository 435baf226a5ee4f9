using Engine.UI;
using kolra.ui.language;
using kolra.ui.popups;

namespace game.lobby.popups;

/// <summary>The host of the language list with its confirm button; closing it brings the settings back.</summary>
public sealed class SelectLanguagePopup : BasePopup
{
    public const string kPopupName = "lobby/select-language";

    public UILanguageScroller? languageScroller;
    public Button? confirmButton;

    public static SelectLanguagePopup Show()
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            SelectLanguagePopupLook.Register();
        }
        return Show<SelectLanguagePopup>(kPopupName)!;
    }

    /// <summary>Shows the settings, then hides the language list.</summary>
    public void OnClose()
    {
        SettingPopup.Show();
        Hide();
    }

    protected override void Awake()
    {
        base.Awake();
        confirmButton?.Clicked += () => languageScroller?.Confirm();
    }
}
