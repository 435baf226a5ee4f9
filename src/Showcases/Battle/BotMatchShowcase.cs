using System.Globalization;
using System.Numerics;
using Engine;
using game.battle;
using game.battle.board;
using game.battle.broker;
using game.battle.modes.pvp;
using game.battle.standins;
using game.battle.units;
using game.core;
using game.network;
using game.playerdata;
using game.units;

namespace Showcases.Battle;

/// <summary>
/// A whole offline player-versus-player match between two bots on two boards, the second board above the first:
/// waves of hero mobs from the other deck with their bars and floating hit numbers, boss stages with the pull-back,
/// hearts falling, and the result.
/// </summary>
public sealed class BotMatchShowcase : Showcase
{
    private const int kRoundSeconds = 8;

    private GameManager? _root;
    private CharacterController? _main;
    private CharacterController? _other;

    public override string Name => "battle/bot-match";

    public override string Description => "A whole offline player-versus-player match between two bots on two boards, the second board above the first.";

    private PVPMode Mode => _root?.pvpMode ?? throw new InvalidOperationException("The match is not built.");

    public override void Build(Scene scene)
    {
        (_root, _main, _other) = TwoBoardScene.Build(new Vector3(0, 30, 12), new Vector3(0, 0, -6), "Bot board", new Vector3(0, 0, -13));
        RoundSounds.AddTo(_root.pvpMode!);
        new SceneObject("Hit numbers").AddComponent<UnitStatePopups>();
        var config = GameConfig.Ins ?? throw new InvalidOperationException("The game's balance asset is not delivered.");
        config.roundDuration = kRoundSeconds;

        AddTitle("Bot against bot", 60, 48);
        var status = AddTitle("", 120, 22);
        GameBroker.SubscribeAction(BattleScopes.Time, _ => status.text = StatusText(), callNow: false);

        Task<List<HeroInfo>>? heroes = null;
        Step("load the deck heroes", () =>
        {
            StandInMobs.Register(GameConfig.Ins!);
            heroes = StandInHeroes.RegisterDeckAsync();
        });
        WaitUntil("the deck heroes are loaded", () => heroes!.IsCompleted);
        Step("start a match of two bots", () =>
        {
            _root.StartBotMatch(heroes!.Result);
            var bot = _main.AddComponent<BotController>();
            var record = new GameMatchData(config.matchDataVersion);
            record.SetHeroes(heroes.Result);
            bot.Setup(record);
            _root.PhaseManager.ChangePhase(PhaseId.PVPPlay);
        });
        WaitUntil("the first round starts after the boss popup", () => Mode.IsPlaying, 120);
        Step("the local bot plays too", () => _main.Bot!.Enabled = true);
        Assert("a round boss is drawn", () => Mode.CurrentBossConfig is not null);
        WaitUntil("the round time runs out and the mobs are pulled back", () => Mode.BossIntroRunning, 60 * (kRoundSeconds + 2));
        WaitUntil("both round bosses come", () => Mode.BossPhase, 180);
        WaitUntil("a board loses its last heart and the match ends", () => _root.PhaseManager.CurrentPhaseId == PhaseId.Stand, 60 * 900);
        Assert("one board has no hearts left", () => _main.Hearts == 0 || _other.Hearts == 0);
    }

    private string StatusText() => string.Create(CultureInfo.InvariantCulture,
        $"round {Mode.Round}  wave {Mode.CurrentWave}  time {Math.Max(0, Mode.RoundTimeLeft):0}  hearts {_main!.Hearts} : {_other!.Hearts}  gold {_main.Gold} : {_other.Gold}{(Mode.BossPhase ? "  boss stage" : "")}");
}
