using Engine;
using Engine.Platform;
using game.competition;
using game.core;
using game.social.ranking;
using Showcases.Heroes;

namespace Showcases.Social;

/// <summary>
/// The PvP ranking screen on the local backend with 250 made-up players: a new guest enters the lobby (unranked points,
/// so ranked below them) and presses the lobby's ranking button; the screen opens on the running season's podium and
/// list with the floating own row and the season label; the list scrolls down to the hundredth place, which reads the
/// second page, then the last season's tab shows that season's board; last, the medal change popup (which the game
/// opens after a match that moves the medal) is opened directly and steps the medal up twice.
/// </summary>
public sealed class RankingBoardShowcase : FromLobbyShowcase
{
    public const int kPlayers = 250;
    public const int kSeed = 106;
    private const int kLookFrames = 60;

    private RankUpdatePopup? _medalPopup;

    public override string Name => "social/ranking";

    public override string Description => "The PvP ranking from the lobby's ranking button among 250 players: this season, last season and a medal rise.";

    private static LeaderboardView View => World.FindFirst<LeaderboardView>() ?? throw new InvalidOperationException("The game has no ranking screen.");

    private static UIPVPLeaderboardOSA Running => View.leaderboardOSA!;

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        Step("250 ranked players join the backend", () => LocalServiceSwitch.SeedRankedPlayers(kPlayers, kSeed));
        TapNamed("press the lobby's ranking button", RankingLobbyButton.kText);
        WaitUntil("the running season's board loads", () => View.View.IsVisible && Running.Loading.IsCompleted && View.OwnRow.IsCompleted
            && Running.list!.CellCount > 0, HeroCollectionShowcase.kAnswerFrames);
        Assert("the podium, the list from rank 4 and the own row below the seeded players show", () =>
            View.seasonRecords.Count == LeaderboardView.kPageRows && Running.list!.CellCount == LeaderboardView.kPageRows - 3
            && View.myRank > kPlayers && Running.mySlotContainer!.ActiveSelf);
        WaitFrames("look at the board", kLookFrames);
        Step("scroll to the hundredth place", () => Running.list!.JumpTo(Running.list.CellCount - 1, 0.5f));
        WaitUntil("the second page loads", () => Running.Loading.IsCompleted && View.seasonRecords.Count == 2 * LeaderboardView.kPageRows,
            HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("look at the longer list", kLookFrames);
        TapNamed("open the last season's tab", LeaderboardViewLook.kLastTab);
        WaitUntil("last season's board loads", () => View.lastleaderboardOSA!.Loading.IsCompleted && GameGlobals.LastSeasonLeaderboard.Count > 0,
            HeroCollectionShowcase.kAnswerFrames);
        Assert("last season's podium and list show its board", () => View.lastleaderboardOSA!.list!.CellCount == GameGlobals.LastSeasonLeaderboard.Count - 3);
        WaitFrames("look at last season", kLookFrames);
        Step("the medal rises from the second to the fourth", () => _medalPopup = RankUpdatePopup.Show(3, 1));
        WaitUntil("the medal popup steps up twice and shows the new medal's values", () => _medalPopup is { StepsTaken: 2, closeBtn.SceneObject.ActiveSelf: true },
            60 * 8);
    }
}
