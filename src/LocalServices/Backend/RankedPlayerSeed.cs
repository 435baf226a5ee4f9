using System.Globalization;
using LocalServices.Backend.State;

namespace LocalServices.Backend;

/// <summary>
/// Fills the ranking with made-up players for a showcase: accounts named from syllables with rank points drawn from
/// the seed, the final ranking of the running season's predecessor (the season the game configuration names) drawn
/// from the same players, and a world boss best score for each (the event's leaderboard), drawn from the seed apart.
/// The same count and seed give the same players; seeding again changes nothing.
/// </summary>
public static class RankedPlayerSeed
{
    public const string kUserIdPrefix = "seeded-player-";
    public const int kLowestPoints = 150;
    public const int kHighestPoints = 3200;
    public const int kLowestScore = 2_000;
    public const int kHighestScore = 90_000;

    /// <summary>Rows kept of the last season's final ranking.</summary>
    public const int kLastSeasonRows = 100;

    private static readonly string[] s_syllables = ["ka", "ri", "mo", "zen", "ta", "lu", "vex", "or", "in", "sa", "dru", "el"];

    public static void Seed(BackendService backend, int count, int seed)
    {
        var random = new Random(DrawSeed.Of(seed, kUserIdPrefix, count));
        var scores = new Random(DrawSeed.Of(seed, nameof(WorldBossState), count));
        var lastSeason = new List<RankingRow>();
        for (var i = 0; i < count; i++)
        {
            var userId = kUserIdPrefix + i.ToString("000", CultureInfo.InvariantCulture);
            var name = Name(random);
            var points = random.Next(kLowestPoints, kHighestPoints + 1);
            backend.Accounts.FindOrCreate(userId);
            backend.Accounts.Update(userId, account => (account.Name, account.RankingPoint) = (name, points));
            var score = scores.Next(kLowestScore, kHighestScore + 1);
            backend.Documents.UpdatePlayer<WorldBossState>(userId, state => state.Score = score);
            lastSeason.Add(new RankingRow(userId, name, random.Next(kLowestPoints, kHighestPoints + 1), string.Empty));
        }
        var rows = lastSeason.OrderByDescending(static row => row.Rp).Take(kLastSeasonRows).ToList();
        var season = Math.Max(1, backend.Options.ConfigCurrentSeason);
        backend.Documents.UpdateCatalogue<SeasonLeaderboardCatalogue>(catalogue => catalogue.Seasons[season] = new SeasonRanking(0, 0, rows));
    }

    private static string Name(Random random)
    {
        var name = string.Concat(Enumerable.Range(0, random.Next(2, 4)).Select(_ => s_syllables[random.Next(s_syllables.Length)]));
        return char.ToUpperInvariant(name[0]) + name[1..];
    }
}
