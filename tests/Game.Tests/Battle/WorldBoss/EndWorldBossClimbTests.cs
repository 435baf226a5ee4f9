using Engine.UI;
using game.battle.modes.worldboss;
using game.competition;
using game_service;

namespace Game.Tests.Battle.WorldBoss;

/// <summary>The climb of the world boss end view's leaderboard over the board the local backend ranks, on real time.</summary>
[ServicesHost]
public sealed class EndWorldBossClimbTests : IDisposable
{
    private readonly WorldBossScreens _screens = new();

    public void Dispose() => _screens.Dispose();

    /// <summary>Rivals on the backend's board with the scores; the board is read as the lobby holds it.</summary>
    private void Rivals(params int[] scores)
    {
        for (var i = 0; i < scores.Length; i++)
        {
            _screens.Service.Documents.UpdatePlayer<LocalServices.Backend.State.WorldBossState>($"rival-{i}", state => state.Score = scores[i]);
        }
        _screens.Backend.Run(() => GameService.GetTopWorldBoss(false));
    }

    /// <summary>A run of the score ends (reported unless no run was opened), continue opens the board and it loads.</summary>
    private EndWorldBossView ClimbAfter(long score)
    {
        var view = EndWorldBossView.Show(3, score);
        _screens.StepUntil(() => view.Reported.IsCompleted, "the report is answered", 100);
        view.Continue();
        Assert.True(view.leaderboardObject!.ActiveSelf);
        _screens.StepUntil(() => view.leaderboardList!.Climb is not null, "the board's load");
        return view;
    }

    /// <summary>Steps until the climb shows its continue button; the seconds of real time it took.</summary>
    private double WatchClimb(EndWorldBossView view)
    {
        var start = _screens.Host.Frame;
        _screens.StepUntil(() => view.closeLeaderboardButton!.SceneObject.ActiveSelf, "the climb's continue button", 150);
        return (_screens.Host.Frame - start) * WorldBossScreens.kFrame;
    }

    private static float CentreHeight(Engine.Component element) => element.GetComponent<RectTransform>()!.ScreenRect.Center.Y;

    [Fact]
    public void A_player_at_place_2_lands_on_the_transparent_second_podium_slot_and_the_event_rank_becomes_1()
    {
        _screens.OpenPlay();
        Rivals(20_000, 5_000);

        var view = ClimbAfter(1_000_000);

        Assert.Equal((2, 1), (view.myRank, GameService.EventUserRank));
        Assert.False(view.closeLeaderboardButton!.SceneObject.ActiveSelf);
        _screens.Seconds(EndGameLeaderboardList.kWaitSeconds - 0.2);
        Assert.Equal(1f, view.top2nd!.group!.alpha);
        Assert.Equal(EndGameClimb.kMoveSeconds + 0.7 + 0.2, WatchClimb(view), 0.15);
        Assert.Equal((0f, 1f), (view.top2nd.group.alpha, view.top1st!.group!.alpha));
        Assert.Equal(CentreHeight(view.top2nd), CentreHeight(view.leaderboardList!.mySlotContainer!), 1);
    }

    public static TheoryData<bool, int, int, int> LongWays => new()
    {
        // Whether the run is reported, the place the game service keeps, the list's first item at the start and at the end.
        { true, 11, 13, 8 },
        { false, -1, 12, 0 },
    };

    [Theory]
    [MemberData(nameof(LongWays))]
    public void A_player_below_the_fifth_place_or_absent_runs_up_from_the_bottom_in_2_5_s(bool reported, int place, int firstItem, int lastItem)
    {
        if (reported)
        {
            _screens.OpenPlay();
        }
        Rivals([.. Enumerable.Range(0, 20).Select(i => 30_000 - i * 1_000)]);

        var view = ClimbAfter(1_950_000);

        var list = view.leaderboardList!;
        Assert.Equal((place, firstItem), (GameService.EventUserRank, list.FirstItem));
        Assert.Equal(EndGameLeaderboardList.kWaitSeconds + EndGameLeaderboardList.kRunSeconds + 1.7, WatchClimb(view), 0.15);
        var first = list.Slot(0)!;
        Assert.Equal((lastItem, lastItem + 4), (list.FirstItem, first.Rank));
        Assert.Equal(reported ? 0f : 1f, first.group!.alpha);
        Assert.Equal(reported, first.Record!.userID == _screens.UserId);
        Assert.Equal(CentreHeight(first), CentreHeight(list.mySlotContainer!), 1);
    }

    [Fact]
    public void After_the_climb_the_board_scrolls_by_hand_to_its_end_and_a_row_ignores_a_binding_of_another_item()
    {
        _screens.OpenPlay();
        Rivals([.. Enumerable.Range(0, 20).Select(i => 30_000 - i * 1_000)]);
        var view = ClimbAfter(1_950_000);
        WatchClimb(view);
        var list = view.leaderboardList!;
        var records = view.seasonRecords;

        list.list!.scrollRect!.verticalNormalizedPosition = 0;
        _screens.Host.Step();
        var last = records.Count - 1;
        Assert.Equal((last - 7, last + 1, records[last].userID), (list.FirstItem, list.Slot(4)!.Rank, list.Slot(4)!.Record!.userID));

        var holder = (EndGameLeaderboardViewsHolder)list.list.ActiveCells[last - 7];
        holder.Bind(records[0], last - 6);
        Assert.Equal((last - 3, records[last - 4].userID), (holder.Slot!.Rank, holder.Record!.userID));
    }
}
