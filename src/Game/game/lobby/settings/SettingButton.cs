using Engine;
using Engine.UI;
using game.battle;
using game.battle.broker;
using game.lobby.popups;

namespace game.lobby.settings;

/// <summary>
/// The lobby's settings button: a press, or while it is enabled the open-settings broker key or the UI game event of
/// the same name (a news entry's settings action), opens the settings.
/// </summary>
public sealed class SettingButton : Component
{
    public const string kOpenSettingKey = "open_setting";

    public void SettingClick() => SettingPopup.Show();

    public void GoToSetting(GameManager game) => SettingPopup.Show();

    protected override void Awake() => GetComponent<Button>()?.Clicked += SettingClick;

    protected override void OnEnable()
    {
        GameBroker.SubscribeAction(kOpenSettingKey, GoToSetting, callNow: false);
        MessageBus.Current.Listen(kOpenSettingKey, SettingClick);
    }

    protected override void OnDisable()
    {
        GameBroker.UnsubscribeAction(kOpenSettingKey, GoToSetting);
        if (UiSystem.Current is { } ui)
        {
            ui.Bus.Unlisten(kOpenSettingKey, SettingClick);
        }
    }
}
