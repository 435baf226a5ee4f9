using Backend.Contract.Records;
using Engine;
using Engine.Platform;
using game.battle;
using game.lobby.view;
using game.social.tournament;
using game_service;
using Showcases.Heroes;

namespace Showcases.Social;

/// <summary>
/// The bracket of a four-player gold tournament from the lobby's tournament tab, on the local backend: a new guest
/// enters the lobby; Ann, Ben and Cid wait in a tournament and the guest takes its last seat, paying the bet, as the
/// tournament's lobby room does once it is full; a press on the tournament tab then takes the registered player back
/// to the bracket, whose 4x4 map shows both semi-finals preparing, the guest's against Cid with its start button on,
/// and the final waiting for both sides.
/// </summary>
public sealed class TournamentShowcase : FromLobbyShowcase
{
    public const int kSeat = 3;
    private const int kLookFrames = 60;

    private static readonly string[] kWaiting = ["Ann", "Ben", "Cid"];

    private Task<string> _join = Task.FromResult(string.Empty);

    public override string Name => "social/tournament";

    public override string Description => "A four-player tournament's bracket from the lobby's tournament tab, your semi-final about to start.";

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        Step("take the last seat of a tournament three players wait in", () => _join = TakeLastSeat());
        WaitUntil("the seat is taken", () => _join.IsCompleted, HeroCollectionShowcase.kAnswerFrames);
        Assert("the player is registered in the tournament", () => _join.Result.Length > 0 && GameService.CurrentTournamentId == _join.Result);
        TapNamed("press the tournament tab", LobbyNames.kTournamentTab);
        WaitUntil("the bracket is shown", () => Bracket() is { View.IsVisible: true } && GameManager.Current?.PhaseManager.CurrentPhaseId == PhaseId.TournamentMap,
            HeroCollectionShowcase.kAnswerFrames);
        Assert("the 4x4 map shows its three matches", () => Bracket() is { } view
            && view.map4x4Node.ActiveSelf && !view.map8x8Node.ActiveSelf && view.uiMatches.Count(static widget => widget.SceneObject.ActiveSelf) == 3);
        Assert("the player's preparing semi-final is the current match with its start button on", () =>
            TournamentManager.CurrentMatch is { HasLocalPlayer: true, status: TournamentStatus.Prepare, round: 1 } && Bracket()!.startButton.interactable);
        WaitFrames("look at the bracket", kLookFrames);
    }

    private static TournamentMapView? Bracket() => World.FindFirst<TournamentMapView>();

    /// <summary>Opens the tournament with the three waiting players, then joins its last seat as the full lobby room makes every player do.</summary>
    private static async Task<string> TakeLastSeat() =>
        LocalServiceSwitch.OpenTournament(kWaiting) is { } id ? await TournamentManager.RequestJoin(id, kSeat) : string.Empty;
}
