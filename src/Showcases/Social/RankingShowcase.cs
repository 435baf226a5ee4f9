using Engine;
using Engine.Platform;
using game.lobby.view;
using game.social.ranking;
using kolra.userdata.stats;
using Showcases.Heroes;

namespace Showcases.Social;

/// <summary>
/// A ranked match and the ranking after it, from the lobby: 250 made-up players join the backend's ranking, a new guest
/// takes the developer panel's rank point gift, presses the PvP button and lets the match run without playing until
/// the bot has won, continues through the end view back to the lobby and presses the ranking button: the ranking's own
/// row holds the place the end view's rank update reported and the points the loss left.
/// </summary>
public sealed class RankingShowcase : FromLobbyShowcase
{
    public const int kPlayers = 250;
    public const int kSeed = 71;
    private const int kWaitFrames = 900;
    private const int kLookFrames = 60;

    public override string Name => "competition/ranking";

    public override string Description => "A ranked match from the lobby's PvP button, lost without playing, then the ranking with the player's new place in its own row.";

    private int _rankAfter;

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        Step("250 ranked players join the backend", () => LocalServiceSwitch.SeedRankedPlayers(kPlayers, kSeed));
        TakeRankPointsFromDeveloperPanel(kWaitFrames);
        LoseRankedMatchFromLobby(kWaitFrames);
        Tap("press continue: the result is reported", static () => EndView.continueButton);
        WaitUntil("the rewards show", static () => EndView.Step.IsCompleted && EndView.state == 1, kWaitFrames);
        Step("note the place the rank update reports", () => _rankAfter = EndView.rankRows!.update!.newRecord!.data!.rank);
        Tap("press continue again: back to the lobby", static () => EndView.continueButton);
        WaitUntil("the lobby shows its lobby page", static () => LobbyView.Ins is { View.IsVisible: true } lobby
            && lobby.pages.CurrTabItem?.Name == LobbyNames.kLobbyTab && !lobby.pages.smoothMoving, kWaitFrames);
        TapNamed("press the lobby's ranking button", RankingLobbyButton.kText);
        WaitUntil("the ranking shows the guest's own row", static () => World.FindFirst<LeaderboardView>() is { View.IsVisible: true } view
            && view.OwnRow.IsCompleted && view.leaderboardOSA!.Loading.IsCompleted && view.myRank > 0, HeroCollectionShowcase.kAnswerFrames);
        Assert("the own row holds the place and the points the match's end reported", () => World.FindFirst<LeaderboardView>() is { } view
            && view.myRank == _rankAfter && view.mySlot is { Rank: var shown, Record: { } own } && shown == _rankAfter
            && (int)own.RankPoint == UserStatIds.RankScore.AsInt);
        WaitFrames("look at the ranking", kLookFrames);
    }
}
