using System.Globalization;
using Engine;
using game.battle;
using game.battle.broker;
using game.battle.modes.coop;
using game.battle.standins;
using game.lobby.endgame;
using game.network.client;
using kolra.boot;
using kolra.userdata.stats;
using Showcases.Battle;

namespace Showcases.Network;

/// <summary>
/// An online co-op match between two desktop programs on one local services server: the program signs in to the cloud
/// and the game backend, downloads its cards (its deck takes them) and enters the co-op search. The first program
/// waits in its co-op room as master; the second joins one at random; once both loaded the monsters and exchanged the
/// ready handshake they defend side by side: the partner's heroes and the monsters of its roads appear on the board
/// beyond the player's, every kill pays both, and the first monster at the end of a road ends the match for both, who
/// see the co-op end view.
/// </summary>
public sealed class CoopSearchShowcase : Showcase
{
    private const int kSearchFrames = 60 * 60 * 5;
    private const int kBuyFrames = 60;
    private const int kBuys = 8;

    private CoopMatch? _match;
    private ClientNetwork? _network;
    private Task? _heroes;
    private Task<bool>? _login;

    public override string Name => "network/coop";

    public override string Description => "Two desktop programs meet in the online co-op search and defend side by side, on the local services.";

    private CoopMatch Match => _match ?? throw new InvalidOperationException("The match is not built.");

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile();
        _match = CoopMatch.Build();
        _network = new SceneObject("ClientNetwork").AddComponent<ClientNetwork>();
        BaseEndGameView.OnContinue = () => Match.Root.PhaseManager.ChangePhase(PhaseId.CoopFindOpponent);

        AddTitle("Online co-op", 130, 40);
        var status = AddTitle("", 175, 24);
        GameBroker.SubscribeAction(BattleScopes.Gold, _ => status.text = StatusText(), callNow: false);

        Step("load the stand-in heroes and sign in", () =>
        {
            _heroes = StandInHeroes.RegisterRosterAsync();
            _login = ShowcasePlayer.SignInAsync();
        });
        WaitUntil("the deck is loaded and the backend session open", () => _heroes!.IsCompleted && _login!.IsCompleted, kSearchFrames);
        Assert("the backend accepted the login", () => _login!.Result);
        Step("enter the co-op search", () =>
        {
            _network.Client.LocalPlayer.NickName = "Desktop " + UserStatIds.UserId[..Math.Min(6, UserStatIds.UserId.Length)];
            Match.Root.PhaseManager.ChangePhase(PhaseId.CoopFindOpponent);
            status.text = "searching for a partner: start a second program with the same command";
        });
        WaitUntil("a partner is found, the monsters are loaded and both are ready", () => Match.Root.PhaseManager.CurrentPhaseId == PhaseId.CoopPlay, kSearchFrames);
        WaitUntil("the start handshake starts the first round", () => Match.Mode.IsPlaying, kSearchFrames);
        for (var i = 1; i <= kBuys; i++)
        {
            WaitFrames($"wait before buy {i}", kBuyFrames);
            Step($"buy hero {i}", () => GameBroker.BuyRandomHero());
        }
        WaitUntil("the partner's heroes stand on the partner board", () => Match.Partner.Heroes.Count > 0, kSearchFrames);
        WaitUntil("a monster reaches the end of a road and the match ends for both", () => EndCoopView.Ins is not null, kSearchFrames);
    }

    private string StatusText() => string.Create(CultureInfo.InvariantCulture,
        $"wave {Match.Mode.CurrentWave}   gold {Match.Main.Gold} : {Match.Partner.Gold}   partner {Match.Partner.UserId}: {Match.Partner.Heroes.Count} heroes");
}
