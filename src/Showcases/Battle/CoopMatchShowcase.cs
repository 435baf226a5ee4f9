using System.Globalization;
using Engine;
using game.battle;
using game.battle.broker;
using game.battle.modes.coop;
using game.battle.modes.pvp;
using game.core;
using game.lobby.endgame;
using game.network;
using game.playerdata;
using kolra;
using kolra.boot;

namespace Showcases.Battle;

/// <summary>
/// An offline co-op match of the player's deck beside a bot partner: both boards meet the same waves and bosses, every
/// kill pays both boards, and the first mob at the end of a road defeats both players together with the explosion and
/// smoke; the co-op end view shows the wave and the CGC, and its continue button starts the match again from the first
/// wave. A bot plays the player's board too, for as few actions as a match that keeps no record for bots (the
/// showcase has no cloud backend to keep one in).
/// </summary>
public sealed class CoopMatchShowcase : Showcase
{
    private const int kRoundSeconds = 10;

    private CoopMatch? _match;
    private Task<List<HeroInfo>>? _deck;

    public override string Name => "battle/coop";

    public override string Description => "An offline co-op match beside a bot partner: both boards share the waves and lose together, and the end view starts it again.";

    private CoopMatch Match => _match ?? throw new InvalidOperationException("The match is not built.");

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile(Profiles.kDeviceOnlyName);
        _match = CoopMatch.Build();
        var config = GameConfig.Ins ?? throw new InvalidOperationException("The game's balance asset is not delivered.");
        config.roundDuration = kRoundSeconds;
        AddTitle("Co-op beside a bot", 130, 40);
        var status = AddTitle("", 175, 24);
        GameBroker.SubscribeAction(BattleScopes.Time, _ => status.text = StatusText(), callNow: false);

        Step("load the player's deck", () => _deck = BotMatch.LoadPlayerDeckAsync());
        WaitUntil("the deck is loaded", () => _deck!.IsCompleted, 300);
        Step("start the co-op match beside the bot partner", () =>
        {
            BaseEndGameView.OnContinue = () => Match.StartBeside(_deck!.Result);
            Match.StartBeside(_deck!.Result);
            var bot = Match.Main.AddComponent<BotController>();
            bot.Setup(new GameMatchData(config.matchDataVersion));
            bot.actionLimit = CoopPlayState.kMinActionSave;
        });
        WaitUntil("the first round starts after the boss roller", () => Match.Mode.IsPlaying, 360);
        Step("a bot plays the player's board too", () => Match.Main.Bot!.Enabled = true);
        WaitUntil("both boards meet the same monsters", () => Match.Main.Mobs.Count > 0 && Match.Partner.Mobs.Count > 0, 600);
        WaitUntil("the heroes kill monsters on both boards", () => Match.Main.kills > 0 && Match.Partner.kills > 0, 60 * 60);
        WaitUntil("the round bosses come on both boards", () => Match.Mode.BossPhase, 60 * (kRoundSeconds + 4));
        WaitUntil("a mob reaches the end of a road and both players lose together", () => Match.Root.PhaseManager.CurrentPhaseId == PhaseId.CoopEnd, 60 * 900);
        Assert("the explosion and the smoke show", () => Match.Mode.explosion!.ActiveSelf && Match.Mode.smoke!.ActiveSelf);
        WaitUntil("2 s and the wait for the partner later the co-op end view shows", () => EndCoopView.Ins is not null, 60 * 8);
        Assert("the view shows the wave reached", () => EndCoopView.Ins!.Summary!.wave == Match.Mode.CurrentWave && Match.Mode.CurrentWave > 0);
        WaitFrames("read the end view", 120);
        Step("continue to the rewards page", () => EndCoopView.Ins!.Continue());
        WaitFrames("read the rewards page", 60);
        Step("continue back", () => EndCoopView.Ins!.Continue());
        WaitUntil("a new match starts from the first wave", () => Match.Mode.IsPlaying && Match.Mode.CurrentWave <= 1, 360);
        Assert("the explosion and the smoke are gone", () => !Match.Mode.explosion!.ActiveSelf && !Match.Mode.smoke!.ActiveSelf);
    }

    private string StatusText() => string.Create(CultureInfo.InvariantCulture,
        $"wave {Match.Mode.CurrentWave}   CGC {Match.Mode.EarnedCgc:0.#}   gold {Match.Main.Gold} : {Match.Partner.Gold}   kills {Match.Main.kills} : {Match.Partner.kills}{(Match.Mode.BossPhase ? "   boss stage" : "")}");
}
