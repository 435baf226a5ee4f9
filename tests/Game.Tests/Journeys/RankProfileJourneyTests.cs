/*
 * Seeds the in-process backend with a rival account and one ranked match, then signs a guest in
 * and follows the rival's row to its popup. The seeding writes straight into backend state before
 * the guest exists; every step after it goes through screen input. Slot finds the row by the
 * rival's user id, and Deck builds the cards recorded for both sides.
 */
using Engine;
using Engine.UI;
using game.competition;
using game.social.ranking;
using LocalServices.Backend.Matches;
using LocalServices.Backend.State;

namespace Game.Tests.Journeys;

/// <summary>
/// The ranked profile by input: a guest opens the lobby's ranking screen, taps the row of a player who has played
/// ranked matches, and reads that player's latest match in the ranked profile popup with both decks.
/// </summary>
[ServicesHost]
public sealed class RankProfileJourneyTests
{
    private const string kRival = "ranked-rival";
    private const string kRivalName = "Ranked Rival";
    private const int kCards = 5;

    [Fact]
    public void A_guest_taps_a_ranked_player_s_row_and_reads_the_latest_match_in_the_ranked_profile()
    {
        using var game = FrameWallClock.Start(new DateTimeOffset(2027, 3, 10, 9, 0, 0, TimeSpan.Zero));
        var backend = game.Backend.Services.Backend;
        backend.Accounts.FindOrCreate(kRival);
        // The points equal the 3100 in the match row below, so the account and its history agree.
        backend.Accounts.Update(kRival, account => (account.Name, account.RankingPoint) = (kRivalName, 3100));
        var row = new RankHistoryRow(kRival, kRivalName, "rival-deck", 3100, 25, "other", "Other", "other-deck", 3000, -25, kRival);
        backend.RankedPlay.Record(row, Deck("rival-deck"), Deck("other-deck"));
        game.PlayAsGuest();

        game.Screen.TapNamed("Ranking");
        game.Screen.WaitUntil(() => Slot() is not null, ScreenInput.kShowFrames, "the rival's row");
        game.Screen.Tap(Slot()!);
        // The popup can be up while it still loads, so the wait also needs the info shown and the
        // loading node hidden before the first record is read.
        game.Screen.WaitUntil(() => game.Screen.TopPopup()?.GetComponent<UserRankProfilePopup>() is { } popup
            && popup.infoObj!.ActiveSelf && !popup.loadingObj!.ActiveSelf, ScreenInput.kShowFrames, "the rival's ranked profile");
        var shown = game.Screen.TopPopup()!.GetComponent<UserRankProfilePopup>()!.lsMatchRecord[0];

        Assert.True(shown.infoContainer!.ActiveSelf);
        Assert.True(game.Screen.Shows(kRivalName));
    }

    /// <summary>
    /// Null until an active slot carries the rival's record; slots without a record are passed
    /// over, so a wait can poll this between frames.
    /// </summary>
    private static UILeaderboardSlot? Slot() =>
        World.FindAll<UILeaderboardSlot>().FirstOrDefault(static slot => slot.IsActiveAndEnabled && slot.Record?.userID == kRival);

    /// <summary>
    /// Prefix "rival-deck" gives ids rival-deck-1 to rival-deck-5 with hero ids 1 to 5, so the two
    /// decks share heroes but no card id.
    /// </summary>
    private static List<HeroCard> Deck(string prefix) =>
        Enumerable.Range(1, kCards).Select(card => new HeroCard { Id = $"{prefix}-{card}", HeroId = card }).ToList();
}
