using System.Globalization;
using game.playerdata;

namespace Bench.Balance;

/// <summary>
/// The balance simulation: for each pairing of a scripted policy against the bot or another policy it plays the same
/// seeds (200 unless <c>--seeds N</c> says otherwise) and prints a table of the first side's win rate, the rounds
/// reached, the match length in simulated minutes, the hearts left, the gold the first side earned and the card levels it bought, the share of
/// matches that ended in the first round and the share in which the first side held its first wave. <c>--csv PATH</c>
/// also writes one row per match, with both boards' decks. The matches run in worlds side by side on <c>--parallel N</c> threads (the core count
/// unless told); each match is seeded on its own, so the figures are those of a serial run. Two more pairings play
/// decks drawn from the whole roster (<see cref="RosterDraw"/>), and a second table shows each hero's figures in them
/// (<see cref="HeroSummary"/>).
/// </summary>
public static class BalanceRun
{
    public const int kDefaultSeeds = 200;
    public const string kRosterAgainstBot = "builder vs bot (roster decks)";
    public const string kRosterAgainstBuilder = "builder vs builder (roster decks)";

    private static readonly (BalancePolicy First, BalancePolicy? Second)[] s_pairings =
    [
        (new IdlePolicy(), null),
        (new BuyerPolicy(), null),
        (new BuilderPolicy(), null),
        (new BuilderPolicy(), new BuilderPolicy()),
    ];

    public static void Run(IReadOnlyList<string> args)
    {
        var (seeds, parallel, csvPath) = SimulationOptions.Parse(args, kDefaultSeeds, "balance");
        var rows = PlayAll(seeds, parallel);
        var roster = PlayRoster(seeds, parallel);
        var allRows = rows.Concat(roster.Select(row => (row.Pairing, row.Outcome))).ToList();
        var summaries = allRows.GroupBy(row => row.Pairing).Select(group => PairingSummary.Of(group.Key, group.Select(row => row.Outcome).ToList())).ToList();
        Console.WriteLine($"Balance on the delivered content, {seeds} seeds per pairing (figures of the first side):");
        Console.WriteLine();
        foreach (var line in PairingSummary.Table(summaries))
        {
            Console.WriteLine(line);
        }
        Console.WriteLine();
        Console.WriteLine("Heroes of the roster decks, sorted by the win rate of the decks that hold them against a builder:");
        Console.WriteLine();
        var againstBot = roster.Where(row => row.Pairing == kRosterAgainstBot).SelectMany(row => row.Heroes).ToList();
        var againstBuilder = roster.Where(row => row.Pairing == kRosterAgainstBuilder).SelectMany(row => row.Heroes).ToList();
        foreach (var line in HeroSummary.Table(HeroSummary.All(againstBot, againstBuilder)))
        {
            Console.WriteLine(line);
        }
        if (csvPath is not null)
        {
            WriteCsv(csvPath, allRows);
            Console.WriteLine();
            Console.WriteLine($"Rows written to {csvPath}.");
        }
    }

    /// <summary>Every pairing's matches over the seeds, pairing by pairing and seed by seed, played on that many threads.</summary>
    public static List<(string Pairing, MatchOutcome Outcome)> PlayAll(int seeds, int parallel)
    {
        var outcomes = SideBySide(s_pairings.Length * seeds, parallel, index =>
        {
            var (first, second) = s_pairings[index / seeds];
            return BalanceMatch.Play(index % seeds + 1, first, second);
        });
        return outcomes.Select((outcome, index) => (PairingName(s_pairings[index / seeds]), outcome)).ToList();
    }

    /// <summary>
    /// The roster pairings' matches over the seeds, builder against the bot and builder against builder, each seed's
    /// decks drawn by <see cref="RosterDraw"/>, with every deck hero's figures.
    /// </summary>
    public static List<(string Pairing, MatchOutcome Outcome, List<HeroMatchFigures> Heroes)> PlayRoster(int seeds, int parallel) =>
        SideBySide(2 * seeds, parallel, index =>
        {
            var seed = index % seeds + 1;
            var againstBot = index < seeds;
            var played = BalanceMatch.PlayWatched(seed, new BuilderPolicy(), againstBot ? null : new BuilderPolicy(),
                roster => DeckOf(roster, RosterDraw.ForSeed(seed, roster.Count, againstBot).First),
                roster => DeckOf(roster, RosterDraw.ForSeed(seed, roster.Count, againstBot).Second));
            return (againstBot ? kRosterAgainstBot : kRosterAgainstBuilder, played.Outcome, played.Heroes);
        }).ToList();

    private static List<HeroInfo> DeckOf(List<HeroInfo> roster, int[] indices) => indices.Select(index => roster[index]).ToList();

    /// <summary>The results of the indexed plays, in index order, played on that many threads.</summary>
    private static T[] SideBySide<T>(int count, int parallel, Func<int, T> play)
    {
        var results = new T[count];
        Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = parallel }, index => results[index] = play(index));
        return results;
    }

    private static string PairingName((BalancePolicy First, BalancePolicy? Second) pairing) =>
        $"{pairing.First.Name} vs {pairing.Second?.Name ?? "bot"}";

    private static void WriteCsv(string path, List<(string Pairing, MatchOutcome Outcome)> rows)
    {
        using var writer = new StreamWriter(path);
        writer.WriteLine("pairing,seed,ended,first_won,rounds,minutes,first_hearts,second_hearts,first_gold_earned,first_card_levels,wave1_held,first_deck,second_deck");
        foreach (var (pairing, o) in rows)
        {
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{pairing},{o.Seed},{o.Ended},{o.FirstWon},{o.Rounds},{o.Minutes:0.000},{o.FirstHearts},{o.SecondHearts},{o.FirstGoldEarned},{o.FirstCardLevels},{o.WaveOneHeld},{o.FirstDeck},{o.SecondDeck}"));
        }
    }
}
