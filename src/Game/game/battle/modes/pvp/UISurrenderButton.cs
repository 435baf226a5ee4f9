using Engine;
using Engine.UI;
using game.battle.broker;

namespace game.battle.modes.pvp;

/// <summary>
/// The surrender button: shown in player-versus-player play from round 2 on, unless the opponent is a bot without a
/// recorded deck; hidden at the match end. Its click asks for confirmation, and yes makes the battle root surrender.
/// </summary>
public sealed class UISurrenderButton : Component
{
    private Button? _button;

    public Button? Button => _button ??= GetComponent<Button>();

    protected override void Awake()
    {
        GameBroker.SubscribeAction(BattleScopes.Prepare, Refresh, callNow: true);
        GameBroker.SubscribeAction(BattleScopes.Round, Refresh, callNow: true);
        GameBroker.SubscribeAction(BattleScopes.Opponent, Refresh, callNow: true);
        GameBroker.SubscribeAction(BattleScopes.MatchEnd, Hide, callNow: true);
        if (Button is { } button)
        {
            button.Clicked += AskSurrender;
        }
    }

    protected override void OnDestroy()
    {
        GameBroker.UnsubscribeAction(BattleScopes.Prepare, Refresh);
        GameBroker.UnsubscribeAction(BattleScopes.Round, Refresh);
        GameBroker.UnsubscribeAction(BattleScopes.Opponent, Refresh);
        GameBroker.UnsubscribeAction(BattleScopes.MatchEnd, Hide);
    }

    public void AskSurrender() => SurrenderPopup.Show(() => GameManager.Current?.Surrender());

    public void Refresh(GameManager manager) =>
        SceneObject.SetActive(manager is { IsPvpMode: true, pvpMode: { Round: > 1 } mode }
            && mode.opponent?.Bot is not { NoRecordedDeck: true });

    public void Hide(GameManager manager) => SceneObject.SetActive(false);
}
