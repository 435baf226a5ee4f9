/*
 * Binds one recycled list cell to a level's row and carries out the claim of either lane.
 * QuestRewardListController calls SetData whenever it hands out a cell. DoClaimReward sends the
 * claim and, on success, marks the lane in the shared backend record and the row before it
 * notifies, since the list controller answers by reading the record again and redrawing.
 */
using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle.broker;
using game.core;
using game.liveops.rewards;
using game.social.profile;
using game_service;
using kolra.ui.meta.rewards;

namespace game.liveops.events.quests;

/// <summary>
/// One level of the point reward list: the level, the free and the premium rewards, each lane's claim button and
/// highlight while reached and unclaimed, and its claimed mark. A claim the backend takes grants the lane's rewards,
/// shows them and marks the lane claimed; a refusal changes nothing.
/// </summary>
public sealed class QuestRewardCellView : FreePremiumRewardCell<UIReward>
{
    public SceneObject? ClaimedFreeReward;
    public SceneObject? ClaimedPremiumReward;
    public SceneObject? highlight;
    public SceneObject? highlightPremium;

    /// <summary>
    /// The list controller's own row object, not a copy, so a mark set here also changes the list;
    /// none until SetData runs.
    /// </summary>
    public QuestRewardLevelData? data;

    /// <summary>
    /// Sets every part on each call, because a reused cell still shows its former row.
    /// </summary>
    public void SetData(QuestRewardLevelData row)
    {
        data = row;
        textLevel?.text = Level(row.level);
        PlaceRewards(FreeRewardContainer, row.freeRewards);
        PlaceRewards(PremiumRewardContainer, row.premiumRewards);
        Show(FreeClaimBtn, highlight, row.freeReached && !row.freeClaimed);
        Show(PremiumClaimBtn, highlightPremium, row.premiumReached && !row.premiumClaimed);
        ClaimedFreeReward?.SetActive(row.freeClaimed);
        ClaimedPremiumReward?.SetActive(row.premiumClaimed);
    }

    public override async Task DoClaimReward(int level, List<ServerReward> rewards, int premium)
    {
        // The backend knows a level by its point threshold: level 3 is sent as (3 - 1) * 100 =
        // "200".
        var loading = await SendClaim(premium, rewards, async () =>
            await GameService.ClaimRewardEventByPoint(((level - 1) * EventQuestTabContent.kLevelPoints).ToString(CultureInfo.InvariantCulture), premium)
                is { code: ResponseCode.SUCCESS });
        if (loading is null)
        {
            return;
        }
        loading.Hide();
        UIRewardPopup.Show();
        if (GameService.EventQuestReward is { } record)
        {
            var lane = premium == 1 ? record.rewardPremium : record.rewardFree;
            /// <summary>
            /// Levels start at 2, so level 2 is entry 0. The lanes can differ in length, hence the
            /// bound check.
            /// </summary>
            if (level - 2 < lane.Count)
            {
                lane[level - 2].isClaim = true;
            }
        }
        // The cell may have been bound to another level during the await; that row must not be
        // marked.
        if (data is { } row && row.level == level)
        {
            (row.premiumClaimed, row.freeClaimed) = premium == 1 ? (true, row.freeClaimed) : (row.premiumClaimed, true);
        }
        // Must be set before the notice, as the list's ReloadData picks the row to update from it.
        GameGlobals.LastClaimedRewardLevel = level;
        GameBroker.Notify(EventMessages.PointRewardClaimed, EventMessages.EventNoticeChanged);
    }

    /// <summary>
    /// A premium of 1 picks the premium lane, other values the free one.
    /// </summary>
    protected override (int Level, List<ServerReward> Rewards)? ShownLane(int premium) =>
        data is { } row ? (row.level, premium == 1 ? row.premiumRewards : row.freeRewards) : null;

    private static void Show(Button? button, SceneObject? mark, bool claimable)
    {
        if (button is not null)
        {
            button.interactable = true;
            button.SceneObject.SetActive(claimable);
        }
        mark?.SetActive(claimable);
    }
}
