using System.Globalization;
using game.playerdata;

namespace Bench.Balance;

/// <summary>
/// The co-op balance simulation: scripted policies on the player's board beside the bot over the same seeds (25
/// unless <c>--seeds N</c> says otherwise), on the new guest's first deck and on decks drawn from the whole roster
/// (<see cref="RosterDraw"/>), printed as a table of the waves and rounds reached, the bosses, the CGC the backend
/// pays and the match length. <c>--csv PATH</c> also writes one row per match. The matches run side by side on
/// <c>--parallel N</c> threads (the core count unless told), each seeded on its own.
/// </summary>
public static class CoopRun
{
    public const int kDefaultSeeds = 25;

    private static readonly (string Name, BalancePolicy Policy, bool Roster)[] s_pairings =
    [
        ("idle beside bot", new IdlePolicy(), false),
        ("buyer beside bot", new BuyerPolicy(), false),
        ("builder beside bot", new BuilderPolicy(), false),
        ("builder beside bot (roster decks)", new BuilderPolicy(), true),
    ];

    public static void Run(IReadOnlyList<string> args)
    {
        var (seeds, parallel, csvPath) = SimulationOptions.Parse(args, kDefaultSeeds, "co-op");
        var outcomes = new CoopOutcome[s_pairings.Length * seeds];
        Parallel.For(0, outcomes.Length, new ParallelOptions { MaxDegreeOfParallelism = parallel }, index =>
        {
            var (_, policy, roster) = s_pairings[index / seeds];
            var seed = index % seeds + 1;
            outcomes[index] = CoopBalanceMatch.Play(seed, policy, heroes => roster ? RosterDeck(heroes, seed) : heroes.Take(5).ToList());
        });
        var rows = outcomes.Select((outcome, index) => (Pairing: s_pairings[index / seeds].Name, Outcome: outcome)).ToList();
        Console.WriteLine($"Co-op on the delivered content, {seeds} seeds per pairing (figures of the player's board):");
        Console.WriteLine();
        foreach (var line in CoopSummary.Table(rows.GroupBy(row => row.Pairing).Select(group => CoopSummary.Of(group.Key, group.Select(row => row.Outcome).ToList()))))
        {
            Console.WriteLine(line);
        }
        if (csvPath is not null)
        {
            WriteCsv(csvPath, rows);
            Console.WriteLine();
            Console.WriteLine($"Rows written to {csvPath}.");
        }
    }

    private static List<HeroInfo> RosterDeck(List<HeroInfo> roster, int seed) =>
        RosterDraw.ForSeed(seed, roster.Count, againstBot: true).First.Select(index => roster[index]).ToList();

    private static void WriteCsv(string path, List<(string Pairing, CoopOutcome Outcome)> rows)
    {
        using var writer = new StreamWriter(path);
        writer.WriteLine("pairing,seed,ended,wave,rounds,bosses,paid_cgc,wave_cgc,minutes,deck");
        foreach (var (pairing, o) in rows)
        {
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{pairing},{o.Seed},{o.Ended},{o.Wave},{o.Rounds},{o.Bosses},{o.PaidCgc},{o.WaveCgc:0.###},{o.Minutes:0.000},{o.Deck}"));
        }
    }
}
