/*
 * Runs the co-op end view on a headless host against a local backend and compares what the view
 * shows with the account behind it. A test sets the account and the device's counters, usually to
 * different values so the source of a result is visible, registers a match and shows its summary.
 * The view reports the match as it shows; the first press of continue opens the rewards and the
 * next returns to the lobby, leaving the coin counts in GameGlobals. With a profile that stores
 * nothing remotely, the same two presses run without a report and the last one adds the match's
 * own CGC.
 */
using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle;
using game.battle.modes.coop;
using game.core;
using game.liveops;
using game.liveops.rewards.endgame;
using game.lobby.endgame;
using game.lobby.popups;
using game.network;
using game.playerdata;
using game.shop.currencies;
using Game.Tests.Boot;
using game_service;
using game_service.records;
using kolra;
using kolra.userdata;
using kolra.userdata.heroes;
using kolra.userdata.stats;
using kolra.util;
using LocalServices.Backend;

namespace Game.Tests.Lobby.EndGame;

/// <summary>The co-op end view against the local backend: the report, the rewards below the co-op cap, energy, balances and the coin fly on return.</summary>
[ServicesHost]
public sealed class EndCoopViewTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test gets its own signed-in
    /// backend and account.
    /// </summary>
    private readonly EndGameScreens _screens = new();

    public void Dispose() => _screens.Dispose();

    private static bool Shown(EndCoopView view) => view.View.IsVisible;

    /// <summary>
    /// The text lines sit in a component on the same scene object as the reward panel, so they are
    /// looked up from it.
    /// </summary>
    private static EndGameRewardTextAnimControl Lines(EndCoopView view) => view.endGameRewardControl!.GetComponent<EndGameRewardTextAnimControl>()!;

    /// <summary>The reward panel's lines shown once its reveal has run.</summary>
    private SceneObject[] ShownLines(EndCoopView view)
    {
        // Reading the lines earlier could miss some that the reveal has yet to turn on. The limit
        // is 300 frames, 30 s at the fixture's 0.1 s a frame.
        _screens.Host.StepUntil(() => !view.rewardReveal!.Playing, 300, "the reveal");
        var lines = Lines(view);
        // The order is fixed here and the filter keeps it, so an expected list must name the lines
        // in this order too.
        SceneObject[] all = [lines.result1!, lines.result2!, lines.tokenRewardObj!];
        return [.. all.Where(static line => line.ActiveSelf)];
    }

    /// <summary>A co-op match registered against a backend profile that cleared the bosses.</summary>
    private CoopMatchSummary Registered(int bosses)
    {
        // The backend must know the match before its end can be reported: the id comes from
        // CreateMatch and RequestPlayMatch then starts that id as a co-op game. The start is
        // asserted, so that a test cannot go on with a match that never began.
        var matchId = _screens.Backend.Run(() => GameService.CreateMatch(BetCurrency.NONE)).matchId;
        var start = _screens.Backend.Run(() => GameService.RequestPlayMatch(matchId, UserSaveData.Ins.UsingDeck, EndGameScreens.kOpponent, GameType.COOP, true));
        Assert.Equal(ResponseCode.SUCCESS, start.code);
        return new CoopMatchSummary
        {
            matchId = matchId,
            partnerId = EndGameScreens.kOpponent,
            modeId = (int)GameType.COOP,
            wave = 7,
            cgcReward = 5,
            matchLog = new MatchLogger().ToJson(),
            eventSummary = new EventSummary { countBoss = bosses }.ToJson(),
        };
    }

    /// <summary>
    /// Read from the backend's ledger, so the repeated-report test can compare it with the
    /// account's balances before and after.
    /// </summary>
    private long Tokens => BackendLedger.Balance(_screens.Account, BackendLedger.TokenEvent);

    /// <summary>Shows the view and, with the backend, steps until the report it sends as it shows has its answer.</summary>
    private EndCoopView Show(CoopMatchSummary summary)
    {
        // The report belongs to the view's Step, so waiting for Step waits for the answer; the
        // last two frames let the view act on it. Without a backend Step has no answer to wait
        // for.
        var view = EndCoopView.Show(summary);
        _screens.Host.Step(2);
        _screens.Host.StepUntil(() => view.Step.IsCompleted, 300, "the report");
        _screens.Host.Step(2);
        return view;
    }

    /// <summary>
    /// Each press starts a new Step, and the wait ends only when that one is done, so two calls in
    /// a row never overlap.
    /// </summary>
    private void Continue(EndCoopView view)
    {
        view.continueButton!.Click();
        _screens.Host.StepUntil(() => view.Step.IsCompleted, 300, "the continue step");
        _screens.Host.Step(2);
    }

    [Fact]
    public void Below_the_cap_the_answers_rewards_show_the_cgc_stops_at_the_cap_the_balances_are_the_backends_and_the_return_flies_at_most_20_coins()
    {
        // The account has 3 energy and the device 5, so reading 3 at the end proves that the
        // device took the backend's value.
        _screens.SetAccount(account => (account.Energy, account.TotalCoopEarnedCgc) = (3, 0));
        Energy.SetAmount(5);
        UserStatIds.SetTotalCoopEarnedCgc(0);
        var summary = Registered(bosses: 18);
        // The match claims 30 CGC, unlike the 15 that will be paid, so a view that kept its own
        // figure would fail below.
        summary.cgcReward = 30;
        var view = EndCoopView.Show(summary);
        // Before any frame the report's answer cannot have come back (it resumes on the main thread's next frames).
        Assert.Equal((string.Empty, false), (view.cgcText!.text, view.continueButton!.interactable));
        _screens.Host.StepUntil(() => view.Step.IsCompleted, 300, "the report");

        // 18 bosses earn 36 CGC, but the backend pays the 15 the cap leaves, and the result page shows what it paid.
        Assert.Equal((string.Format(EndCoopView.kCgcFormat, 15), true, false), (view.cgcText.text, view.resultPage!.ActiveSelf, view.rewardPage!.ActiveSelf));
        Continue(view);

        // With 18 bosses the gold is 18 x 20 = 360 and the tokens are 18 x 5 = 90. Only the CGC is
        // cut by the cap, from 36 to 15.
        var panel = view.endGameRewardControl!;
        Assert.Equal((15, 360, 90), (panel.EcgcReward, panel.IgcReward, panel.EventTokenReward_));
        // The summary is overwritten with the amounts paid; its CGC was 30 when the view was
        // shown.
        Assert.Equal((15, 360), (view.Summary!.cgcReward, view.Summary.igcReward));
        // The summary names no deck, so neither currency has a bonus: the reveal shows both lines and no header.
        Assert.Equal([Lines(view).result1!, Lines(view).result2!, Lines(view).tokenRewardObj!], ShownLines(view));
        Assert.Equal("+90", panel.eventTokenEarn!.tokenEarnText!.text);
        Assert.False(panel.ecgcObj!.ActiveSelf || panel.igcObj!.ActiveSelf || panel.bothTokenObj!.ActiveSelf);
        // The device's balances are set to the account's, not raised by the reward, which is why
        // the last press must not add it again.
        Assert.Equal((_screens.Account.Cgc, _screens.Account.Igc), ((int)CGC.Value, (int)IGC.Value));
        Assert.Equal((3d, 15, 15), (Energy.Value, UserStatIds.TotalCoopEarnedCgc.AsInt, _screens.Account.TotalCoopEarnedCgc));
        Assert.Equal((1, true), (view.state, view.rewardPage!.ActiveSelf));

        // Taken before the last press, to show below that the return leaves the balance alone.
        var cgc = CGC.Value;
        Continue(view);

        Assert.False(Shown(view));
        Assert.Null(EndCoopView.Ins);
        // The 15 CGC fit under the limit of 20 coins, while the 360 gold are cut to 20.
        Assert.Equal((true, 15, 20), (GameGlobals.PlayCurrencyFly, GameGlobals.CgcFlyCount, GameGlobals.IgcFlyCount));
        Assert.Equal(cgc, CGC.Value);
        // Two presses and one showing of the view still make a single report.
        Assert.Equal(1, _screens.Backend.Calls("match/end-coop"));
    }

    /// <summary>
    /// An original SR card (bonus 5) and an R card (3) make the gold bonus 8; a token-bound SSR card (5) gives the CGC
    /// bonus alone: the gold line shows the points, the deck's gold bonus and the gold the backend paid.
    /// </summary>
    [Fact]
    public void The_gold_line_shows_the_points_the_decks_gold_bonus_and_the_gold_paid()
    {
        _screens.SetAccount(account => (account.Energy, account.TotalCoopEarnedCgc) = (3, 0));
        Energy.SetAmount(5);
        UserStatIds.SetTotalCoopEarnedCgc(0);
        var summary = Registered(bosses: 18);
        // The token flag decides which bonus a card feeds: isNFT cards count for CGC and the
        // others for gold.
        static HeroInfo Card(int detailId, HeroRarity rarity, bool original, bool token) => new(detailId) { rarity = rarity, original = original, isNFT = token };
        summary.mainDeck = new Deck([Card(101, HeroRarity.SR, true, false), Card(102, HeroRarity.R, false, false), Card(103, HeroRarity.SSR, false, true)],
            [], new MatchEconomy(new GamePlayConfig()), GameRandom.Source);
        var view = Show(summary);

        Continue(view);

        var panel = view.endGameRewardControl!;
        Assert.Equal((8f, 5f), (view.igcBonus, view.ecgcBonus));
        Assert.Contains(Lines(view).result2!, ShownLines(view));
        // The texts below are compared with the panel's own amounts, so a payment of zero would
        // pass unnoticed without this check.
        Assert.True(panel.IgcReward > 0, "the backend pays gold");
        // Points are formatted with the current culture, so the expected text is built the same
        // way and holds on a machine with other separators.
        Assert.Equal((panel.Point_.ToString(EndgameRewardDetailManager.kPointFormat, CultureInfo.CurrentCulture), "8", $"{panel.IgcReward}"),
            (panel.igcResult!.pointText!.text, panel.igcResult.bonusText!.text, panel.igcResult.resultText!.text));
        // Both bonuses are above zero here, 8 and 5, and the shared header shows; in the test
        // without a deck it stays hidden.
        Assert.True(panel.bothTokenObj!.ActiveSelf);
    }

    /// <summary>
    /// The first case has energy but has already earned the 15 of the cap; the second has room
    /// below the cap but no energy. Either one alone stops CGC and gold, while 2 bosses still give
    /// 2 x 5 = 10 tokens.
    /// </summary>
    [Theory]
    [InlineData(3, 15)]
    [InlineData(0, 0)]
    public void At_the_cap_or_without_energy_no_cgc_or_gold_is_paid_but_the_tokens_show_and_the_energy_is_set(int energy, int coopTotal)
    {
        _screens.SetAccount(account => (account.Energy, account.TotalCoopEarnedCgc) = (energy, coopTotal));
        Energy.SetAmount(energy);
        UserStatIds.SetTotalCoopEarnedCgc(coopTotal);
        // Read before the match is reported, since these are the balances that must come out
        // unchanged.
        var (cgc, igc) = (_screens.Account.Cgc, _screens.Account.Igc);
        var view = Show(Registered(bosses: 2));

        Continue(view);

        Assert.Contains(Lines(view).tokenRewardObj!, ShownLines(view));
        Assert.Equal("+10", view.endGameRewardControl!.eventTokenEarn!.tokenEarnText!.text);
        Assert.Equal((0, 0, 10), (view.endGameRewardControl.EcgcReward, view.endGameRewardControl.IgcReward, view.endGameRewardControl.EventTokenReward_));
        Assert.Equal((0, 0, 0f, 0f), (view.Summary!.cgcReward, view.Summary.igcReward, view.ecgcBonus, view.igcBonus));
        Assert.Equal((cgc, igc, coopTotal), (_screens.Account.Cgc, _screens.Account.Igc, _screens.Account.TotalCoopEarnedCgc));
        Assert.Equal(((double)energy, coopTotal, cgc), (Energy.Value, UserStatIds.TotalCoopEarnedCgc.AsInt, (int)CGC.Value));

        Continue(view);

        // The fly is still requested on return, only with no coins, so the flag by itself does not
        // mean that something was paid.
        Assert.Equal((true, 0, 0), (GameGlobals.PlayCurrencyFly, GameGlobals.CgcFlyCount, GameGlobals.IgcFlyCount));
    }

    [Fact]
    public void A_match_the_backend_pays_shows_its_rewards_though_the_devices_energy_reads_none()
    {
        // The device reads 0 energy and the account holds 3. The backend's view counts: 3 bosses
        // pay 3 x 2 = 6 CGC and 3 x 20 = 60 gold.
        _screens.SetAccount(account => (account.Energy, account.TotalCoopEarnedCgc) = (3, 0));
        Energy.SetAmount(0);
        var view = Show(Registered(bosses: 3));

        Assert.Equal(string.Format(EndCoopView.kCgcFormat, 6), view.cgcText!.text);
        Continue(view);

        Assert.Equal((6, 60), (view.endGameRewardControl!.EcgcReward, view.endGameRewardControl.IgcReward));
        Assert.Equal((6, 60), (view.Summary!.cgcReward, view.Summary.igcReward));
        // The device's 0 has been replaced by the account's 3.
        Assert.Equal((3d, 6), (Energy.Value, _screens.Account.TotalCoopEarnedCgc));
    }

    [Fact]
    public void A_repeated_report_of_one_match_pays_nothing_more()
    {
        _screens.SetAccount(account => (account.Energy, account.TotalCoopEarnedCgc) = (3, 0));
        var summary = Registered(bosses: 3);
        var first = _screens.Backend.Run(() => GameService.UpdateEndCoop(summary, CheatState.None));
        // Snapshot after the first report; the second must leave all four values as they are.
        var after = (_screens.Account.Cgc, _screens.Account.Igc, Tokens, _screens.Account.TotalCoopEarnedCgc);

        var second = _screens.Backend.Run(() => GameService.UpdateEndCoop(summary, CheatState.None));

        // Proves that the first report did pay, as otherwise two reports that both paid nothing
        // would also look equal.
        Assert.Equal((ResponseCode.SUCCESS, 6, 6), (first.code, first.data!.cgcReward, after.TotalCoopEarnedCgc));
        Assert.Equal(after, (_screens.Account.Cgc, _screens.Account.Igc, Tokens, _screens.Account.TotalCoopEarnedCgc));
        // The repeat is answered with the same balance and total as the first, so a device that
        // takes them over sees no change.
        Assert.Equal((first.data.cgc, first.data.totalCoopEarnedCGC), (second.data!.cgc, second.data.totalCoopEarnedCGC));
    }

    [Fact]
    public void A_refused_report_returns_to_the_lobby_with_the_info_popup_and_changes_nothing()
    {
        // Device and account differ, 4 against 3, so the device still reading 4 shows that a
        // refused answer sets nothing.
        _screens.SetAccount(account => account.Energy = 3);
        Energy.SetAmount(4);
        var cgc = CGC.Value;
        var summary = Registered(bosses: 2);
        // Only the id is replaced; the rest of the summary stays that of a registered match, so
        // the unknown id is what gets it refused.
        summary.matchId = "no-such-match";
        var view = Show(summary);

        // No press was needed: the report goes out as the view shows, and its refusal closes the
        // view.
        Assert.False(Shown(view));
        Assert.Contains(UiSystem.Require().Popups.Visible,
            popup => popup.GetComponent<ConfirmationPopup>()?.titleText?.text == TextHelpers.Translate(EndGameView.kFailedTitle, false));
        Assert.Equal((0, 4d, cgc, false), (view.state, Energy.Value, CGC.Value, GameGlobals.PlayCurrencyFly));
        Assert.Equal(0, _screens.Heard(GameActionIds.kSpendEnergy));
    }

    [Fact]
    public void Without_the_backend_the_first_press_shows_the_rewards_and_the_last_adds_the_matchs_cgc_and_flies_at_most_10_coins()
    {
        // Selected after the fixture has signed in, so only this test's view sees it; the
        // fixture's constructor selects the Local profile again for the next test.
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = false };
        var cgc = CGC.Value;
        var view = Show(new CoopMatchSummary { wave = 4, cgcReward = 27 });

        // The first press only turns the page. The second adds the 27 CGC of the match and sends
        // 10 coins, the limit on this path, where the backend path allows 20.
        Continue(view);
        Assert.Equal((1, true, cgc), (view.state, view.rewardPage!.ActiveSelf, CGC.Value));
        Continue(view);

        Assert.False(Shown(view));
        Assert.Equal((cgc + 27, true, 10), (CGC.Value, GameGlobals.PlayCurrencyFly, GameGlobals.CgcFlyCount));
        Assert.Equal(0, _screens.Backend.Calls("match/end-coop"));
    }

    [Fact]
    public void The_wave_text_counts_up_to_the_wave_reached()
    {
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = false };
        var view = Show(new CoopMatchSummary { wave = 12 });
        // Show has run only a few frames, so the count must still be below 12.
        Assert.InRange(view.ShownWave, 0, 11);

        // Turns the duration into frames, rounded up, plus one: a duration of 1 s at 0.1 s a frame
        // gives 11 steps, enough for the count to finish.
        _screens.Host.Step((int)Math.Ceiling(view.tweenValueDuration / _screens.Host.FixedStep) + 1);

        Assert.Equal((12, string.Format(EndCoopView.kWaveFormat, 12)), (view.ShownWave, view.waveText!.text));
    }
}
