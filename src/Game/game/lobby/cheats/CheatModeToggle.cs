using Engine;
using game.battle.broker;
using game.core;
using game.lobby.popups;
using game.shop;
using kolra;

namespace game.lobby.cheats;

/// <summary>
/// The hidden switch of the developer cheat mode: each use flips <see cref="GameGlobals.CheatModeEnabled"/>, tells the
/// broker's <see cref="ShopMessages.CheatModeChanged"/> listeners and says whether the mode is now on or off. It does
/// nothing while the profile allows no cheats. It listens to the button on its own object, if any.
/// </summary>
public sealed class CheatModeToggle : Component
{
    public const string kTitle = "Cheat mode";
    public const string kOnMessage = "Cheat mode is on.";
    public const string kOffMessage = "Cheat mode is off.";

    protected override void Start() => GetComponent<Engine.UI.Button>()?.Clicked += ActiveCheatMode;

    public void ActiveCheatMode()
    {
        if (!GlobalConfig.CheatEnabled)
        {
            return;
        }
        GameGlobals.CheatModeEnabled = !GameGlobals.CheatModeEnabled;
        GameBroker.Notify(ShopMessages.CheatModeChanged);
        ConfirmationPopup.ShowInfo(kTitle, GameGlobals.CheatModeEnabled ? kOnMessage : kOffMessage);
    }
}
