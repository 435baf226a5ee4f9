/*
 * Covers three reward screens on a headless host: the season prize table with its place lookup,
 * the season end popup that grants the league reward, and the tournament prize view. The
 * constructor sets the clock and profile, installs the arena data and then defines two medal
 * ranks. The lookup tests call CheckReward directly, while the others show a view, let a second of
 * frames run and read its texts. Closing matters as much as showing: it grants the league reward,
 * or hands the lobby its currency animation and clears the current tournament.
 */
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.core;
using game.liveops;
using game.liveops.rewards;
using game.liveops.rewards.season;
using game.lobby.view;
using game.social.tournament;
using Game.Tests.Arena;
using Game.Tests.Framework;
using game_service;
using kolra;
using kolra.data;
using kolra.meta.progress;

namespace Game.Tests.Rewards.Ranking;

/// <summary>The season prize table popup, the season end popup and the tournament prize view on the headless host.</summary>
public sealed class SeasonRewardPopupTests : IDisposable
{
    private readonly UiDriver _ui = new();

    public SeasonRewardPopupTests()
    {
        _ui.Host.World.Clock.Wall = new ManualWallClock(new DateTimeOffset(2027, 5, 3, 10, 0, 0, TimeSpan.Zero));
        GlobalConfig.SelectedProfile = new ProfileConfig { syncArena = false, storeRemoteData = false };
        ArenaFixture.Install();
        // The doubled dollar sign makes only double braces insert a value, so the single braces
        // remain plain JSON. The medal stat is the inserted id.
        Resources.Override(StatProgressAsset.AssetPath, $$"""
            {"groups": [{"id": 9, "name": "Medal", "type": "Active", "statId": {{ArenaFixture.Medal}}, "progresses": [
              {"id": 91, "groupId": 9, "statValue": 0, "requireValue": 0, "displayName": "Bronze"},
              {"id": 92, "groupId": 9, "statValue": 1, "requireValue": 100, "displayName": "Silver"}]}]}
            """);
    }

    public void Dispose() => _ui.Host.Dispose();

    /// <summary>
    /// The places sit on the edges of the rows: 5 is the last single place, 6 opens the range 6 to
    /// 10, 200 ends the table and 201 lies beyond it.
    /// </summary>
    [Theory]
    [InlineData(1, 50000)]
    [InlineData(5, 10000)]
    [InlineData(6, 7000)]
    [InlineData(150, 1000)]
    [InlineData(200, 1000)]
    [InlineData(201, 0)]
    public void A_place_pays_the_prize_of_its_row_of_the_default_table(int place, int prize)
    {
        Assert.Equal(prize, SeasonRewardPopup.CheckReward(SeasonPrizeConfig.Current.rows, place));
    }

    [Fact]
    public void A_place_above_five_in_no_range_pays_nothing_and_so_does_a_top_place_without_its_row()
    {
        // Place 1 lies between 0 and 2 but gets nothing, because a top place is paid only by the
        // row that ends on it, as place 2 is. Place 7 falls in the gap before 10, the first place
        // of the next range.
        List<SeasonPrizeRow> rows = [new(0, 2, 900), new(10, 20, 50)];

        Assert.Equal((0, 0, 50, 900), (SeasonRewardPopup.CheckReward(rows, 1), SeasonRewardPopup.CheckReward(rows, 7),
            SeasonRewardPopup.CheckReward(rows, 10), SeasonRewardPopup.CheckReward(rows, 2)));
    }

    /// <summary>
    /// A row starting at 0 stands for one place, its last, so 0 to 3 reads as 3.
    /// </summary>
    [Theory]
    [InlineData(21, 60, "21 - 60")]
    [InlineData(0, 3, "3")]
    public void A_row_names_its_range_or_its_single_place(int from, int to, string text)
    {
        var slot = new SceneObject("Row").AddComponent<SeasonRewardSlot>();
        slot.rankTxt = new SceneObject("Place").AddComponent<TextLabel>();

        slot.SetRow(from, to, SeasonPrizeRow.CountOf(from, to), 10, 10);

        Assert.Equal(text, slot.rankTxt.text);
    }

    [Fact]
    public void The_popup_lists_the_rows_sorted_by_last_place_with_the_totals_and_the_players_prize()
    {
        // Reverses the configured list itself, so the ascending order below can only come from the
        // popup's sorting.
        SeasonPrizeConfig.Current.rows.Reverse();

        var popup = SeasonRewardPopup.Show(6)!;
        _ui.Seconds(1);

        var rows = popup.rewardTrans!.SceneObject.GetComponentsInChildren<SeasonRewardSlot>().Select(static slot => slot.rankTxt!.text).ToList();
        Assert.Equal(["1", "2", "3", "4", "5", "6 - 10", "11 - 20", "21 - 60", "61 - 100", "101 - 200"], rows);
        // The 200 is the number of places the rows cover: 5 single ones, then 5, 10, 40, 40 and
        // 100.
        Assert.Equal(("200", "510000"), (popup.slotTxt!.text, popup.totalZEKTxt!.text));
        Assert.Equal(("6", "7000"), (popup.myRankTxt!.text, popup.myRewardTxt!.text));
    }

    [Fact]
    public void Without_a_place_the_popup_shows_the_no_place_texts()
    {
        var popup = SeasonRewardPopup.Show(0)!;
        _ui.Seconds(1);

        Assert.Equal((SeasonRewardPopup.kNoPlaceText, SeasonRewardPopup.kNoPrizeText), (popup.myRankTxt!.text, popup.myRewardTxt!.text));
    }

    [Fact]
    public void Closing_the_season_end_popup_grants_the_league_reward_once_and_a_second_popup_grants_nothing()
    {
        UserArena.Ins.leagueReward = 2;
        var gold = ArenaFixture.GoldBalance;

        SeasonEndPopup.ShowWaitingReward();
        // Asked for twice while the reward still waits, the popup must appear only once, which the
        // count of active popups confirms.
        SeasonEndPopup.ShowWaitingReward();
        _ui.Seconds(1);
        var shown = World.FindAll<SeasonEndPopup>().Count(static popup => popup.SceneObject.ActiveInHierarchy);
        var popup = World.FindFirst<SeasonEndPopup>()!;
        var (league, medal) = (popup.leagueName!.text, popup.rankMedal!.nameText!.text);
        popup.closeButton!.Click();
        _ui.Seconds(1);
        var afterFirst = ArenaFixture.GoldBalance;
        // Shown directly, without the check for a waiting reward, so it is the closing that must
        // notice that the reward was already taken.
        SeasonEndPopup.Show(ArenaAsset.Ins!.FindLeague(2)!);
        _ui.Seconds(1);
        World.FindFirst<SeasonEndPopup>()!.closeButton!.Click();
        _ui.Seconds(1);

        Assert.Equal((1, "L2", "Silver"), (shown, league, medal));
        Assert.Equal((gold + 1000, gold + 1000), (afterFirst, ArenaFixture.GoldBalance));
        Assert.False(UserArena.Ins.CanClaimLeagueReward);
    }

    [Fact]
    public void A_tournament_prize_of_250_cgc_shows_the_cgc_and_asks_the_lobby_for_100_cgc_icons_leaving_the_gold_count()
    {
        var screen = UiFactory.Image(_ui.Canvas, "Prize", Color.Black);
        screen.RectTransform.Fill();
        var view = TournamentRewardView.AddTo(screen);
        // A value unlike any the view would set, so that a gold count still at 7 proves it was
        // left alone.
        GameGlobals.IgcFlyCount = 7;
        GameService.CurrentTournamentId = "t-1";

        TournamentRewardView.Show(0, 250);
        _ui.Seconds(1);
        var shown = (view.igcNode!.ActiveSelf, view.cgcNode!.ActiveSelf, view.rewardText!.text);
        // The lobby's animation request and the cleared tournament id are checked only after
        // hiding, once the view has finished.
        view.View.Hide();
        _ui.Seconds(1);

        Assert.Equal((false, true, "+250"), shown);
        // A prize of 250 asks for 100 icons, as does the 400 gold in the next test, so the icon
        // count is not the prize amount.
        Assert.Equal((true, 100, 7), (GameGlobals.PlayCurrencyFly, GameGlobals.CgcFlyCount, GameGlobals.IgcFlyCount));
        Assert.Equal(string.Empty, GameService.CurrentTournamentId);
    }

    [Fact]
    public void Without_a_prize_screen_the_game_builds_its_own_over_the_bracket_and_collect_shows_the_lobby_which_hides_it()
    {
        GameService.CurrentTournamentId = "t-1";

        // No view was added beforehand, so this call has to build one, which the search below then
        // finds.
        TournamentRewardView.Show(400, 0);
        _ui.Seconds(1);
        var view = World.FindFirst<TournamentRewardView>()!;
        Assert.Equal((true, false, "+400"), (view.igcNode!.ActiveSelf, view.cgcNode!.ActiveSelf, view.rewardText!.text));
        Assert.True(view.View.IsVisible);
        // The prize has to be drawn above the tournament map, hence the strictly higher sorting
        // order.
        Assert.True(view.GetComponentInParent<Canvas>()!.sortingOrder > TournamentMapViewLook.kSortingOrder);

        // The button is found by its caption, and Single throws unless exactly one such button
        // exists.
        World.FindAll<Button>().Single(button => button.Name == TournamentRewardViewLook.kCollectCaption).Click();
        _ui.Seconds(1);

        Assert.False(view.View.IsVisible);
        Assert.Equal(TournamentMapView.kLobbyPage, LobbyView.FocusTabName);
        Assert.Equal((true, 100), (GameGlobals.PlayCurrencyFly, GameGlobals.IgcFlyCount));
        Assert.Equal(string.Empty, GameService.CurrentTournamentId);
    }
}
