using Engine;
using Engine.UI;
using game.battle.broker;
using kolra.util;

namespace game.battle.modes.worldboss;

/// <summary>
/// The HUD icon of the round's boss: when a round starts (after the boss roller) it shows the boss's small portrait,
/// and only while the current mode has a round boss; a match end hides it.
/// </summary>
public sealed class UIBossInfo : Component, IScopeObserver
{
    public Image? icon;

    private bool _subscribed;
    private Action<GameManager>? _hide;

    public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
    {
        if (icon is null || source is not GameManager manager)
        {
            return;
        }
        var definition = manager.CurrentMode?.CurrentBossConfig?.BossDefinition;
        icon.SceneObject.SetActive(definition is not null);
        if (definition is not null)
        {
            icon.sprite = Sprite.Of(definition.smallIcon ?? definition.icon);
        }
    }

    public void HideIcon() => icon?.SceneObject.SetActive(false);

    protected override void Start()
    {
        _subscribed = true;
        GameBroker.Subscribe(this, BattleScopes.Round);
        GameBroker.SubscribeAction(BattleScopes.MatchEnd, _hide ??= _ => HideIcon(), callNow: false);
    }

    protected override void OnDestroy()
    {
        if (!_subscribed)
        {
            return;
        }
        GameBroker.Unsubscribe(this);
        if (_hide is not null)
        {
            GameBroker.UnsubscribeAction(BattleScopes.MatchEnd, _hide);
        }
    }
}
