/*
 * Checks the event leaderboard, its reward rows and the event information popup on a headless
 * host. Board assembles a page, feeds the same records to the podium and the recycling list, and
 * returns the parts a test inspects; ScrollTo then moves the list. The first three places belong
 * to the podium and the list starts at the fourth, so list index and rank differ by four. The
 * remaining tests build single rows or popups without a board.
 */
using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle.modes.worldboss;
using game.core;
using game.liveops.events;
using game.liveops.events.leaderboard;
using kolra.ui.meta.rewards;

namespace Game.Tests.Events;

/// <summary>The event leaderboard's list, podium rows, own row and rank rewards, and the event information popup, on the headless host.</summary>
public sealed class EventLeaderboardTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Makes records already sorted by falling score: P1 has 999, P2 has 998 and so on, so position
    /// i in the list is rank i + 1.
    /// </summary>
    private static List<EventLeaderboardData> Records(int count) =>
        [.. Enumerable.Range(1, count).Select(static i => new EventLeaderboardData { userID = $"user-{i:000}", score = 1000 - i, name = $"P{i}" })];

    /// <summary>A shown page with its podium and a list in a viewport of six rows; the player is at <paramref name="myRank"/> (0: no record).</summary>
    private (WorldBossLeaderboard Page, EventLeaderboardRecycleList List, SceneObject Own) Board(List<EventLeaderboardData> records, int myRank)
    {
        var canvas = UiFactory.Canvas("Leaderboard");
        var page = UiFactory.Element(canvas, "Page").Fill();
        // The page is inactive until its view name is set, so the components do not start on a
        // half-built page.
        page.SceneObject.SetActive(false);
        page.SceneObject.AddComponent<UiView>().viewName = WorldBossLeaderboard.kViewName;
        var view = page.SceneObject.AddComponent<WorldBossLeaderboard>();
        page.SceneObject.SetActive(true);
        var podium = UiFactory.Element(page, "Podium").At(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(620, 200));
        view.top3Parent = podium.SceneObject;
        for (var i = 0; i < 3; i++)
        {
            // Rows are 60 high and placed 66 apart, which leaves a gap of 6 between them.
            UIEventLeaderboardSlot.Build(podium, $"Top {i}", new Vector2(0, -i * 66), new Vector2(620, 60), Color.White);
        }
        var rows = UiFactory.Element(page, "Rows").At(new Vector2(0.5f, 1), new Vector2(0, -220), new Vector2(620, 390));
        var list = EventLeaderboardRecycleList.Build(page, rows, 620, 60);
        var own = UIEventLeaderboardSlot.Build(page, "Own", new Vector2(0, -640), new Vector2(620, 60), Color.White).SceneObject;
        list.mySlotContainer = own;
        list.parent = view;
        (view.seasonRecords, view.myRank) = (records, myRank);
        // Ranks count from 1, so rank 40 reads records[39]. Rank 0 means the player has no record;
        // a rank above the record count would throw.
        view.myRecord = myRank > 0 ? records[myRank - 1] : null;
        // Activated only after the own row, the parent view and the player's rank are assigned.
        // The step that follows lets the list start before SetData fills it.
        list.SceneObject.SetActive(true);
        _host.Step();
        WorldBossLeaderboard.UpdateTop3Player(view.top3Parent, records);
        list.SetData(records);
        _host.Step();
        return (view, list, own);
    }

    /// <summary>
    /// Reads the ranks of the rows that currently exist, in list order. Recycled rows sit in no
    /// useful order, hence the sort by key.
    /// </summary>
    private static List<int> ShownPlaces(EventLeaderboardRecycleList list) =>
        [.. list.list!.ActiveCells.OrderBy(static pair => pair.Key).Select(static pair => ((EventLeaderboardViewsHolder)pair.Value).Slot!.Rank)];

    [Fact]
    public void Two_records_leave_the_list_empty_and_the_third_podium_row_a_placeholder()
    {
        var (page, list, _) = Board(Records(2), 0);

        var podium = page.top3Parent!.GetComponentsInChildren<UIEventLeaderboardSlot>(true);
        // With fewer than three records the count must stop at zero and not turn negative.
        Assert.Equal(0, list.list!.CellCount);
        Assert.Equal(["P1", "P2", UIEventLeaderboardSlot.kPlaceholderName], podium.Select(static slot => slot.nameText!.text));
        Assert.Equal(("3", UIEventLeaderboardSlot.kEmptyScoreText), (podium[2].rankText!.text, podium[2].scoreText!.text));
    }

    [Fact]
    public void Ten_records_make_seven_rows_from_the_fourth_place()
    {
        var (_, list, _) = Board(Records(10), 0);

        // Ten records less the three on the podium leave seven rows, the first showing rank 4.
        Assert.Equal(7, list.list!.CellCount);
        Assert.Equal(4, ShownPlaces(list)[0]);
    }

    [Fact]
    public void A_podium_player_never_sees_the_own_row_and_a_player_below_sees_it_only_while_the_row_is_out_of_view()
    {
        var (_, top, topOwn) = Board(Records(50), 2);
        var topShown = topOwn.ActiveSelf;
        // Scrolling far past the podium player's place must not bring up the own row either.
        ScrollTo(top, 30);
        Assert.False(topShown || topOwn.ActiveSelf);

        var (_, list, own) = Board(Records(50), 40);
        var atTop = own.ActiveSelf;
        // Rank 40 sits at list index 40 - 4 = 36, so this puts the player's row in view and the
        // separate own row hides. Going back to index 0 shows it again.
        ScrollTo(list, 36);
        var atOwnRow = own.ActiveSelf;
        ScrollTo(list, 0);

        Assert.Equal((true, false, true), (atTop, atOwnRow, own.ActiveSelf));
    }

    /// <summary>Scrolls the list the way a drag does, so that list item <paramref name="index"/> starts at the top of the view.</summary>
    private void ScrollTo(EventLeaderboardRecycleList list, int index)
    {
        var recycling = list.list!;
        var scroll = recycling.scrollRect!;
        // The scrollable distance is the content height less the viewport height. A normalized
        // position of 1 is the top, so the item's offset is taken as a share of that distance and
        // subtracted from 1; an offset of 0 gives 1. The content must be taller than the viewport,
        // or the division makes no sense.
        var range = scroll.content!.sizeDelta.Y - scroll.Viewport.Size.Y;
        scroll.verticalNormalizedPosition = 1 - recycling.PositionOf(index, 0) / range;
        _host.Step();
    }

    [Theory]
    [InlineData("abcdefgh", "abc...fgh")]
    [InlineData("abc", "abc...abc")]
    [InlineData("ab", "ab")]
    [InlineData("", "")]
    public void A_user_id_shows_its_first_and_last_three_characters_and_a_shorter_one_whole(string id, string shown) =>
        Assert.Equal(shown, UIEventLeaderboardSlot.ConvertUserID(id));

    [Theory]
    [InlineData("4_10", 7, "4 - 10", true)]
    [InlineData("4_10", 11, "4 - 10", false)]
    [InlineData("4_to_10", 4, "4 - 10", true)]
    [InlineData("2", 2, "2", true)]
    [InlineData("2", 0, "2", false)]
    public void A_bracket_row_names_its_places_and_is_highlighted_for_a_place_within_them(string code, int rank, string text, bool highlighted)
    {
        var row = new SceneObject("Row").AddComponent<SeasonRewardSlotNew>();
        row.rankText = new SceneObject("Text").AddComponent<TextLabel>();
        row.highlight = new SceneObject("Highlight");
        // Places takes the bounds and the label from the code, so "4_10" and "4_to_10" both give 4
        // to 10, and "2" gives a single place. Both bounds count as inside, and rank 0 matches no
        // bracket.
        var (from, to, label) = EventLeaderboardRewardInfoPopup.Places(code);

        row.SetRank(label, rank, from, to);

        Assert.Equal((text, highlighted), (row.rankText.text, row.highlight.ActiveSelf));
    }

    [Fact]
    public void A_rows_rewards_list_gold_then_ezek_then_soul_stones()
    {
        var row = new SceneObject("Row").AddComponent<SeasonRewardSlotNew>();
        row.rewardContainer = new SceneObject("Rewards").AddComponent<RectTransform>();
        var template = new SceneObject("Reward");
        template.SetActive(false);
        row.rewardTemplate = template.AddComponent<UIReward>();
        // Listed in a different order from the expected one, so the test fails if the row just
        // keeps the order of its input.
        ItemType[] kinds = [ItemType.Soulstone, ItemType.IGC, ItemType.EZEK];

        // Each reward is paired with its display order, and the row sorts by that value.
        row.SetRewards([.. kinds.Select(static kind => (RewardDisplayOrder.Of(kind), GameGlobals.BuildRewardEntry(kind, "5")))]);

        var shown = row.rewardContainer.SceneObject.GetChildren(true).Select(static child => child.GetComponent<UIReward>()!.Reward).ToList();
        Assert.Equal([GameGlobals.BuildRewardEntry(ItemType.IGC, "5").DisplayName, GameGlobals.BuildRewardEntry(ItemType.EZEK, "5").DisplayName,
            GameGlobals.BuildRewardEntry(ItemType.Soulstone, "5").DisplayName], shown.Select(static entry => entry.DisplayName));
    }

    [Theory]
    [InlineData(-1, false, true)]
    [InlineData(60000, true, false)]
    public void The_information_popup_shows_the_start_countdown_of_a_coming_event_or_the_ended_notice(double countDown, bool startsIn, bool ended)
    {
        // The start time lies a minute ahead in both cases, so it is countDown that decides: -1
        // shows the ended notice, while a positive value shows the running countdown.
        var data = new EventOnlineData { countDown = countDown, localStartTime = Time.LocalNow.DateTime.AddMinutes(1) };

        var popup = EventOnlineInfoPopup.Show(data)!;
        _host.Step(3);

        Assert.Equal((startsIn, ended, startsIn), (popup.startInText!.SceneObject.ActiveSelf, popup.eventEndText!.SceneObject.ActiveSelf, popup.startInTime!.Counting));
    }
}
