/*
 * Condenses the outcomes of one pairing's matches into a row of figures and renders such rows as
 * Markdown. Of builds a summary, using Quantile for the medians and the minutes spread and plain
 * means for hearts and card levels; Table then turns finished summaries into lines of text.
 */
using System.Globalization;

namespace Bench.Balance;

/// <summary>The figures of one pairing over its seeds and the Markdown table that shows them.</summary>
public sealed record PairingSummary(
    string Pairing, int Matches, double WinPercent, double RoundsMedian, double MinutesMedian, double MinutesP10,
    double MinutesP90, double FirstHeartsMean, double SecondHeartsMean, double GoldMedian, double CardLevelsMean, double FirstRoundPercent,
    double WaveOneHeldPercent, int Unfinished)
{
    /// <summary>
    /// Needs at least one outcome, because Average throws on an empty list.
    /// </summary>
    public static PairingSummary Of(string pairing, IReadOnlyList<MatchOutcome> outcomes)
    {
        double Percent(Func<MatchOutcome, bool> test) => 100.0 * outcomes.Count(test) / Math.Max(1, outcomes.Count);
        var minutes = outcomes.Select(o => o.Minutes).ToList();
        return new PairingSummary(
            pairing,
            outcomes.Count,
            Percent(o => o.FirstWon),
            Quantile(outcomes.Select(o => (double)o.Rounds).ToList(), 0.5),
            Quantile(minutes, 0.5),
            Quantile(minutes, 0.1),
            Quantile(minutes, 0.9),
            outcomes.Average(o => o.FirstHearts),
            outcomes.Average(o => o.SecondHearts),
            Quantile(outcomes.Select(o => (double)o.FirstGoldEarned).ToList(), 0.5),
            outcomes.Average(o => o.FirstCardLevels),
            Percent(o => o.Ended && o.Rounds <= 1),
            Percent(o => o.WaveOneHeld),
            outcomes.Count(o => !o.Ended));
    }

    /// <summary>The nearest-rank quantile of the values (0 for none).</summary>
    public static double Quantile(List<double> values, double q)
    {
        if (values.Count == 0)
        {
            return 0;
        }
        var sorted = values.Order().ToList();
        // Picks an existing value and never averages two: of 4 values, q 0.5 gives ceil(2) - 1 =
        // 1, the second smallest; of 10, q 0.9 gives index 8. The clamp keeps q 0, whose rank is
        // -1, on the smallest.
        var rank = (int)Math.Ceiling(q * sorted.Count) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Count - 1)];
    }

    /// <summary>
    /// Lazy: the summaries are read while the caller enumerates the lines. The header, the
    /// separator and the row must keep the same ten columns in the same order.
    /// </summary>
    public static IEnumerable<string> Table(IEnumerable<PairingSummary> summaries)
    {
        yield return "| pairing | first wins | rounds (median) | minutes median (p10-p90) | hearts left (first : second, mean) | gold earned (median) | card levels bought (mean) | ended in round 1 | wave 1 held | unfinished |";
        yield return "|---|---|---|---|---|---|---|---|---|---|";
        foreach (var s in summaries)
        {
            // The invariant culture keeps the decimal point whatever the machine's locale.
            yield return string.Create(CultureInfo.InvariantCulture,
                $"| {s.Pairing} | {s.WinPercent:0.0} % | {s.RoundsMedian:0} | {s.MinutesMedian:0.00} ({s.MinutesP10:0.00}-{s.MinutesP90:0.00}) | " +
                $"{s.FirstHeartsMean:0.00} : {s.SecondHeartsMean:0.00} | {s.GoldMedian:0} | {s.CardLevelsMean:0.0} | {s.FirstRoundPercent:0.0} % | {s.WaveOneHeldPercent:0.0} % | {s.Unfinished} |");
        }
    }
}
