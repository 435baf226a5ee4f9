/*
 * Writes the main side's gold into a label on each gold notification while enabled, and asks for
 * one call at subscription so the number is current at once.
 */
using Engine;
using Engine.UI;
using game.battle.broker;

namespace game.battle.hud;

/// <summary>The main side's match gold as a number.</summary>
public sealed class UIIngameGold : Component
{
    public TextLabel? text;

    protected override void OnEnable() => GameBroker.SubscribeAction(BattleScopes.Gold, Refresh, callNow: true);

    protected override void OnDisable() => GameBroker.UnsubscribeAction(BattleScopes.Gold, Refresh);

    public void Refresh(GameManager manager)
    {
        // The child label is searched for only when none is assigned, then kept.
        if (manager.CurrentMode?.mainCharacter is { } main && (text ??= GetComponentInChildren<TextLabel>()) is { } label)
        {
            label.text = HudTexts.Number(main.Gold);
        }
    }
}
