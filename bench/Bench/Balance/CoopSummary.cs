/*
 * Condenses the outcomes of one co-op pairing into medians, spreads and counts, then renders such
 * summaries as Markdown rows. CoopRun groups its matches by pairing, passes each group through Of
 * and prints the lines that Table yields. Nothing is shared between calls, so the order of the
 * rows is the order of the summaries given.
 */
using System.Globalization;

namespace Bench.Balance;

/// <summary>The figures of one co-op pairing over its seeds and the Markdown table that shows them.</summary>
public sealed record CoopSummary(
    string Pairing, int Matches, double WaveMedian, double WaveP10, double WaveP90, double RoundsMedian, double BossesMedian,
    double PaidCgcMedian, double PaidPercent, double WaveCgcMedian, double MinutesMedian, double MinutesP90, int Unfinished)
{
    /// <summary>
    /// The paying share divides by at least 1, so an empty list gives 0 % and not NaN; 10 paying
    /// matches of 25 give 40.0. Unfinished counts the outcomes where neither board had run out of
    /// hearts when play stopped.
    /// </summary>
    public static CoopSummary Of(string pairing, IReadOnlyList<CoopOutcome> outcomes)
    {
        List<double> Values(Func<CoopOutcome, double> of) => outcomes.Select(of).ToList();
        var waves = Values(o => o.Wave);
        var minutes = Values(o => o.Minutes);
        return new CoopSummary(
            pairing,
            outcomes.Count,
            PairingSummary.Quantile(waves, 0.5),
            PairingSummary.Quantile(waves, 0.1),
            PairingSummary.Quantile(waves, 0.9),
            PairingSummary.Quantile(Values(o => o.Rounds), 0.5),
            PairingSummary.Quantile(Values(o => o.Bosses), 0.5),
            PairingSummary.Quantile(Values(o => o.PaidCgc), 0.5),
            100.0 * outcomes.Count(o => o.PaidCgc > 0) / Math.Max(1, outcomes.Count),
            PairingSummary.Quantile(Values(o => o.WaveCgc), 0.5),
            PairingSummary.Quantile(minutes, 0.5),
            PairingSummary.Quantile(minutes, 0.9),
            outcomes.Count(o => !o.Ended));
    }

    /// <summary>
    /// Lines are produced lazily as the caller enumerates. The header, the separator and each row
    /// must keep the same nine cells in the same order.
    /// </summary>
    public static IEnumerable<string> Table(IEnumerable<CoopSummary> summaries)
    {
        yield return "| pairing | wave reached median (p10-p90) | rounds (median) | bosses (median) | CGC paid (median) | matches that pay | CGC counted by wave (median) | minutes median (p90) | unfinished |";
        yield return "|---|---|---|---|---|---|---|---|---|";
        foreach (var s in summaries)
        {
            // The invariant culture keeps a point as the decimal mark on every machine.
            yield return string.Create(CultureInfo.InvariantCulture,
                $"| {s.Pairing} | {s.WaveMedian:0} ({s.WaveP10:0}-{s.WaveP90:0}) | {s.RoundsMedian:0} | {s.BossesMedian:0} | {s.PaidCgcMedian:0} | " +
                $"{s.PaidPercent:0.0} % | {s.WaveCgcMedian:0.#} | {s.MinutesMedian:0.00} ({s.MinutesP90:0.00}) | {s.Unfinished} |");
        }
    }
}
