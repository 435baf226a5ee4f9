using Engine;
using Engine.UI;
using game.battle;
using game.battle.broker;
using game.core;
using game_service;
using kolra;
using kolra.util;

namespace game.lobby.view;

/// <summary>
/// The lobby's account level bar while the player's data is on the backend: the level and a bar from the level's
/// cumulative experience (0 at level 1) to the next level's, labelled "x / y". It refreshes at every experience
/// change and level-up from its first enabling on; with the data on the device it stays hidden.
/// </summary>
public sealed class UILobbyLevel : Component
{
    public const string kLevelTerm = "TXT_ACCOUNT_LEVEL";
    public const string kLevelPrefix = "Lv. ";
    public const string kSeparator = " / ";

    public TextLabel? curLevel;
    public Slider? progressor;
    public TextLabel? progressText;

    private Action<GameManager>? _refresh;

    protected override void OnEnable()
    {
        if (!GlobalConfig.StoreRemoteData)
        {
            SceneObject.SetActive(false);
            return;
        }
        _refresh ??= _ => Refresh();
        GameBroker.SubscribeAction(GameGlobals.kLevelUpScope, _refresh, callNow: false);
        GameBroker.SubscribeAction(GameGlobals.kLevelChangedScope, _refresh, callNow: true);
    }

    /// <summary>Shows the backend's level record; nothing before the backend has delivered it.</summary>
    public void Refresh()
    {
        if (GameService.UserLevelData is not { } data || !this.IsAlive())
        {
            return;
        }
        var min = data.level <= 1 ? 0 : GameGlobals.TotalExperienceForLevel(data.level);
        var max = GameGlobals.TotalExperienceForLevel(data.level + 1);
        var value = min + data.experience;
        if (curLevel is not null)
        {
            curLevel.text = kLevelPrefix + NumberFormatter.FormatInt(data.level, 3);
        }
        if (progressor is not null)
        {
            progressor.minValue = min;
            progressor.maxValue = max;
            progressor.value = value;
        }
        if (progressText is not null)
        {
            progressText.text = NumberFormatter.FormatFloat(value, 3, 2) + kSeparator + NumberFormatter.FormatFloat(max, 3, 2);
        }
    }
}
