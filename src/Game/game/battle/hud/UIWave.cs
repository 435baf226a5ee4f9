/*
 * Shows the current mode's wave number in a label each time the wave scope notifies. The
 * subscription lasts from Start to OnDestroy, and a notification without a game manager or a mode
 * leaves number and label unchanged.
 */
using Engine;
using Engine.UI;
using game.battle.broker;
using kolra.util;

namespace game.battle.hud;

/// <summary>The wave label: the localized wave text with the current mode's wave number as its wave parameter.</summary>
public sealed class UIWave : Component, IScopeObserver
{
    public const string kWaveParam = "wave";
    public const string kWaveTerm = "battle.wave";

    public TextLabel? label;

    private bool _subscribed;

    public int Wave { get; private set; }

    protected override void Start()
    {
        _subscribed = true;
        GameBroker.Subscribe(this, BattleScopes.Wave);
    }

    protected override void OnDestroy()
    {
        if (_subscribed)
        {
            GameBroker.Unsubscribe(this);
        }
    }

    public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
    {
        if (source is not GameManager { CurrentMode: { } mode })
        {
            return;
        }
        // Stored before the label check, so Wave is current even without a label.
        Wave = mode.CurrentWave;
        if (label is not null)
        {
            var wave = HudTexts.Number(Wave);
            var text = Localization.Get(kWaveTerm, (kWaveParam, wave));
            // A result equal to the term counts as untranslated, so wave 3 then reads "Wave 3".
            label.text = text == kWaveTerm ? "Wave " + wave : text;
        }
    }
}
