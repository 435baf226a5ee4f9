using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.social.tournament;
using game_service.records;

namespace Showcases.Social;

/// <summary>
/// The bracket screen of a four-player IGC tournament (bet 100, prize 300) seen by its player "You": the 4x4 map with
/// the player's semi-final against Ann preparing (its countdown running and the start button on), Ben's won
/// semi-final against Cid (who quit), and the final waiting for its second side.
/// </summary>
public sealed class TournamentShowcase : Showcase
{
    public const string kUserId = "you";

    private TournamentMapView? _view;

    public override string Name => "social/tournament";

    public override string Description => "A four-player tournament bracket with your semi-final about to start; no way in from the lobby.";

    public TournamentMapView View => _view ?? throw new InvalidOperationException("The screen is not built.");

    public override void Build(Scene scene)
    {
        Localization.SetLanguage(Localization.DefaultLanguage);
        Step("sign in as the player", () => global::kolra.userdata.UserData.UserId = kUserId);
        Step("show the bracket", () => _view = TournamentMapView.Show(new Tournament(Bracket())));
        WaitUntil("the bracket screen is shown", () => View.View.IsVisible, 120);
        Assert("the 4x4 map shows its three matches", () =>
            View.map4x4Node.ActiveSelf && !View.map8x8Node.ActiveSelf && View.uiMatches.Count(widget => widget.SceneObject.ActiveSelf) == 3);
        Assert("the player's preparing semi-final is the current match", () => TournamentManager.CurrentMatch?.id == "semi-1" && View.startButton.interactable);
        Assert("Cid quit and shows the lose mark", () => View.uiMatches[1].uiPlayer2.loseNode.ActiveSelf && View.uiMatches[1].uiPlayer1.winNode.ActiveSelf);
    }

    private static TournamentData Bracket() => new()
    {
        _id = "showcase-tournament",
        bet = 100,
        betCurrency = (int)BetCurrency.IGC,
        deckMode = DeckMode.Normal,
        reward = 300,
        size = 4,
        status = (int)TournamentStatus.Started,
        participants =
        [
            new() { userID = kUserId, name = "You", rp = 1520 },
            new() { userID = "ann", name = "Ann", rp = 1480 },
            new() { userID = "ben", name = "Ben", rp = 1610 },
            new() { userID = "cid", name = "Cid", rp = 1395, status = (int)TournamentPlayerStatus.Quit },
        ],
        matches =
        [
            new() { _id = "semi-1", round = 1, status = (int)TournamentStatus.Prepare, remainingTime = 95_000, user = new() { userID = kUserId }, opponent = new() { userID = "ann" } },
            new() { _id = "semi-2", round = 1, status = (int)TournamentStatus.Ended, winnerID = "ben", user = new() { userID = "ben" }, opponent = new() { userID = "cid", status = (int)TournamentPlayerStatus.Quit } },
            new() { _id = "final", round = 0, status = (int)TournamentStatus.Waiting, user = new() { userID = "ben" } },
        ],
    };
}
