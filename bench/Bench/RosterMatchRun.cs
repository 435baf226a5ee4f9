using System.Diagnostics;
using Bench.Balance;
using game.playerdata;

namespace Bench;

/// <summary>
/// Headless matches whose decks together hold the whole roster: the roster's heroes in roster order cut into decks of
/// five (the last one filled from the roster's start), each deck played bot against bot and builder against builder
/// with the same deck on both boards. After <see cref="kWarmUpRounds"/> unreported rounds of every deck group and
/// pairing, which let the tiered compiler settle on each group's code, it plays every deck group <see cref="kRounds"/>
/// times and prints, per group and pairing, the medians of simulated seconds per wall second and of the bytes per frame after
/// the first 10 s, over all frames and over the frames that make no engine object; then the same over all groups.
/// </summary>
public static class RosterMatchRun
{
    public const int kDeckSize = 5;
    private const int kRounds = 3;
    private const int kWarmUpRounds = 2;

    public static void Run()
    {
        var groups = DeckGroups(HeroCount());
        for (var round = 0; round < kWarmUpRounds; round++)
        {
            foreach (var group in groups)
            {
                BotMatchRun.PlayMatch(roster => DeckOf(group, roster));
                PlayBuilders(1, roster => DeckOf(group, roster));
            }
        }
        var rows = new List<(string Group, string Pairing, double Speed, long Steady, long Playing, long SteadyState)>();
        foreach (var group in groups)
        {
            var name = $"heroes {group[0] + 1}-{group[^1] + 1}";
            var bots = Enumerable.Range(0, kRounds).Select(_ => BotMatchRun.PlayMatch(roster => DeckOf(group, roster))).ToList();
            rows.Add((name, "bot vs bot", Median(bots.Select(f => f.SimulatedPerWall)), (long)Median(bots.Select(f => (double)f.SteadyBytesPerFrame)),
                (long)Median(bots.Select(f => (double)f.PlayingBytesPerFrame)), (long)Median(bots.Select(f => (double)f.SteadyStateBytesPerFrame))));
            var builders = Enumerable.Range(1, kRounds).Select(seed => PlayBuilders(seed, roster => DeckOf(group, roster))).ToList();
            rows.Add((name, "builder vs builder", Median(builders.Select(b => b.Speed)), (long)Median(builders.Select(b => (double)b.Steady)),
                (long)Median(builders.Select(b => (double)b.Playing)), (long)Median(builders.Select(b => (double)b.SteadyState))));
            Console.WriteLine($"{name}: bot vs bot {rows[^2].Speed:0} s/s, {rows[^2].Steady} B/frame ({rows[^2].SteadyState} steady); " +
                $"builder vs builder {rows[^1].Speed:0} s/s, {rows[^1].Steady} B/frame ({rows[^1].SteadyState} steady)");
        }
        Console.WriteLine();
        Console.WriteLine("| deck group | pairing | simulated s per wall s | bytes per frame after 10 s | without the match's end frame | in frames making no engine object |");
        Console.WriteLine("|---|---|---|---|---|---|");
        foreach (var row in rows)
        {
            Console.WriteLine($"| {row.Group} | {row.Pairing} | {row.Speed:0} | {row.Steady} | {row.Playing} | {row.SteadyState} |");
        }
        Console.WriteLine($"median over the groups: {Median(rows.Select(r => r.Speed)):0} simulated s per wall s (goal at least 2,000), " +
            $"slowest {rows.Min(r => r.Speed):0}; bytes per frame after 10 s at most {rows.Max(r => r.Steady)}, without the match's end frame at most " +
            $"{rows.Max(r => r.Playing)}, in frames making no engine object " +
            $"at most {rows.Max(r => r.SteadyState)} (goal 0)");
    }

    private static List<HeroInfo> DeckOf(int[] group, List<HeroInfo> roster) => group.Select(index => roster[index]).ToList();

    /// <summary>The roster's indices in decks of <see cref="kDeckSize"/>, the last deck filled from the roster's start.</summary>
    public static List<int[]> DeckGroups(int heroes)
    {
        var groups = new List<int[]>();
        for (var start = 0; start < heroes; start += kDeckSize)
        {
            groups.Add(Enumerable.Range(start, kDeckSize).Select(index => index % heroes).ToArray());
        }
        return groups;
    }

    private static int HeroCount()
    {
        var count = 0;
        BotMatchRun.PlayMatch(roster =>
        {
            count = roster.Count;
            return roster.Take(kDeckSize).ToList();
        });
        return count;
    }

    private static (double Speed, long Steady, long Playing, long SteadyState) PlayBuilders(int seed, Func<List<HeroInfo>, List<HeroInfo>> deckOf)
    {
        var meter = new FrameMeter();
        var wall = Stopwatch.StartNew();
        var outcome = BalanceMatch.Play(seed, new BuilderPolicy(), new BuilderPolicy(), deckOf, meter);
        wall.Stop();
        return (outcome.Minutes * 60 / wall.Elapsed.TotalSeconds, meter.AfterStart.BytesPerFrame, meter.BeforeEnd.BytesPerFrame, meter.SteadyState.BytesPerFrame);
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
