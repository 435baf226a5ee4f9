/*
 * Writes used over total slots of the main side into a child label whenever the slot scope
 * notifies, from Start until OnDestroy, so disabling the component does not unsubscribe it.
 */
using Engine;
using Engine.UI;
using game.battle.broker;
using kolra.util;

namespace game.battle.hud;

/// <summary>The slot counter: the main side's occupied slots over its slot count.</summary>
public sealed class UIMaxSlot : Component, IScopeObserver
{
    private TextLabel? _text;
    private bool _subscribed;

    public TextLabel? Text => _text ??= GetComponentInChildren<TextLabel>(includeInactive: true);

    protected override void Start()
    {
        _subscribed = true;
        GameBroker.Subscribe(this, BattleScopes.Slot);
    }

    protected override void OnDestroy()
    {
        // False when the component is destroyed before Start ran, as there is then nothing to
        // unsubscribe.
        if (_subscribed)
        {
            GameBroker.Unsubscribe(this);
        }
    }

    public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
    {
        if (Text is { } text && source is GameManager { CurrentMode.mainCharacter: { } main })
        {
            text.text = HudTexts.TwoNumbers(main.UsedSlotCount, main.Slots.Count);
        }
    }
}
