using Engine;
using game.shop.currencies;
using game_service;
using kolra.util;

namespace game.heroes.summon;

/// <summary>
/// The badge of the lobby's summon button: while shown it observes the three scroll balances and shows
/// <see cref="notifyObj"/> when any scroll is held or any summon counter has passed <see cref="kCountThreshold"/> − 1,
/// whatever the milestones are; it is redrawn when it becomes active and on every change of a scroll balance.
/// </summary>
public sealed class SummonLobbyBtn : Component, IScopeObserver
{
    public const int kCountThreshold = 120;

    public SceneObject? notifyObj;

    public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes) => Refresh();

    protected override void OnEnable()
    {
        CommonScroll.Subscribe(this, false);
        EpicScroll.Subscribe(this, false);
        LegendaryScroll.Subscribe(this, false);
        Refresh();
    }

    protected override void OnDisable() => CommonScroll.Unsubscribe(this);

    public void Refresh()
    {
        var info = GameService.SummonUserInfo;
        var counted = info is not null
            && (info.commonCount >= kCountThreshold || info.epicCount >= kCountThreshold || info.legendaryCount >= kCountThreshold);
        var held = CommonScroll.Amount > 0 || EpicScroll.Amount > 0 || LegendaryScroll.Amount > 0;
        notifyObj?.SetActive(counted || held);
    }
}
