/*
 * Checks that seeding ranked players is repeatable by comparing what two separate backends hold
 * afterwards. Seeded starts a fresh backend, seeds it the given number of times with the same
 * arguments, and collects accounts, season rows and world boss scores. The test compares one
 * seeding with two, then checks counts, ranges and order on the first result.
 */
using Game.Tests.Services;
using LocalServices.Backend;
using LocalServices.Backend.State;

namespace Game.Tests.Social.Ranking;

/// <summary>The made-up ranked players of the showcases, with their world boss scores: drawn from the seed alone, and seeded again without change.</summary>
[ServicesHost]
public sealed class RankedPlayerSeedTests
{
    private static (List<(string Id, string Name, int Points)> Accounts, List<RankingRow> LastSeason, List<int> Scores) Seeded(int times)
    {
        using var backend = new LocalBackend();
        var service = backend.Services.Backend;
        for (var i = 0; i < times; i++)
        {
            RankedPlayerSeed.Seed(service, 250, 106);
        }
        // The page size of 1000 leaves room for all 250 seeded players, and the prefix filter
        // drops accounts the seed did not make.
        var accounts = service.RankedPlay.Page(1, 1000).Where(static account => account.UserId.StartsWith(RankedPlayerSeed.kUserIdPrefix, StringComparison.Ordinal))
            .Select(static account => (account.UserId, account.Name, account.RankingPoint)).ToList();
        // A configured season of 0 or less is read as season 1.
        var season = Math.Max(1, service.Options.ConfigCurrentSeason);
        // Scores follow the order of the accounts list, so comparing two score lists also compares
        // them player by player.
        var scores = accounts.Select(account => service.Documents.Player<WorldBossState>(account.UserId).Score).ToList();
        return (accounts, service.Documents.Catalogue<SeasonLeaderboardCatalogue>().Seasons[season].Rows, scores);
    }

    [Fact]
    public void The_seed_alone_decides_the_players_and_seeding_again_changes_nothing()
    {
        var once = Seeded(1);
        var twice = Seeded(2);

        Assert.Equal(250, once.Accounts.Count);
        Assert.All(once.Accounts, static account => Assert.InRange(account.Points, RankedPlayerSeed.kLowestPoints, RankedPlayerSeed.kHighestPoints));
        Assert.Equal(once.Accounts, twice.Accounts);
        Assert.Equal(once.LastSeason, twice.LastSeason);
        Assert.Equal(RankedPlayerSeed.kLastSeasonRows, once.LastSeason.Count);
        // OrderByDescending is stable, so rows with equal Rp keep their places and the comparison
        // fails only if a row has more Rp than one before it.
        Assert.Equal(once.LastSeason.OrderByDescending(static row => row.Rp), once.LastSeason);
        Assert.Equal(once.Scores, twice.Scores);
        Assert.All(once.Scores, static score => Assert.InRange(score, RankedPlayerSeed.kLowestScore, RankedPlayerSeed.kHighestScore));
    }
}
