/*
 * Writes the round clock's label from broker notifications instead of polling each frame. Start
 * subscribes to time and prepare, and OnDestroy undoes both, so disabling the component does not
 * stop the updates.
 */
using Engine;
using Engine.UI;
using game.battle.broker;
using kolra.util;

namespace game.battle.hud;

/// <summary>The round clock: the current mode's round time left (never below 0), refreshed on each time notification and zero after preparation.</summary>
public sealed class UIGameTime : Component, IScopeObserver
{
    public TextLabel? textMesh;

    /// <summary>
    /// Stays false if the object is destroyed before Start ran, and OnDestroy then has nothing to
    /// undo.
    /// </summary>
    private bool _subscribed;

    protected override void Start()
    {
        _subscribed = true;
        GameBroker.Subscribe(this, BattleScopes.Time);
        GameBroker.SubscribeAction(BattleScopes.Prepare, ResetTime, callNow: true);
    }

    protected override void OnDestroy()
    {
        if (_subscribed)
        {
            GameBroker.Unsubscribe(this);
            GameBroker.UnsubscribeAction(BattleScopes.Prepare, ResetTime);
        }
    }

    public void ResetTime(GameManager manager)
    {
        if (textMesh is not null)
        {
            textMesh.text = HudTexts.Duration(0);
        }
    }

    public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
    {
        // Without a current mode the label keeps its last text.
        if (textMesh is null || source is not GameManager { CurrentMode: { } mode })
        {
            return;
        }
        textMesh.text = HudTexts.Duration(MathF.Max(0, mode.RoundTimeLeft));
        // ResetTime leaves a hidden label hidden; the first time notification with a mode reveals
        // it.
        textMesh.SceneObject.SetActive(true);
    }
}
