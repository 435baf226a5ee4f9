using System.Globalization;
using Backend.Contract.Records;
using Engine;
using game.core;
using game_service;
using game_service.records;
using kolra.ui.lists;
using kolra.ui.overlays;

namespace game.liveops.rewards;

/// <summary>
/// The tooltip of a summon scroll kind's milestone reward: one row per reward of the entry of the backend's summon
/// information whose code is the kind's number. A kind that is no scroll leaves the rows as they were; a scroll kind
/// the information has no entry for is logged and shows no rows.
/// </summary>
public sealed class ScrollSummonRewardTooltip : BaseTooltip
{
    public const string kTooltipName = "rewards/summon-reward-tooltip";

    public Transform? container;
    [NonSerialized]
    public UIListContainer<SummonRewards, SummonRewardItem> lsContainer = new();

    /// <summary>The scroll kind shown (an <see cref="ItemType"/> number).</summary>
    public int scroll;

    public static ScrollSummonRewardTooltip? Show(Transform target, int scroll)
    {
        ScrollSummonRewardTooltipLook.RegisterOnce();
        return ShowWithParams(kTooltipName, target, [scroll]) as ScrollSummonRewardTooltip;
    }

    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        scroll = (int)parameters[0]!;
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (scroll is < (int)ItemType.CommonScroll or > (int)ItemType.LegendaryScroll)
        {
            return;
        }
        var found = GameService.SummonUserInfo?.rewards.Find(info =>
            int.TryParse(info.code, NumberStyles.Integer, CultureInfo.InvariantCulture, out var code) && code == scroll);
        if (found is null)
        {
            Log.Error($"The summon information has no reward for scroll kind {scroll}.");
        }
        lsContainer.SetList(container, found?.reward ?? []);
    }
}
