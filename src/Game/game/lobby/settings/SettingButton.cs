using Engine;
using Engine.UI;
using game.battle;
using game.battle.broker;
using game.lobby.popups;

namespace game.lobby.settings;

/// <summary>The lobby's settings button: a press, or the open-settings broker key while it is enabled, opens the settings.</summary>
public sealed class SettingButton : Component
{
    public const string kOpenSettingKey = "open_setting";

    public void SettingClick() => SettingPopup.Show();

    public void GoToSetting(GameManager game) => SettingPopup.Show();

    protected override void Awake() => GetComponent<Button>()?.Clicked += SettingClick;

    protected override void OnEnable() => GameBroker.SubscribeAction(kOpenSettingKey, GoToSetting, callNow: false);

    protected override void OnDisable() => GameBroker.UnsubscribeAction(kOpenSettingKey, GoToSetting);
}
