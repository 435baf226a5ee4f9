/*
 * Runs the player-versus-player end view against the local backend, from the result page to the
 * return to the lobby. Unlike the co-op view, it sends its report on the first press of continue;
 * the answer then sets energy, ranking points and balances and opens the rewards. A later press
 * goes back to the lobby. The tests set the account and often the device's counters apart from it,
 * press through the view and compare both sides, counting backend calls where a step must not
 * happen.
 */
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle;
using game.core;
using game.lobby.endgame;
using game.lobby.popups;
using game.playerdata;
using game.shop.currencies;
using Game.Tests.Boot;
using game_service;
using kolra.meta.rewards;
using kolra.userdata;
using kolra.userdata.stats;
using kolra.util;
using LocalServices.Backend;

namespace Game.Tests.Lobby.EndGame;

/// <summary>The player-versus-player end view against the local backend: the report, its rewards, energy and ranking points, and the way back.</summary>
[ServicesHost]
public sealed class EndGameViewTests : IDisposable
{
    private readonly EndGameScreens _screens = new();

    public void Dispose() => _screens.Dispose();

    private static IReadOnlyList<UiPopup> Popups => UiSystem.Require().Popups.Visible;

    private static bool Shown(EndGameView view) => view.View.IsVisible;

    /// <summary>
    /// Lists the panel's lines in a fixed order, which the filtered results keep and expected lists
    /// must follow.
    /// </summary>
    private static SceneObject[] Lines(EndGameView view)
    {
        var panel = view.endGameRewardControl!;
        return [panel.ecgcRewardObj!, panel.igcRewardObj!, panel.heroRewardObj!, panel.tokenRewardObj!];
    }

    /// <summary>Steps the reward panel's reveal to its end.</summary>
    private void Reveal(EndGameView view) => _screens.Host.StepUntil(() => !view.rewardReveal!.Playing, 300, "the reveal");

    [Fact]
    public void A_tutorial_result_hides_the_report_counts_a_win_leaves_the_rating_counter_and_returns_on_the_first_press()
    {
        // Read first because the test expects this saved counter to be unchanged, while the win
        // counters go up.
        var rating = UserSaveData.Ins.RatingShowTimes;
        var view = _screens.Show(new MatchResult { kind = MatchKind.TUTORIAL, won = true, vsCoach = true });

        Assert.False(view.reportNode!.ActiveSelf);
        Assert.Equal((1, 1, 0), (GameGlobals.WinsSinceOffer, GameGlobals.WinStreak, GameGlobals.LossStreak));
        Assert.Equal(rating, UserSaveData.Ins.RatingShowTimes);

        _screens.Continue(view);

        Assert.False(Shown(view));
        Assert.Null(EndGameView.Ins);
        // A tutorial result is neither reported nor ranked, so the first press can return at once.
        Assert.Equal((0, 0), (_screens.Backend.Calls("match/end-pvp"), _screens.Backend.Calls("leaderboard/user/{id}")));
    }

    [Fact]
    public void A_win_with_no_energy_is_reported_and_sets_energy_and_ranking_points_but_shows_no_rewards()
    {
        _screens.SetAccount(account => (account.RankingPoint, account.Energy) = (1500, 0));
        Energy.SetAmount(0);
        // Gold before the report; without energy the win must leave it as it is, though the
        // ranking still rises by 25.
        var igc = _screens.Account.Igc;
        var view = _screens.Show(_screens.Registered(won: true));
        Assert.True(view.reportNode!.ActiveSelf);

        _screens.Continue(view);

        Assert.Equal((1525, 0, igc), (_screens.Account.RankingPoint, _screens.Account.Energy, _screens.Account.Igc));
        Assert.Equal((1525, 0d), (UserStatIds.RankScore.AsInt, Energy.Value));
        // Sixty frames are 6 s, time for lines to appear if any were going to; checking at once
        // would prove little.
        _screens.Host.Step(60);
        Assert.DoesNotContain(Lines(view), static line => line.ActiveSelf);
        Assert.Equal((1, true), (view.state, view.rewardPage!.ActiveSelf));
        Assert.Equal(EndGameView.RankPointText(1525, 25), view.rpText!.text);
    }

    /// <summary>
    /// A win leaves the 25 points gained as a stat to collect, and a loss leaves none, hence the
    /// null.
    /// </summary>
    [Theory]
    [InlineData(true, 25)]
    [InlineData(false, null)]
    public void A_won_report_leaves_the_trophies_won_for_the_lobbys_trophy_bar_to_fly_in(bool won, int? trophies)
    {
        _screens.SetAccount(account => (account.RankingPoint, account.Energy) = (1500, 2));
        var view = _screens.Show(_screens.Registered(won));

        _screens.Continue(view);

        Assert.Equal(trophies, CollectingManager.Ins.FindStat(UserStatIds.kRankScore, false)?.amount);
    }

    [Fact]
    public void A_match_started_with_10_energy_set_to_9_reports_the_energy_spent_shows_the_rewards_and_takes_the_servers_balances()
    {
        _screens.SetAccount(account => (account.RankingPoint, account.Energy) = (1500, 10));
        Energy.SetAmount(10);
        // Holds the energy from before the match. The answer's 9 is below it, which is reported as
        // one spend, and the field then moves to 9 as well.
        GameGlobals.EnergyBeforeMatch = (int)Energy.Value;
        var view = _screens.Show(_screens.Registered(won: true));

        _screens.Continue(view);

        Assert.Equal((9d, 9, 9), (Energy.Value, GameGlobals.EnergyBeforeMatch, _screens.Account.Energy));
        Assert.Equal(1, _screens.Heard(GameActionIds.kSpendEnergy));
        Assert.Equal((60, 60), (view.endGameRewardControl!.IgcReward, EndGameView.matchResult!.igcReward));
        Reveal(view);
        // Only the gold and hero lines show.
        Assert.Equal([view.endGameRewardControl.igcRewardObj, view.endGameRewardControl.heroRewardObj], Lines(view).Where(static line => line.ActiveSelf));
        Assert.True(view.endGameRewardControl.igcObj!.ActiveSelf);
        Assert.Equal((_screens.Account.Igc, _screens.Account.HeroExp), ((int)IGC.Value, (int)HeroExp.Amount));
    }

    [Fact]
    public void A_win_the_backend_pays_shows_its_rewards_though_the_devices_energy_reads_none()
    {
        // The account has 2 energy and the device none. The backend pays the 60 gold, takes one
        // energy, and the device ends at 1.
        _screens.SetAccount(account => (account.RankingPoint, account.Energy) = (1500, 2));
        Energy.SetAmount(0);
        var igc = _screens.Account.Igc;
        var view = _screens.Show(_screens.Registered(won: true));

        _screens.Continue(view);

        Assert.Equal((igc + 60, 1), (_screens.Account.Igc, _screens.Account.Energy));
        Assert.Equal((60, 60, 1d), (view.endGameRewardControl!.IgcReward, EndGameView.matchResult!.igcReward, Energy.Value));
        Reveal(view);
        Assert.Contains(view.endGameRewardControl.igcRewardObj!, Lines(view).Where(static line => line.ActiveSelf));
        Assert.Equal("+60", view.endGameRewardControl.igcResult!.text);
    }

    [Fact]
    public void No_ranking_change_shows_the_loss_markers_and_the_second_press_returns_to_the_lobby_without_the_leaderboard()
    {
        // A loss at 0 points cannot go lower, so the difference is 0 and the text still carries
        // the minus sign of a loss.
        _screens.SetAccount(account => (account.RankingPoint, account.Energy) = (0, 3));
        Energy.SetAmount(3);
        var view = _screens.Show(_screens.Registered(won: false));

        _screens.Continue(view);
        Assert.Equal((0, "0 (-0)"), (view.rpDiff, view.rpText!.text));
        _screens.Continue(view);

        Assert.False(Shown(view));
        Assert.False(view.leaderboardObject!.ActiveSelf);
        // The player's place is read once, but with no change in points the ranking list is never
        // fetched and the second press skips the climb.
        Assert.Equal((0, 1), (_screens.Backend.Calls("leaderboard/ranking"), _screens.Backend.Calls("leaderboard/user/{id}")));
    }

    [Fact]
    public void A_refused_report_returns_to_the_lobby_with_the_info_popup_and_changes_no_counter()
    {
        _screens.SetAccount(account => (account.RankingPoint, account.Energy) = (1500, 4));
        Energy.SetAmount(4);
        // The device's points are set to a known 1500, so that the check below can tell they were
        // left alone.
        UserStatIds.SetRankingPoint(1500);
        var result = _screens.Registered(won: true);
        result.matchId = "no-such-match";
        var view = _screens.Show(result);

        // The report goes out with this press, and its refusal closes the view with state still 0,
        // before any rewards page.
        _screens.Continue(view);

        Assert.False(Shown(view));
        Assert.Contains(Popups, popup => popup.GetComponent<ConfirmationPopup>()?.titleText?.text == TextHelpers.Translate(EndGameView.kFailedTitle, false));
        Assert.Equal((0, 4d, 1500), (view.state, Energy.Value, UserStatIds.RankScore.AsInt));
        Assert.Equal(0, _screens.Heard(GameActionIds.kSpendEnergy));
        Assert.Equal((1500, 4), (_screens.Account.RankingPoint, _screens.Account.Energy));
    }

    [Fact]
    public void A_second_report_of_one_match_changes_nothing_on_the_server()
    {
        _screens.SetAccount(account => (account.RankingPoint, account.Energy) = (1500, 4));
        var result = _screens.Registered(won: true);
        var first = _screens.Backend.Run(() => GameService.UpdateEndPVP(result, CheatState.None));
        // State after the first report: 1500 + 25 = 1525 points and 4 - 1 = 3 energy. The second
        // report must not add or take that again.
        var after = (_screens.Account.RankingPoint, _screens.Account.Igc, _screens.Account.Energy);

        var second = _screens.Backend.Run(() => GameService.UpdateEndPVP(result, CheatState.None));

        Assert.Equal((ResponseCode.SUCCESS, 1525, 3), (first.code, after.RankingPoint, after.Energy));
        Assert.Equal(after, (_screens.Account.RankingPoint, _screens.Account.Igc, _screens.Account.Energy));
        Assert.Equal(first.data!.rp, second.data!.rp);
    }

    [Fact]
    public void Continue_is_off_while_the_report_awaits_the_backend_and_a_second_press_does_nothing()
    {
        _screens.SetAccount(account => account.RankingPoint = 1500);
        // A 2 s delay is about 20 frames, which leaves time to press again while the report is
        // still pending.
        _screens.Service.Faults.Arm("match/end-pvp", BackendFault.Slow(TimeSpan.FromSeconds(2)));
        var view = _screens.Show(_screens.Registered(won: true));

        view.continueButton!.Click();
        _screens.Host.Step();
        Assert.False(view.continueButton.interactable);
        // Calls the method directly, since the button is off by now; this tests the view's own
        // guard and not just the button's.
        view.Continue();
        _screens.Host.StepUntil(() => view.Step.IsCompleted, 300, "the report");

        // One call and state 1 show that the second press neither sent another report nor turned a
        // further page.
        Assert.Equal((1, 1, 1525), (_screens.Backend.Calls("match/end-pvp"), view.state, _screens.Account.RankingPoint));
        Assert.True(view.continueButton.interactable);
    }
}
