/*
 * Checks that the summon reward tooltip lists the rewards cached in GameService.SummonUserInfo for
 * the chosen scroll. The constructor fills that static cache before it opens the summon screen,
 * whose buttons then open the tooltip. Entries are matched by a code equal to the scroll's number,
 * and each reward in the entry becomes one row. The tests read only visible rows, because a hidden
 * one stays in the container.
 */
using Backend.Contract.Records;
using Engine;
using Engine.Tests.UI;
using game.core;
using game.heroes.summon;
using game.liveops.rewards;
using game_service;
using game_service.records;
using kolra.ui.overlays;

namespace Game.Tests.Rewards.Popups;

/// <summary>The summon reward tooltip over the cached summon information, opened from the summon screen's reward-list buttons.</summary>
public sealed class SummonRewardTooltipTests : IDisposable
{
    private readonly UiDriver _ui = new();
    private readonly ScrollSummonView _view;

    public SummonRewardTooltipTests()
    {
        // Codes 16 and 17 have entries and 18 has none, so the epic button finds its rewards among
        // several entries while the legendary button finds nothing.
        GameService.SummonUserInfo = new SummonInfo
        {
            maxRewardCommon = 30,
            maxRewardEpic = 20,
            maxRewardLegendary = 10,
            rewards =
            [
                new SummonRewardInfo { code = "16", reward = [new SummonRewards { itemId = (int)ItemType.IGC, data = "50" }] },
                new SummonRewardInfo
                {
                    code = "17",
                    reward =
                    [
                        new SummonRewards { itemId = (int)ItemType.IGC, data = "300" },
                        new SummonRewards { itemId = (int)ItemType.ECGC, data = "0" },
                        new SummonRewards { itemId = (int)ItemType.ExpHeroX2, data = "2" },
                    ],
                },
            ],
        };
        _view = ScrollSummonView.Open();
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Rows count only when they and their parents are active, which leaves out the inactive row
    /// kept in the container.
    /// </summary>
    private static List<SummonRewardItem> ShownRows(ScrollSummonRewardTooltip tooltip) =>
        [.. tooltip.container!.SceneObject.GetComponentsInChildren<SummonRewardItem>().Where(row => row.SceneObject.ActiveInHierarchy)];

    [Fact]
    public void The_epic_reward_list_lists_the_entry_coded_17_beside_the_claim_hiding_a_zero_amount_and_marking_the_doubler()
    {
        _view.epicRewardTooltip!.Click();
        var tooltip = (ScrollSummonRewardTooltip)BaseTooltip.Ins!;
        _ui.Seconds(0.5f);

        // The tooltip is anchored to the claim button, not to the list button that was clicked.
        Assert.Equal((17, _view.epicRewardClaim!.Transform), (tooltip.scroll, tooltip.Target));
        var rows = ShownRows(tooltip);
        Assert.Equal([ItemType.IGC, ItemType.ECGC, ItemType.ExpHeroX2], rows.Select(row => (ItemType)row.data!.itemId));
        Assert.Equal("x300", rows[0].itemAmount!.text);
        // A zero amount hides only the amount label; the row and its icon remain.
        Assert.False(rows[1].itemAmount!.SceneObject.ActiveSelf);
        Assert.NotNull(rows[1].itemIcon!.sprite);
        Assert.Equal("x2" + SummonRewardItem.kDoublerSuffix, rows[2].itemAmount!.text);
    }

    [Fact]
    public void A_kind_that_is_no_scroll_leaves_the_rows_and_a_scroll_without_an_entry_is_logged_and_shows_none()
    {
        using var log = Log.Capture();

        // An item kind that is not a scroll ends quietly: no rows are shown and nothing of warning
        // level or above is logged.
        var crystal = ScrollSummonRewardTooltip.Show(_ui.Canvas.Transform, (int)ItemType.OculusCrystal)!;
        Assert.Empty(ShownRows(crystal));
        // Inactive rows are included here, so the one row found is the hidden one, left untouched.
        Assert.Single(crystal.container!.SceneObject.GetComponentsInChildren<SummonRewardItem>(includeInactive: true));
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);

        // The legendary scroll is number 18, which the cache lacks, so this case logs an error
        // naming the number and shows an empty list.
        _view.legendaryRewardTooltip!.Click();
        Assert.Empty(ShownRows((ScrollSummonRewardTooltip)BaseTooltip.Ins!));
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Error && line.Message.Contains("18", StringComparison.Ordinal));
    }
}
