using Engine;
using game.battle;
using game.battle.broker;
using game.core;
using kolra.meta.rewards;
using kolra.ui.tabs;
using kolra.userdata.currencies;

namespace game.lobby.coins;

/// <summary>
/// Points a burst-and-fly animation at the right place: at the counter of <see cref="currencyId"/> while one is shown,
/// else at <see cref="MainTarget"/> while the <see cref="TargetTab"/> object is active and at
/// <see cref="SecondTarget"/> otherwise. It chooses again when a counter of the currency shows or hides and on every
/// page change; without a currency it follows only the pages.
/// </summary>
public sealed class SwitchAnimTransform : Component
{
    public CurrencyId currencyId;
    public Transform? TargetTab;
    public Transform? MainTarget;
    public Transform? SecondTarget;
    public AnimExploseConfig? animConfig;
    public UIPages? pages;

    private bool _hasTarget;
    private Action<GameManager>? _onShown;
    private Action<GameManager>? _onHidden;
    private Action<UITabItem>? _onPage;

    public void UpdateHasTarget(GameManager _)
    {
        _hasTarget = true;
        ChooseTarget();
    }

    public void UpdateNoTarget(GameManager _)
    {
        _hasTarget = false;
        ChooseTarget();
    }

    protected override void OnEnable()
    {
        if (currencyId.id != 0)
        {
            GameBroker.SubscribeAction(UICurrencyExt.ShownKey(currencyId), _onShown ??= UpdateHasTarget, callNow: false);
            GameBroker.SubscribeAction(UICurrencyExt.HiddenKey(currencyId), _onHidden ??= UpdateNoTarget, callNow: false);
        }
        if (pages is not null)
        {
            var onPage = _onPage ??= _ => ChooseTarget();
            pages.onPageChanged += onPage;
        }
    }

    protected override void OnDisable()
    {
        if (_onShown is not null)
        {
            GameBroker.UnsubscribeAction(UICurrencyExt.ShownKey(currencyId), _onShown);
        }
        if (_onHidden is not null)
        {
            GameBroker.UnsubscribeAction(UICurrencyExt.HiddenKey(currencyId), _onHidden);
        }
        if (pages is not null && _onPage is not null)
        {
            pages.onPageChanged = (pages.onPageChanged - _onPage)!;
        }
    }

    private void ChooseTarget()
    {
        if (animConfig is null)
        {
            return;
        }
        if (_hasTarget)
        {
            animConfig.target = GameGlobals.CurrencyTargets.GetValueOrDefault(currencyId);
            return;
        }
        animConfig.target = TargetTab?.SceneObject.ActiveInHierarchy == true ? MainTarget : SecondTarget;
    }
}
