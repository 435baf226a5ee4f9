using System.Globalization;
using Engine;
using Engine.UI;
using game.battle;
using game.battle.broker;
using kolra.util;

namespace game.liveops.rewards;

/// <summary>
/// The co-op match's reward panel: the CGC earned so far in the run and the CGC the next wave adds, kept up to date
/// from the co-op wave notices of the game broker from its start until it is destroyed.
/// </summary>
public sealed class UICoopReward : Component, IScopeObserver
{
    public TextLabel? cgcText;
    public TextLabel? addText;

    private bool _subscribed;

    protected override void Start()
    {
        _subscribed = true;
        GameBroker.Subscribe(this, BattleScopes.CoopWave);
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
        if (source is not GameManager { coopMode: { Waves: not null } mode })
        {
            return;
        }
        if (cgcText is not null)
        {
            cgcText.text = mode.EarnedCgc.ToString(CultureInfo.CurrentCulture);
        }
        if (addText is not null)
        {
            addText.text = mode.NextWaveCgc.ToString(CultureInfo.CurrentCulture);
        }
    }
}
