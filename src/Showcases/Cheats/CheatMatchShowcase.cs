using Engine;
using game.battle;
using game.battle.modes.pvp;
using game.battle.standins;
using game.lobby.cheats;
using game.playerdata;
using game.units.bosses;
using kolra;
using kolra.boot;
using kolra.ui.overlays;
using kolra.ui.switchers;

namespace Showcases.Cheats;

/// <summary>
/// The developer's cheat match offline in a development profile: the opponent board stands idle, the in-match cheat
/// panel sends the opponent's third deck hero down the road as a hero mob every 1.5 s, then a boss at level 3 on both
/// roads, with the frame-time readout in the top-right corner; then its normal mode brings the match's own waves back,
/// with the opponent's bot playing, and its wave jump moves them on to wave 20.
/// </summary>
public sealed class CheatMatchShowcase : Showcase
{
    private BotMatch? _match;
    private Task<List<HeroInfo>>? _heroes;

    public override string Name => "dev/cheat-match";

    public override string Description => "The developer's cheat panel in a match against an idle bot: hero mobs and bosses sent down the roads, then the normal mode at wave 20.";

    private BotMatch Match => _match ?? throw new InvalidOperationException("The match is not built.");

    private static IngameCheatView Panel => IngameCheatViewBuilder.Ensure();

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile();
        _match = BotMatch.Build();
        new SceneObject("Frame time").AddComponent<FPSDisplay>();
        Step("load the deck heroes", () => _heroes = StandInHeroes.RegisterDeckAsync());
        WaitUntil("the deck heroes are loaded", () => _heroes!.IsCompleted);
        Step("start the cheat match against an idle bot", () =>
        {
            Match.Root.StartBotMatch(_heroes!.Result);
            Match.Root.PhaseManager.ChangePhase(PhaseId.PVPPlayCheat);
        });
        WaitUntil("the cheat match runs", () => Match.Root.pvpMode is { IsPlaying: true } && Panel.IsVisible, 120);
        Step("switch to a series and send the third hero", () =>
        {
            World.FindFirst<CheatSpawnModeButton>()!.GetComponent<UISwitcherButton>()!.Toggle();
            Spawn<CheatSpawnMob>(button => button.HeroIndex == 2).Press();
        });
        WaitFrames("hero mobs come one every 1.5 s", 300);
        Assert("several hero mobs walk the road", () => Match.Main.Mobs.Count >= 3);
        Step("spawn a level 3 boss on both roads", () =>
        {
            World.FindFirst<CheatSpawnSideButton>()!.GetComponent<UISwitcherButton>()!.Toggle();
            var boss = Spawn<CheatSpawnBoss>(static _ => true);
            boss.lvBossField!.text = "3";
            boss.Press();
        });
        WaitFrames("look at the match", 90);
        Assert("the boss walks both roads and the opponent bought nothing", () =>
            Match.Main.Mobs.OfType<BossController>().Any() && Match.Opponent.Mobs.OfType<BossController>().Any() && Match.Opponent.Heroes.Count == 0);
        TapNamed("press the normal mode", "Normal mode");
        Assert("the match's own waves are back with the bot playing", () =>
            Match.Root.pvpMode!.WaveController is not CheatPVPWaveController && Match.Opponent.Bot is { Enabled: true });
        TapNamed("press the wave jump", $"Wave {CheatBattleButton.kDefaultWave}");
        Assert("the waves are at wave 20", () => Match.Root.pvpMode!.CurrentWave == CheatBattleButton.kDefaultWave);
        WaitFrames("look at the normal match", 240);
    }

    private static T Spawn<T>(Func<T, bool> which) where T : CheatButton => Panel.cheatButtons.OfType<T>().First(which);
}
