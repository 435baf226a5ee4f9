using System.Text.Json;

namespace LocalServices.Backend.Catalogue;

/// <summary>
/// The backend's ranked play rules, shipped with the services as JSON: the season ranking's reward table, the event
/// leaderboards' reward tables by event number, the highest score one world boss play can make, and the sizes,
/// stakes and match time of tournaments.
/// </summary>
public sealed class RankingCatalogue
{
    private const string ResourceName = "LocalServices.RankingCatalogue.json";

    private static readonly JsonSerializerOptions s_reading = new() { PropertyNameCaseInsensitive = true };

    public List<RewardBracket> SeasonRewards { get; init; } = [];

    public Dictionary<int, List<RewardBracket>> EventRewards { get; init; } = [];

    public WorldBossRules WorldBoss { get; init; } = new();

    public TournamentRules Tournament { get; init; } = new();

    /// <summary>The catalogue shipped inside the services.</summary>
    public static RankingCatalogue Shipped()
    {
        using var stream = typeof(RankingCatalogue).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException("The ranking catalogue is not shipped with the services.");
        return JsonSerializer.Deserialize<RankingCatalogue>(stream, s_reading)
            ?? throw new InvalidOperationException("The shipped ranking catalogue is empty.");
    }
}

/// <summary>The rewards of one place or range of places of a ranking, named by its bracket code.</summary>
public sealed record RewardBracket(string Code, List<CatalogueReward> Rewards);

public sealed class WorldBossRules
{
    public int MaxScorePerPlay { get; init; }
}

public sealed class TournamentRules
{
    public List<int> Sizes { get; init; } = [];

    public int MinBet { get; init; }

    public int MaxBet { get; init; }

    /// <summary>The countdown for entering a bracket match once both its sides are known.</summary>
    public int MatchSeconds { get; init; }

    /// <summary>The time the sides of a started bracket match have to report its end; a side that sent none by then loses.</summary>
    public int ReportSeconds { get; init; }
}
