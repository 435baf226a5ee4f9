using Engine;
using Engine.UI;
using game.battle;
using game.battle.broker;
using game.core;
using game.shop;
using kolra;

namespace game.lobby.cheats;

/// <summary>
/// The lobby's entry to the developer panel: its button shows while the profile allows cheats and the cheat mode is on,
/// and a click opens the panel. While enabled it listens to its button and to cheat-mode changes.
/// </summary>
public sealed class OpenCheatView : Component
{
    public Button? button;

    private Action<GameManager>? _modeChanged;

    protected override void OnEnable()
    {
        button?.Clicked += Open;
        GameBroker.SubscribeAction(ShopMessages.CheatModeChanged, _modeChanged ??= _ => Refresh(), callNow: true);
    }

    protected override void OnDisable()
    {
        button?.Clicked -= Open;
        if (_modeChanged is not null)
        {
            GameBroker.UnsubscribeAction(ShopMessages.CheatModeChanged, _modeChanged);
        }
    }

    /// <summary>Opens the lobby's cheat panel, building it first in this world; nothing while the profile allows no cheats.</summary>
    public static void Open()
    {
        if (GlobalConfig.CheatEnabled)
        {
            CheatViewBuilder.Ensure();
            MessageBus.Current.Send(CheatView.kShowEvent);
        }
    }

    private void Refresh() => button?.SceneObject.SetActive(GlobalConfig.CheatEnabled && GameGlobals.CheatModeEnabled);
}
