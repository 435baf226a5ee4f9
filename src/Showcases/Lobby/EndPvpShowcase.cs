using Engine;
using Engine.Platform;
using game.lobby.endgame;
using kolra.userdata.stats;

namespace Showcases.Lobby;

/// <summary>
/// The end of a ranked match reached from the lobby: 250 made-up players join the backend's ranking, a new guest opens
/// the developer panel (the settings' version line, then the lobby's developer button) and takes the rank point gift
/// the backend grants, closes the panel and the trophy road, presses the PvP button and lets the match run without
/// playing until the bot has taken every heart. The end view shows the defeat with both decks; continue reports it:
/// the ranking points fall and the rank update shows the player's move down with the rows around the new place.
/// </summary>
public sealed class EndPvpShowcase : FromLobbyShowcase
{
    public const int kPlayers = 250;
    public const int kSeed = 126;
    private const int kWaitFrames = 900;
    private const int kLookFrames = 60;

    private int _rankBefore;

    public override string Name => "lobby/end-pvp";

    public override string Description => "The end view of a ranked match from the lobby's PvP button, lost without playing: both decks, the ranking points and the rank update.";

    private static EndGameView View => EndView;

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        Step("250 ranked players join the backend", () => LocalServiceSwitch.SeedRankedPlayers(kPlayers, kSeed));
        TakeRankPointsFromDeveloperPanel(kWaitFrames);
        Step("note the rank points", () => _rankBefore = UserStatIds.RankScore.AsInt);
        LoseRankedMatchFromLobby(kWaitFrames);
        Assert("the end view shows the defeat", () => View.titleText!.text == "Defeat");
        WaitFrames("look at both decks", kLookFrames);
        Tap("press continue: the result is reported", () => View.continueButton);
        WaitUntil("the rewards and the ranking points show", () => View.Step.IsCompleted && View.state == 1, kWaitFrames);
        WaitUntil("the reward lines are revealed", () => !View.rewardReveal!.Playing, kWaitFrames);
        Assert("the ranking points fell and the rank update shows the player's move and own row", () => UserStatIds.RankScore.AsInt < _rankBefore
            && View.rankRows is { SceneObject.ActiveSelf: true } rows && rows.ownSlot!.Rank == rows.update!.newRecord!.data!.rank && rows.slots.Any(static slot => slot.IsOwn));
        WaitFrames("look at the ranking points and the rank update", kLookFrames);
    }
}
