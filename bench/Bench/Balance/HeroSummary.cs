using System.Globalization;

namespace Bench.Balance;

/// <summary>
/// One hero's figures over the roster pairings: the matches its deck played against the bot and against a builder, the
/// win rate of its deck in each, its median damage share over both, in how many of the matches in which it stood
/// on a board its skill cast, and the mean hearts its hero mobs took per match against a builder.
/// <see cref="Table"/> shows them sorted by the win rate against a builder.
/// </summary>
public sealed record HeroSummary(
    string Name, int BotMatches, double BotWinPercent, int BuilderMatches, double BuilderWinPercent, double DamageShareMedian,
    int StoodMatches, int CastMatches, double BuilderGateHeartsMean)
{
    public static HeroSummary Of(IReadOnlyList<HeroMatchFigures> againstBot, IReadOnlyList<HeroMatchFigures> againstBuilder)
    {
        static double WinPercent(IReadOnlyList<HeroMatchFigures> figures) =>
            100.0 * figures.Count(f => f.DeckWon) / Math.Max(1, figures.Count);
        var all = againstBot.Concat(againstBuilder).ToList();
        return new HeroSummary(
            all.FirstOrDefault().Name ?? "",
            againstBot.Count,
            WinPercent(againstBot),
            againstBuilder.Count,
            WinPercent(againstBuilder),
            PairingSummary.Quantile(all.Select(f => f.DamageShare).ToList(), 0.5),
            all.Count(f => f.Stood),
            all.Count(f => f.Stood && f.Cast),
            againstBuilder.Count == 0 ? 0 : againstBuilder.Average(f => f.GateHearts));
    }

    /// <summary>Every hero's summary from the figures of the two roster pairings, sorted by the win rate against a builder (highest first).</summary>
    public static List<HeroSummary> All(IReadOnlyList<HeroMatchFigures> againstBot, IReadOnlyList<HeroMatchFigures> againstBuilder)
    {
        var bot = againstBot.ToLookup(f => f.HeroId);
        var builder = againstBuilder.ToLookup(f => f.HeroId);
        return bot.Select(g => g.Key).Union(builder.Select(g => g.Key))
            .Select(id => Of(bot[id].ToList(), builder[id].ToList()))
            .OrderByDescending(s => s.BuilderWinPercent).ThenBy(s => s.Name, StringComparer.Ordinal)
            .ToList();
    }

    public static IEnumerable<string> Table(IEnumerable<HeroSummary> summaries)
    {
        yield return "| hero | deck wins vs builder (matches) | deck wins vs bot (matches) | damage share (median) | skill cast / on the board (matches) | hearts its mobs took vs builder (mean) |";
        yield return "|---|---|---|---|---|---|";
        foreach (var s in summaries)
        {
            yield return string.Create(CultureInfo.InvariantCulture,
                $"| {s.Name} | {s.BuilderWinPercent:0.0} % ({s.BuilderMatches}) | {s.BotWinPercent:0.0} % ({s.BotMatches}) | " +
                $"{100 * s.DamageShareMedian:0.0} % | {s.CastMatches} / {s.StoodMatches} | {s.BuilderGateHeartsMean:0.00} |");
        }
    }
}
