using System.Globalization;
using Engine;
using game.battle;
using game.battle.broker;
using game.battle.modes.pvp;
using game.battle.standins;
using game.core;
using game.network;
using game.playerdata;

namespace Showcases.Battle;

/// <summary>
/// A whole offline player-versus-player match between two bots, built as the game builds a match against a bot (the
/// player's board, the bot's board beyond it and the in-match screen), with a bot playing the player's board too:
/// waves of hero mobs from the other deck with their bars and floating hit numbers, boss stages with the pull-back,
/// hearts falling with their gate's hit, and the result with the losing gate's explosion.
/// </summary>
public sealed class BotMatchShowcase : Showcase
{
    private const int kRoundSeconds = 8;

    private BotMatch? _match;

    public override string Name => "battle/bot-match";

    public override string Description => "Two bots play a whole match against each other, from the first wave to the last heart.";

    private BotMatch Match => _match ?? throw new InvalidOperationException("The match is not built.");

    private PVPMode Mode => Match.Root.pvpMode!;

    public override void Build(Scene scene)
    {
        _match = BotMatch.Build();
        var config = GameConfig.Ins ?? throw new InvalidOperationException("The game's balance asset is not delivered.");
        config.roundDuration = kRoundSeconds;

        AddTitle("Bot against bot", 130, 40);
        var status = AddTitle("", 175, 22);
        GameBroker.SubscribeAction(BattleScopes.Time, _ => status.text = StatusText(), callNow: false);

        Task<List<HeroInfo>>? heroes = null;
        Step("load the deck heroes", () => heroes = StandInHeroes.RegisterDeckAsync());
        WaitUntil("the deck heroes are loaded", () => heroes!.IsCompleted);
        Step("start a match of two bots", () =>
        {
            Match.Root.StartBotMatch(heroes!.Result);
            var bot = Match.Main.AddComponent<BotController>();
            var record = new GameMatchData(config.matchDataVersion);
            record.SetHeroes(heroes.Result);
            bot.Setup(record);
            Match.Root.PhaseManager.ChangePhase(PhaseId.PVPPlay);
        });
        WaitUntil("the first round starts after the boss popup", () => Mode.IsPlaying, 600);
        Step("the local bot plays too", () => Match.Main.Bot!.Enabled = true);
        Assert("a round boss is drawn", () => Mode.CurrentBossConfig is not null);
        WaitUntil("the round time runs out and the mobs are pulled back", () => Mode.BossIntroRunning, 60 * (kRoundSeconds + 2));
        WaitUntil("both round bosses come", () => Mode.BossPhase, 180);
        WaitUntil("a mob reaches a gate, which shows its hit", () => Mode.mcGate!.HitCount + Mode.opponentGate!.HitCount > 0, 60 * 600);
        WaitUntil("a board loses its last heart and the match ends", () => Match.Root.PhaseManager.CurrentPhaseId == PhaseId.Stand, 60 * 900);
        Assert("one board has no hearts left and its gate exploded", () =>
            (Match.Main.Hearts == 0 ? Mode.mcGate : Match.Opponent.Hearts == 0 ? Mode.opponentGate : null) is { explosion.ActiveSelf: true });
    }

    private string StatusText() => string.Create(CultureInfo.InvariantCulture,
        $"round {Mode.Round}  gold {Match.Main.Gold} : {Match.Opponent.Gold}{(Mode.BossPhase ? "  boss stage" : "")}");
}
