using game.battle;
using game.battle.modes.pvp;
using game.lobby.endgame;
using game.lobby.view;
using game.shop.currencies;
using Game.Tests.Boot;
using kolra.userdata.stats;
using LocalServices.Backend;

namespace Game.Tests.Journeys;

/// <summary>
/// A new guest plays the offline bot match from the lobby's "PvP" button by input alone, as bench/Bench's "builder"
/// plays: buying with the buy button, merging by dragging a hero onto its equal and levelling cards with their level
/// buttons, and pressing each spell card once it is ready. The builder wins about half its matches against the bot
/// (bench balance; with the spells about three in five), so the guest plays again after a loss until it wins; the won match's end view shows what the backend paid, and the beginner quest the match
/// unlocks is claimed in the lobby with the reward the backend grants.
/// </summary>
[ServicesHost]
public sealed class PvpMatchJourneyTests
{
    /// <summary>Matches the guest plays at most before the test gives up on a win.</summary>
    private const int kMaxMatches = 8;

    /// <summary>Game seconds a match gets before the test gives up on its end (a match of the builder lasts about six minutes).</summary>
    private const float kMaxMatchSeconds = 20 * 60;

    [Fact]
    public void A_guest_wins_a_bot_match_by_input_sees_what_the_backend_paid_and_claims_the_played_match_quest()
    {
        using var journey = MatchJourney.AsGuest();
        var (game, screen) = (journey.Game, journey.Screen);
        journey.ClaimBeginnerStep("Sign in");
        // The device read the day's energy at its boot; the backend's is set apart from it: the end view must show what the backend pays.
        Assert.Equal(DailyEnergy.Maximum(game.Backend.Services.Backend.Heroes.Of(UserStatIds.UserId)), Energy.Value);
        journey.SetBackendEnergy(kMaxMatches);

        var matches = 0;
        Holdings before;
        bool won;
        do
        {
            matches++;
            before = journey.Backend();
            won = PlayOneMatch(journey);
            if (!won)
            {
                journey.LeaveLostPvpMatch();
            }
        }
        while (!won && matches < kMaxMatches);
        Assert.True(won, $"The guest lost all {matches} matches.");

        screen.TapText("Continue");
        screen.WaitFor("Ranking points");
        screen.Seconds(2);
        var after = journey.Backend();
        var gold = after.Igc - before.Igc;
        Assert.Equal(60, gold);
        Assert.True(screen.Shows($"+{gold}"), $"The end view does not show the {gold} gold paid: {string.Join(" | ", screen.Texts())}");
        var points = after.RankingPoint - before.RankingPoint;
        Assert.True(screen.Shows(EndGameView.RankPointText(after.RankingPoint, points)), string.Join(" | ", screen.Texts()));
        Assert.Equal(after.RankingPoint, UserStatIds.RankScore.AsInt);

        // The ranking climb the gain opens closes by its own button, and continue then leaves the view.
        screen.TapText("Continue");
        screen.WaitFor("You climbed the ranking!");
        screen.TapText(ScreenInput.kCloseWords);
        screen.TapText("Continue");
        screen.WaitUntil(() => LobbyView.Ins is { View.IsVisible: true } && EndGameView.Ins is null, ScreenInput.kShowFrames, "the lobby");
        screen.CloseGreetings();
        Assert.True(screen.Shows("Play a match") && screen.Shows("1/1"), string.Join(" | ", screen.Texts()));
        journey.ClaimBeginnerStep("Play a match");
    }

    /// <summary>Taps "PvP", plays the match by input until its end view shows and tells whether it was won.</summary>
    private static bool PlayOneMatch(MatchJourney journey)
    {
        var screen = journey.Game.Screen;
        screen.TapText("PvP");
        screen.WaitFor("Opponent found", BootRun.kBootFrames);
        var search = Engine.World.FindFirst<FindOpponentView>()!;
        MatchJourney.AssertRowFits(search.myContainer!, "the search screen's own deck");
        MatchJourney.AssertRowFits(search.opponentContainer!, "the search screen's opponent deck");
        screen.WaitUntil(() => GameManager.Current?.PhaseManager.CurrentPhaseId == PhaseId.PVPPlay, BootRun.kBootFrames, "the match");
        var board = GameManager.Current!.MainCharacter!;
        new MatchHand(screen).PlayUntil(board, static () => EndGameView.Ins is not null, kMaxMatchSeconds);
        screen.WaitFor("Continue");
        return screen.Shows("Victory!");
    }
}
