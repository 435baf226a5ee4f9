/*
 * Follows one bracket match across scenes, from the lobby root through the match scene to the
 * bracket on a new lobby root. Both sides join from the bracket, and once play has begun the test
 * empties the loser's board through TakeEveryHeart instead of playing the waves out. The winner's
 * end view and the backend's record must then agree before the continue button is clicked. InScene
 * and Hidden are the checks polled along the way.
 */
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle;
using game.battle.modes.pvp;
using game.lobby.endgame;
using game.lobby.scenes;
using game.lobby.view;
using game.network.client;
using game.social.tournament;
using game.units;
using Game.Tests.Network;
using game_service.records;
using kolra;
using LocalServices.Backend.Tournaments;

namespace Game.Tests.Social.Tournament;

/// <summary>
/// Two sides of a bracket match that, as in the desktop program, stand on the main scene's lobby root (which holds no
/// game mode): the match plays in the match scene, and its end takes the winner back to the bracket on the main scene.
/// </summary>
[ServicesHost]
public sealed class TournamentMatchSceneTests : TournamentPlayers
{
    [Fact]
    public void From_the_lobby_root_the_match_plays_in_the_match_scene_and_its_winner_returns_to_the_bracket_on_a_new_lobby_root()
    {
        var players = new[] { "ann", "ben", "cid", "dee" }.Select(name => Entrant(name)).ToArray();
        var id = Bracket(players, DeckMode.Normal);
        var (a, b) = (players[0], players[1]);
        var sides = new[] { (a, FirstMatch(a)), (b, FirstMatch(b)) };
        foreach (var (player, match) in sides)
        {
            player.StandOnLobbyRoot();
            // No game mode may exist before the match, or the later check that the winner came
            // back to a plain lobby root would prove nothing.
            Assert.Null(GameManager.Current!.pvpMode);
            Enter(player, PhaseId.TournamentMap);
            TournamentManager.JoinMatch(match);
        }

        Until(() => InScene(a, BotMatchScene.Name, PhaseId.TournamentMatchPlay) && InScene(b, BotMatchScene.Name, PhaseId.TournamentMatchPlay), "both playing in the match scene");
        foreach (var player in new[] { a, b })
        {
            Until(() => { player.Host.Enter(); return Hidden(FindOpponentView.kViewName) && Hidden(TournamentMatchView.kViewName); }, "the versus and match-room screens gone");
        }
        Until(() => { a.Host.Enter(); return World.FindAll<MobController>().Count > 0; }, "the first wave's mobs on ann's road");
        // A local function, so that each use looks the match up again and sees the backend's
        // present status.
        BracketMatch BackendMatch() => Services.Backend.Tournaments.Find(id)!.Match(sides[0].Item2.id)!;
        Assert.Equal(TournamentState.Started, BackendMatch().Status);
        // Either side may be the room's master, and the hearts are taken on the master's device,
        // but "b" is the loser in both cases, so the winner is known in advance.
        TakeEveryHeart(a.Network.IsMasterClient ? a : b, loser: b);

        Until(() => { a.Host.Enter(); return EndGameView.Ins is { Result.won: true }; }, "ann's won end view");
        Until(() => BackendMatch().Status == TournamentState.Ended, "the match ended on the backend");
        Assert.Equal(a.UserId, BackendMatch().WinnerId);
        a.Host.Enter();
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = true };
        EndGameView.Ins!.continueButton!.Click();

        Until(() => InScene(a, MainScene.Name, PhaseId.TournamentMap), "ann back at the bracket");
        a.Host.Enter();
        Assert.Equal(LobbyRoot.kName, GameManager.Current!.Name);
        Assert.Null(GameManager.Current.pvpMode);
        Assert.Equal(id, TournamentMapView.tournament?.id);
        Assert.NotEqual(ViewVisibility.Hidden, UiSystem.Require().Views.Find(TournamentMapView.kViewName)!.Visibility);
    }

    /// <summary>The master takes every heart of the loser's board and tells the other device, as for a mob at the gate.</summary>
    private static void TakeEveryHeart(PvpPlayer master, PvpPlayer loser)
    {
        master.Host.Enter();
        var root = GameManager.Current!;
        // On the loser's own device the board is the main character; on the other device the same
        // board belongs to its partner.
        var board = master == loser ? root.MainCharacter! : root.MainCharacter!.Partner!;
        var hearts = board.Hearts;
        // The flag is inverted because the receiver sees the boards the other way round: the
        // partner's board here is the main one there. The heart count is read beforehand, as the
        // event and the local loss must use the same number.
        root.Room!.RaiseEvent(RoomEventCodes.Code6, new object[] { !board.isMC, hearts });
        board.LoseHearts(hearts, root.Economy.compensationGold, root.Economy.maxHeart);
    }

    /// <summary>
    /// A view that was never created counts as hidden too, since the lookup then finds nothing.
    /// </summary>
    private static bool Hidden(string view) => UiSystem.Require().Views.Find(view) is not { Visibility: not ViewVisibility.Hidden };

    /// <summary>
    /// Phase and scene must both fit, as the phase alone does not show that the scene change has
    /// finished.
    /// </summary>
    private static bool InScene(PvpPlayer player, string scene, PhaseId phase) =>
        player.Phases.CurrentPhaseId == phase && player.Host.World.ActiveScene.Name == scene;
}
