/*
 * Turns the command line of a simulation into its settings, starting from defaults that each
 * recognised option overrides. When an option is repeated, the last one wins.
 */
using System.Globalization;

namespace Bench.Balance;

/// <summary>The options of a simulation run: <c>--seeds N</c>, <c>--parallel N</c> (the core count unless told) and <c>--csv PATH</c>.</summary>
public sealed record SimulationOptions(int Seeds, int Parallel, string? CsvPath)
{
    public static SimulationOptions Parse(IReadOnlyList<string> args, int defaultSeeds, string kind)
    {
        var seeds = defaultSeeds;
        var parallel = Environment.ProcessorCount;
        string? csvPath = null;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                // The guard is part of the match: a missing, non-numeric or non-positive value
                // falls through to default, so "--seeds 0" throws and names "--seeds".
                case "--seeds" when i + 1 < args.Count && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var count) && count > 0:
                    seeds = count;
                    // Steps over the value, which would otherwise be read as an option and
                    // rejected.
                    i++;
                    break;
                case "--parallel" when i + 1 < args.Count && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var threads) && threads > 0:
                    parallel = threads;
                    i++;
                    break;
                case "--csv" when i + 1 < args.Count:
                    // Takes the next argument as it is, even one that starts with dashes.
                    csvPath = args[++i];
                    break;
                default:
                    throw new ArgumentException($"Unknown {kind} option '{args[i]}'; use --seeds N, --parallel N and --csv PATH.");
            }
        }
        return new SimulationOptions(seeds, parallel, csvPath);
    }
}
