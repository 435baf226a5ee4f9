/*
 * Subscribes to the wave scope when the component starts and, on each notification whose source is
 * a battle root with a campaign mode, rewrites one parameter of the localized text, so the
 * surrounding wording stays with the translation.
 */
using Engine;
using Engine.UI;
using game.battle.broker;
using game.battle.hud;
using kolra.util;

namespace game.battle.modes.campaign;

/// <summary>The campaign's wave label: its wave parameter is the level's current wave and the number of its configured waves, as "n/N".</summary>
public sealed class UICampaignWave : Component, IScopeObserver
{
    public const string kWaveParam = "wave";
    public const string kWaveTerm = "battle.campaign-wave";
    public const string kSeparator = "/";

    public LocalizedText? waveParam;

    /// <summary>
    /// Set only in Start, so an object destroyed before it started does not unsubscribe an observer
    /// that was never subscribed.
    /// </summary>
    private bool _subscribed;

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
        if (source is not GameManager { campaignMode: { } mode } || waveParam is null)
        {
            return;
        }
        // The total counts configured entries, not waves played; with no map set it is 0.
        var waves = mode.MapConfig?.gameModeConfig.waves.Count ?? 0;
        waveParam.SetParameter(kWaveParam, HudTexts.Number(mode.CurrentWave) + kSeparator + HudTexts.Number(waves));
    }
}
