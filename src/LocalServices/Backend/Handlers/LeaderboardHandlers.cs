using System.Globalization;
using System.Text.Json;
using LocalServices.Backend.State;

namespace LocalServices.Backend.Handlers;

/// <summary>The PvP ranking: the final ranking of a past season, and the rank range rewards (none are configured).</summary>
internal sealed class LeaderboardHandlers(BackendService backend)
{
    private const string SeasonPrefix = "season_";

    public void Map(BackendRoutes routes)
    {
        routes.Get("leaderboard/season", RouteAccess.Account, Season);
        routes.Get("leaderboard/rewards", RouteAccess.Account, static _ => BackendAnswer.Data(Array.Empty<object>()));
    }

    private BackendAnswer Season(BackendCall call)
    {
        var key = call.QueryValue("season") ?? string.Empty;
        if (!key.StartsWith(SeasonPrefix, StringComparison.Ordinal)
            || !int.TryParse(key.AsSpan(SeasonPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var season))
        {
            return BackendAnswer.Error(StatusCodes.Status400BadRequest, ResultCodes.RequestError, "the season key is not valid");
        }
        if (!backend.Documents.Catalogue<SeasonLeaderboardCatalogue>().Seasons.TryGetValue(season, out var ranking))
        {
            return BackendAnswer.Error(StatusCodes.Status404NotFound, ResultCodes.RequestError, "no such season");
        }
        var rows = ranking.Rows.Select(row => new { userID = row.UserId, name = row.Name, rp = row.Rp, guildID = row.GuildId });
        return BackendAnswer.Data(new
        {
            beginDate = ranking.BeginDate,
            endDate = ranking.EndDate,
            leaderboardRecords = JsonSerializer.Serialize(rows),
        });
    }
}
