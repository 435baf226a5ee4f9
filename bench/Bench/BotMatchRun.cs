using System.Diagnostics;
using Engine;

namespace Bench;

/// <summary>
/// A headless bot-against-bot player-versus-player match at the host's fixed step, from the start phase to its end: prints
/// simulated seconds per wall second and the bytes allocated per frame, over the whole match and after the first 10
/// simulated seconds. Hero mobs get a hundredth of their cards' hit points per wave step so that the stand-in heroes
/// (level 1, star 1) hold out for several rounds and the boss stages come.
/// </summary>
public static class BotMatchRun
{
    private const int kMaxFrames = 60 * 60 * 30;
    private const float kHeroMobHealScale = 0.01f;

    public static void Run()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("Battle").AddComponent<GameManager>();
        root.pvpMode = new SceneObject("PVP mode").AddComponent<PVPMode>();
        var template = Resources.Load<BoardTemplate>(BoardTemplate.kResourcePath)
            ?? throw new InvalidOperationException("The board template is not delivered.");
        var main = BoardTemplateBuilder.Build(template, isMC: true, "Main board");
        var other = BoardTemplateBuilder.Build(template, isMC: false, "Bot board");
        main.Partner = other;
        other.Partner = main;
        root.pvpMode.mainCharacter = main;
        var config = GameConfig.Ins ?? throw new InvalidOperationException("The game's balance asset is not delivered.");
        StandInMobs.Register(config);
        config.pvpMode.healScale = kHeroMobHealScale;
        config.pvpMode.roundHealMultiply = kHeroMobHealScale;
        var heroes = host.Wait(() => StandInHeroes.RegisterDeckAsync());
        var previous = Log.MinimumLevel;
        Log.MinimumLevel = LogLevel.Error + 1;
        try
        {
            root.StartBotMatch(heroes);
            main.AddComponent<BotController>().Setup(new GameMatchData(1) { heroes = heroes });
            root.PhaseManager.ChangePhase(PhaseId.PVPPlay);
            host.Step();
            var frames = 0;
            long steadyBytes = 0;
            var steadyFrames = 0;
            var wall = Stopwatch.StartNew();
            var start = GC.GetAllocatedBytesForCurrentThread();
            while (root.PhaseManager.CurrentPhaseId != PhaseId.Stand && frames < kMaxFrames)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                host.Step();
                frames++;
                if (root.pvpMode.IsPlaying && main.Bot is { Enabled: false } bot && frames < 120)
                {
                    bot.Enabled = true;
                }
                if (frames > 600)
                {
                    steadyBytes += GC.GetAllocatedBytesForCurrentThread() - before;
                    steadyFrames++;
                }
            }
            wall.Stop();
            var simulated = frames * host.FixedStep;
            Console.WriteLine($"match ended: {root.PhaseManager.CurrentPhaseId == PhaseId.Stand}, rounds {root.pvpMode.Round}, hearts {main.Hearts}:{other.Hearts}");
            Console.WriteLine($"simulated {simulated:0} s in {wall.Elapsed.TotalSeconds:0.00} s wall: {simulated / wall.Elapsed.TotalSeconds:0} simulated s per wall s");
            Console.WriteLine($"bytes per frame: {(GC.GetAllocatedBytesForCurrentThread() - start) / Math.Max(1, frames)} overall, {steadyBytes / Math.Max(1, steadyFrames)} after the first 10 s");
        }
        finally
        {
            Log.MinimumLevel = previous;
        }
    }
}
