using System.Globalization;
using Engine;
using Engine.UI;
using game.battle;
using game.battle.board;
using game.battle.broker;
using game.battle.modes.pvp;
using game.battle.standins;
using game.network.client;
using kolra.userdata.stats;
using Showcases.Battle;

namespace Showcases.Network;

/// <summary>
/// An online player-versus-player match between two desktop programs on one local services server: the program signs
/// in to the cloud and the game backend, downloads its cards (its deck takes them) and takes a rank score above the profile threshold, and
/// enters the PvP search. The first program waits in its room as master; the second joins it by filter; after the
/// minimum find time and the ready handshake both play: the start handshake begins the first round on both. Each buys a
/// hero every second while it has the gold; the heroes the other program buys, and the units walking its roads, appear
/// on the opponent board beyond the player's. The match plays on the boards and in-match screen the game builds for a
/// player-versus-player match.
/// </summary>
public sealed class PvpSearchShowcase : Showcase
{
    private const int kRankScore = 1500;
    private const int kSearchFrames = 60 * 60 * 5;
    private const int kBuyFrames = 60;
    private const int kBuys = 8;

    private BotMatch? _match;
    private ClientNetwork? _network;
    private Task? _heroes;
    private Task<bool>? _login;

    public override string Name => "network/pvp";

    public override string Description => "Two desktop programs find each other in the online PvP search and play a match, on the local services.";

    private BotMatch Match => _match ?? throw new InvalidOperationException("The match is not built.");

    private CharacterController Main => Match.Main;

    private CharacterController Opponent => Match.Opponent;

    private GameManager Root => Match.Root;

    public override void Build(Scene scene)
    {
        Localization.SetLanguage(Localization.DefaultLanguage);
        _match = BotMatch.Build();
        _network = new SceneObject("ClientNetwork").AddComponent<ClientNetwork>();

        AddTitle("Online PvP", 130, 40);
        var status = AddTitle("", 175, 22);
        GameBroker.SubscribeAction(BattleScopes.Gold, root => status.text = StatusText(), callNow: false);

        Step("register the heroes and sign in", () =>
        {
            _heroes = StandInHeroes.RegisterRosterAsync();
            _login = ShowcasePlayer.SignInAsync();
        });
        WaitUntil("the deck is loaded and the backend session open", () => _heroes!.IsCompleted && _login!.IsCompleted, kSearchFrames);
        Assert("the backend accepted the login", () => _login!.Result);
        Step("enter the PvP search", () =>
        {
            UserStatIds.SetRankingPoint(kRankScore);
            _network.Client.LocalPlayer.NickName = "Desktop " + UserStatIds.UserId[..Math.Min(6, UserStatIds.UserId.Length)];
            Root.PhaseManager.ChangePhase(PhaseId.PVPFindOpponent);
            status.text = "searching for an opponent: start a second program with the same command";
        });
        WaitUntil("an opponent is found and both are ready", () => Root.PhaseManager.CurrentPhaseId == PhaseId.PVPPlay, kSearchFrames);
        WaitUntil("the start handshake starts the first round", () => Root.pvpMode is { IsPlaying: true }, kSearchFrames);
        Step("show the boards' state", () => status.text = StatusText());
        for (var i = 1; i <= kBuys; i++)
        {
            WaitFrames($"wait before buy {i}", kBuyFrames);
            Step($"buy hero {i}", () => GameBroker.BuyRandomHero());
        }
        WaitUntil("the opponent's heroes stand on the opponent board", () => Opponent.Heroes.Count > 0, kSearchFrames);
    }

    private string StatusText() => string.Create(CultureInfo.InvariantCulture,
        $"heroes {Main.Heroes.Count} : {Opponent.Heroes.Count}   opponent {Opponent.UserId[..Math.Min(6, Opponent.UserId.Length)]}");
}
