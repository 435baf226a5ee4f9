/*
 * Drives the daily gift list on quest progress recorded in the game itself, with no backend
 * started. Each test sets login days and earlier claims first and then calls List(), because the
 * list picks its start position from the claims it finds. The checks read the list's quests, its
 * scroll position and the static reward state that a claim writes to.
 */
using System.Numerics;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.battle;
using game.battle.broker;
using game.core;
using game.liveops.rewards.daily;
using game.playerdata;
using kolra;
using kolra.meta.quests;
using kolra.ui.meta.quests;

namespace Game.Tests.Rewards.Online;

/// <summary>The quest-based daily gift list over the shipped gift group: seven gifts for 1 to 7 login days, 100 gold a day.</summary>
public sealed class DailyGiftListTests : IDisposable
{
    private const int kGiftGroup = 1005;

    private readonly UiDriver _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Reports the login-day action with a count instead of moving a clock, so LoginDays(6) meets
    /// the requirements of days 1 to 6 in one call.
    /// </summary>
    private static void LoginDays(int days) => CoreHandler.DoAction(ActionDefinition.LoginDayAction(), days);

    private UIDailyGiftRecycleList List()
    {
        var scroll = UiFactory.ScrollView(_ui.Canvas, "Gifts", vertical: true);
        scroll.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(500, 300));
        var recycling = scroll.SceneObject.AddComponent<RecyclingList>();
        recycling.scrollRect = scroll;
        var row = UiFactory.Element(_ui.Canvas, "Gift");
        // The row is only the template handed over as itemPrefab, so it stays inactive itself.
        row.SceneObject.SetActive(false);
        var gift = row.SceneObject.AddComponent<UIDailyGift>();
        gift.titleParam = UiFactory.Label(row, "", 20, Color.White);
        gift.claimButton = UiFactory.Button(row, "Claim", "Claim", Color.White);
        var holder = row.SceneObject.AddComponent<DailyGiftViewsHolder>();
        var root = UiFactory.Element(_ui.Canvas, "List");
        // The root stays inactive until list, group and prefab are assigned, so the component is
        // first enabled with its references in place.
        root.SceneObject.SetActive(false);
        var list = root.SceneObject.AddComponent<UIDailyGiftRecycleList>();
        (list.list, list.questGroupId, list.parameters.itemPrefab) = (recycling, kGiftGroup, holder);
        root.SceneObject.SetActive(true);
        // Frames must pass before the cells and the scroll position can be read.
        _ui.Frames(2);
        return list;
    }

    [Fact]
    public void The_list_holds_the_gifts_by_day_and_with_none_claimed_it_does_not_scroll_at_start()
    {
        LoginDays(2);

        var list = List();

        Assert.Equal([1, 2, 3, 4, 5, 6, 7], list.Quests.Select(static quest => quest.ActionRequire!.count));
        Assert.Equal(0, list.list!.scrollRect!.content!.anchoredPosition.Y);
        var first = list.list.ActiveCells[0].GetComponent<UIDailyGift>()!;
        Assert.Equal("Day 1", first.titleParam!.text);
    }

    [Fact]
    public void The_list_starts_at_the_last_claimed_gift_and_enabled_again_goes_to_the_first_gift_ready_to_claim()
    {
        // With six login days and days 1 to 4 claimed, days 5 and 6 are ready and day 7 is not.
        LoginDays(6);
        foreach (var quest in UserQuest.Ins.FindByGroup(kGiftGroup).Where(static quest => quest.ActionRequire!.count <= 4))
        {
            UserQuest.DoClaim(quest, 1);
        }

        var list = List();
        var content = list.list!.scrollRect!.content!;
        // Positions are zero-based: index 3 is day 4, the last claimed gift.
        Assert.Equal(list.list.PositionOf(3, UIDailyGiftRecycleList.kFocusOffset), content.anchoredPosition.Y);
        // Keeps the comparison above from passing with both sides at 0.
        Assert.True(content.anchoredPosition.Y > 0);

        list.SceneObject.SetActive(false);
        // Back at zero, the content can only reach the next expected position, index 4 for day 5,
        // through the enabling itself; no frame is stepped in between.
        content.anchoredPosition = Vector2.Zero;
        list.SceneObject.SetActive(true);
        Assert.Equal(list.list.PositionOf(4, UIDailyGiftRecycleList.kFocusOffset), content.anchoredPosition.Y);
    }

    [Fact]
    public void A_ready_gift_claimed_through_its_broker_key_queues_its_reward_and_marks_today_received_and_a_gift_not_ready_changes_nothing()
    {
        _ = GameManager.Ins;
        LoginDays(1);
        var list = List();
        var claimed = new List<UIQuest>();
        list.onQuestClicked = claimed.Add;
        // Cell 1 is day 2, which one login day does not reach.
        var later = list.list!.ActiveCells[1].GetComponent<UIDailyGift>()!;

        later.DoClaim();
        Assert.Equal((0, false, false), (GameGlobals.PendingRewards.Count, UserSaveData.Ins.ReceiveDailyLoginReward, GameGlobals.RewardClaimPending));

        GameBroker.Notify(UIDailyGift.kClaimKey);

        Assert.True(list.Quests[0].claimed);
        Assert.Equal([100], GameGlobals.PendingRewards.Select(static entry => entry.RandomAmount));
        Assert.Equal((true, true, 1), (UserSaveData.Ins.ReceiveDailyLoginReward, GameGlobals.RewardClaimPending, claimed.Count));
        // Day 1 is claimed and day 2 is not ready, so a second notification finds nothing to
        // claim.
        GameBroker.Notify(UIDailyGift.kClaimKey);
        Assert.Single(GameGlobals.PendingRewards);
    }
}
