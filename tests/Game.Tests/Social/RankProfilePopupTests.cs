/*
 * Opens the ranked profile popup on matches written straight into the local backend and checks its
 * panels, its cache and the number of requests it makes. Played writes the history, Open shows the
 * popup and waits for the answers, and Profiles and Decks count the calls to the two routes since
 * the backend was made. The hand-moved clock dates the matches, while the UI driver moves game
 * time, so the two advance separately. The cache is the shared GameGlobals.RankProfileCache, which
 * outlives a popup and carries state from one opening to the next.
 */
using Backend.Contract.Records;
using Engine.Tests.UI;
using game.core;
using game.social.ranking;
using Game.Tests.Framework;
using Game.Tests.Services;
using LocalServices.Backend.Matches;
using LocalServices.Backend.State;

namespace Game.Tests.Social;

/// <summary>
/// The ranked profile popup over the local backend: the rows the backend keeps for a player's ranked matches, read
/// once and cached by user id, a tab per match, the failure panel and the card detail of a deck's hero.
/// </summary>
[ServicesHost]
public sealed class RankProfilePopupTests : IDisposable
{
    private const string kProfileRoute = "leaderboard/profile/{id}";
    private const string kDeckRoute = "leaderboard/deck/{ids}";

    private readonly ManualWallClock _clock = new(new DateTimeOffset(2027, 5, 3, 10, 0, 0, TimeSpan.Zero));
    private readonly LocalBackend _backend;
    private readonly UiDriver _ui;

    public RankProfilePopupTests()
    {
        // The clock comes from a field initialiser, so it is already set when this callback hands
        // it to the services.
        _backend = new LocalBackend(options => options.Clock = _clock);
        _backend.Login();
        _ui = new UiDriver(_backend.Host);
    }

    public void Dispose() => _backend.Dispose();

    private int Profiles => _backend.Calls(kProfileRoute);

    private int Decks => _backend.Calls(kDeckRoute);

    /// <summary>Writes the ranked matches of a player against one opponent, each with decks of its own, a minute apart on the services' clock, the latest last.</summary>
    private void Played(string userId, int matches, int cards = 5)
    {
        // Scores rise with age order: three matches give 1500, 1501 and 1502, so the score on a
        // tab tells which match it shows. Zero matches write nothing.
        for (var match = 0; match < matches; match++)
        {
            var (mine, theirs) = ($"{userId}-m{match}-a", $"{userId}-m{match}-b");
            var row = new RankHistoryRow(userId, "Ann", mine, 1500 + match, 25, "rival-" + userId, "Ben", theirs, 1480, -15, userId);
            _backend.Services.Backend.RankedPlay.Record(row, Deck(mine, cards), Deck(theirs, cards));
            // Without the step the matches would share one time, and their order from latest to
            // earliest would not be settled.
            _clock.Advance(TimeSpan.FromMinutes(1));
        }
    }

    /// <summary>
    /// Hero ids run from 1, so the card at index n has hero id n + 1. A count of 0 gives an empty
    /// deck.
    /// </summary>
    private static List<HeroCard> Deck(string prefix, int cards) =>
        Enumerable.Range(1, cards).Select(card => new HeroCard { Id = $"{prefix}-{card}", HeroId = card }).ToList();

    private UserRankProfilePopup Open(string userId)
    {
        // The frame before Settle lets the popup begin its load, and the one after lets it draw
        // the outcome. The load may end on the failure panel, so callers check Panels themselves.
        var popup = UserRankProfilePopup.Show(new LeaderboardResultData { userID = userId, name = "Ann" })!;
        _ui.Frame();
        Settle(popup);
        _ui.Frame();
        return popup;
    }

    /// <summary>Waits for the backend's answers without moving game time, until the loading panel is gone.</summary>
    private void Settle(UserRankProfilePopup popup) => _backend.Host.Wait(async () =>
    {
        while (popup.loadingObj!.ActiveSelf)
        {
            await Task.Delay(5);
        }
    });

    private static (bool loading, bool info, bool failed) Panels(UserRankProfilePopup popup) =>
        (popup.loadingObj!.ActiveSelf, popup.infoObj!.ActiveSelf, popup.failObj!.ActiveSelf);

    /// <summary>
    /// Half a second of game time passes after Hide, so the next opening does not begin in the same
    /// frame as the closing.
    /// </summary>
    private void Close(UserRankProfilePopup popup)
    {
        popup.Hide();
        _ui.Seconds(0.5f);
    }

    [Fact]
    public void A_new_player_costs_one_profile_and_two_deck_reads_reopening_none_and_a_third_tab_two_more()
    {
        Played("ann", 3);

        var popup = Open("ann");
        // Captured now, because the counters and the popup go on changing in the steps below.
        var firstOpening = (Profiles, Decks, Panels(popup), popup.lsMatchRecord[0].userScoreText!.text);
        Close(popup);
        popup = Open("ann");
        var reopened = (Profiles, Decks);
        popup.uiTab!.FocusTab(2);
        Settle(popup);

        // The latest match comes first, so tab 0 shows 1502. Its two deck reads are one for the
        // player's deck and one for the opponent's.
        Assert.Equal((1, 2, (false, true, false), "1502 (+25)"), firstOpening);
        Assert.Equal((1, 2), reopened);
        Assert.Equal((1, 4), (Profiles, Decks));
        Assert.Equal("1500 (+25)", popup.lsMatchRecord[2].userScoreText!.text);
        var record = Assert.Single(GameGlobals.RankProfileCache);
        // Decks are read when a tab is focused: tab 1 was skipped, so its match has no decks
        // although the profile is cached.
        Assert.Equal((true, false, true), (record.HasDecks(0), record.HasDecks(1), record.HasDecks(2)));
    }

    [Fact]
    public void The_cache_matches_equal_user_ids_only()
    {
        // The id "xaby" contains "ab", so a lookup by partial match would take the first player's
        // record and leave the profile count at 1.
        Played("xaby", 1);
        Played("ab", 1);
        Close(Open("xaby"));

        var popup = Open("ab");

        Assert.Equal(2, Profiles);
        Assert.Equal(["xaby", "ab"], GameGlobals.RankProfileCache.Select(record => record.userID));
        Assert.Equal((false, true, false), Panels(popup));
    }

    [Fact]
    public void More_than_twenty_cached_players_are_dropped_at_the_next_opening_and_an_earlier_player_reads_again()
    {
        Played("ann", 1);
        Close(Open("ann"));
        // With ann's own record this makes 21, one over the limit of twenty. The next opening
        // empties the cache before the lookup, so ann costs a second profile read and is left as
        // the sole record.
        for (var other = 0; other < 20; other++)
        {
            GameGlobals.RankProfileCache.Add(new UserRankRecord { userID = "cached-" + other });
        }

        Close(Open("ann"));

        Assert.Equal(2, Profiles);
        Assert.Equal("ann", Assert.Single(GameGlobals.RankProfileCache).userID);
    }

    /// <summary>
    /// The first case has no match to show; the second has a match whose decks hold no cards. Both
    /// end on the failure panel, and leaving them out of the cache lets a later opening ask again.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 0)]
    public void A_player_without_ranked_matches_or_with_an_empty_deck_fails_and_is_not_cached(int matches, int cards)
    {
        Played("ann", matches, cards);

        var popup = Open("ann");

        Assert.Equal((false, false, true), Panels(popup));
        Assert.Empty(GameGlobals.RankProfileCache);
    }

    [Fact]
    public void A_tab_past_the_players_matches_fails_and_the_first_tab_shows_again()
    {
        Played("ann", 1);
        var popup = Open("ann");

        // The player's one match sits on tab 0, so tab 1 has nothing to show. Frames are enough
        // here without Settle, as the deck count of 2 confirms that neither tab change reads
        // anything.
        popup.uiTab!.FocusTab(1);
        _ui.Frame();
        var past = (Panels(popup).failed, popup.lsMatchRecord[1].infoContainer!.ActiveSelf);
        popup.uiTab.FocusTab(0);
        _ui.Frame();

        Assert.Equal((true, false), past);
        Assert.Equal((false, false), (Panels(popup).loading, Panels(popup).failed));
        Assert.Equal(2, Decks);
    }

    [Fact]
    public void A_tab_change_without_a_cached_player_waits_ten_seconds_of_game_time_for_the_failure_panel()
    {
        // An opening that fails caches no record, so the tab change finds none and puts the
        // loading panel back until its wait runs out.
        var popup = Open("nobody");
        popup.uiTab!.FocusTab(1);

        // The wait is probed on both sides of ten seconds: still loading at 9.5, failed at 10.5.
        _ui.Seconds(9.5f);
        var waiting = Panels(popup);
        _ui.Seconds(1);

        Assert.Equal((true, false), (waiting.loading, waiting.failed));
        Assert.Equal((false, true), (Panels(popup).loading, Panels(popup).failed));
    }

    [Fact]
    public void A_hero_of_either_deck_opens_its_card_detail_and_closing_lets_another_open()
    {
        Played("ann", 1);
        var popup = Open("ann");
        var view = popup.lsMatchRecord[0];

        // Index 1 holds hero id 2, and index 3 of the opponent's deck holds hero id 4, so the two
        // ids tell which card was opened.
        view.lsUserHeroes[1].OpenHeroDetail();
        var first = (popup.cardDetailObj!.ActiveSelf, popup.cardDetail!.data?.heroId);
        popup.CloseCardDetail();
        // The chosen hero is kept in a static field, shared beyond this popup, so closing has to
        // set it back to null.
        var closed = (popup.cardDetailObj.ActiveSelf, UserRankProfilePopup.heroData);
        view.lsUserOppHeroes[3].OpenHeroDetail();

        Assert.Equal((true, 2), first);
        Assert.Equal((false, null), closed);
        Assert.Equal((true, 4), (popup.cardDetailObj.ActiveSelf, popup.cardDetail.data?.heroId));
    }
}
