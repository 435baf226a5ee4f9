using System.Diagnostics;
using Engine;
using game.battle;
using game.battle.board;
using game.battle.modes.pvp;
using game.battle.standins;
using game.core;
using game.network;
using game.playerdata;
using game.units;
using kolra;

namespace Bench;

/// <summary>
/// Headless bot-against-bot player-versus-player matches at the host's fixed step, each from the start phase to its end
/// on a host of its own, on the delivered content. The first <see cref="kWarmUpMatches"/> matches warm the just-in-time
/// compiler up and are not reported: the runtime's tiered compiler with its profile-guided tier settles after about 15
/// matches (3 s) on a 15-core machine; of the measured ones it prints each match's simulated seconds per wall second,
/// bytes allocated per frame (over the whole match and after its first 10 simulated seconds) and the share of frames
/// after the first 10 s that allocate at all, then their medians. The steady state is told apart: the frames after the
/// first 10 s that make no engine object (no pool grows by a batch, nothing is instantiated), with their bytes per frame
/// and their share of the frames.
/// </summary>
public static class BotMatchRun
{
    private const int kMaxFrames = 60 * 60 * 30;
    private const int kWarmUpMatches = 20;
    private const int kMeasuredMatches = 5;

    public static void Run()
    {
        for (var i = 0; i < kWarmUpMatches; i++)
        {
            PlayMatch();
        }
        var results = new List<MatchFigures>();
        for (var i = 0; i < kMeasuredMatches; i++)
        {
            var figures = PlayMatch();
            results.Add(figures);
            Console.WriteLine($"match {i + 1}: {figures}");
        }
        var speed = Median(results.Select(r => r.SimulatedPerWall));
        var steady = Median(results.Select(r => (double)r.SteadyBytesPerFrame));
        var playing = Median(results.Select(r => (double)r.PlayingBytesPerFrame));
        var allocating = Median(results.Select(r => r.SteadyAllocatingPercent));
        var steadyState = Median(results.Select(r => (double)r.SteadyStateBytesPerFrame));
        var steadyStateAllocating = Median(results.Select(r => r.SteadyStateAllocatingPercent));
        Console.WriteLine($"median: {speed:0} simulated s per wall s (goal at least 2,500), {steady:0} bytes per frame after the first 10 s, " +
            $"{allocating:0.0} % of those frames allocating, {playing:0} without the frame the match ends in; in the frames that make no engine object {steadyState:0} bytes per frame (goal 0), " +
            $"{steadyStateAllocating:0.00} % of them allocating");
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    public readonly record struct MatchFigures(
        bool Ended, int Rounds, string Hearts, double Simulated, double Wall, long BytesPerFrame, long SteadyBytesPerFrame,
        double SteadyAllocatingPercent, long SteadyStateBytesPerFrame, double SteadyStatePercent, double SteadyStateAllocatingPercent,
        long PlayingBytesPerFrame)
    {
        public double SimulatedPerWall => Simulated / Wall;

        public override string ToString() =>
            $"ended {Ended}, rounds {Rounds}, hearts {Hearts}; simulated {Simulated:0} s in {Wall:0.000} s wall: " +
            $"{SimulatedPerWall:0} simulated s per wall s; bytes per frame {BytesPerFrame} overall, {SteadyBytesPerFrame} after the first 10 s, " +
            $"where {SteadyAllocatingPercent:0.0} % of the frames allocate, {PlayingBytesPerFrame} without the frame the match ends in; in the {SteadyStatePercent:0.0} % of those frames that make no " +
            $"engine object {SteadyStateBytesPerFrame} bytes per frame, {SteadyStateAllocatingPercent:0.0} % of them allocating";
    }

    private static MatchFigures PlayMatch() => PlayMatch(roster => roster.Take(5).ToList());

    /// <summary>Plays one bot-against-bot match with the deck <paramref name="deckOf"/> picks from the roster's heroes on both boards.</summary>
    public static MatchFigures PlayMatch(Func<List<HeroInfo>, List<HeroInfo>> deckOf)
    {
        using var host = new HeadlessHost();
        // The match runs on no environment profile on purpose: its profile settings read as off, unreported.
        GlobalConfig.RunWithoutProfile();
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
        var heroes = deckOf(host.Wait(() => StandInHeroes.RegisterRosterAsync()));
        var previous = Log.MinimumLevel;
        Log.MinimumLevel = LogLevel.Error + 1;
        try
        {
            root.StartBotMatch(heroes);
            var record = new GameMatchData(1);
            record.SetHeroes(heroes);
            main.AddComponent<BotController>().Setup(record);
            root.PhaseManager.ChangePhase(PhaseId.PVPPlay);
            host.Step();
            var frames = 0;
            var meter = new FrameMeter();
            var wall = Stopwatch.StartNew();
            var start = GC.GetAllocatedBytesForCurrentThread();
            while (root.PhaseManager.CurrentPhaseId != PhaseId.Stand && frames < kMaxFrames)
            {
                meter.BeforeFrame();
                host.Step();
                meter.AfterFrame();
                frames++;
                if (root.pvpMode.IsPlaying && main.Bot is { Enabled: false } bot && frames < 120)
                {
                    bot.Enabled = true;
                }
            }
            wall.Stop();
            return new MatchFigures(
                root.PhaseManager.CurrentPhaseId == PhaseId.Stand,
                root.pvpMode.Round,
                $"{main.Hearts}:{other.Hearts}",
                frames * host.FixedStep,
                wall.Elapsed.TotalSeconds,
                (GC.GetAllocatedBytesForCurrentThread() - start) / Math.Max(1, frames),
                meter.AfterStart.BytesPerFrame,
                meter.AfterStart.AllocatingPercent,
                meter.SteadyState.BytesPerFrame,
                100.0 * meter.SteadyState.Frames / Math.Max(1, meter.AfterStart.Frames),
                meter.SteadyState.AllocatingPercent,
                meter.BeforeEnd.BytesPerFrame);
        }
        finally
        {
            Log.MinimumLevel = previous;
        }
    }
}
