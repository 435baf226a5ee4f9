namespace LocalServices.Backend.Catalogue;

/// <summary>
/// The backend's match rules, shipped with the services as JSON: what a won and a lost player-versus-player match
/// pay by the player's rank tier, what each boss a co-op match clears pays, and the opponent profiles the
/// profile search falls back on when no other player has played a deck.
/// </summary>
public sealed class MatchCatalogue
{
    private const string ResourceName = "LocalServices.MatchCatalogue.json";

    public PvpRewards Pvp { get; init; } = new();

    public CoopRewards Coop { get; init; } = new();

    public List<OpponentProfile> Profiles { get; init; } = [];

    /// <summary>The catalogue shipped inside the services.</summary>
    public static MatchCatalogue Shipped() => ShippedCatalogue.Read<MatchCatalogue>(ResourceName, "match catalogue");

    /// <summary>The profile whose rank points are nearest the score, the lower one on a tie.</summary>
    public OpponentProfile NearestProfile(int rankingPoint) =>
        Profiles.OrderBy(profile => Math.Abs((long)profile.RankingPoint - rankingPoint)).ThenBy(profile => profile.RankingPoint).First();
}

/// <summary>The rewards one side of a player-versus-player match gets: gold and hero experience.</summary>
public sealed record MatchPay(int Igc, int HeroExp);

/// <summary>
/// A rank tier: the rank points from which it holds (up to the next tier's), the medal it gives and the rank points a
/// won and a lost match move.
/// </summary>
public sealed record RankTier(int MinPoints, int Medal, int Win, int Loss);

/// <summary>
/// What a player-versus-player match pays: the rewards of a win and of a loss (paid only while the player has energy),
/// the energy every match costs, and the rank tiers in rising order of their points.
/// </summary>
public sealed class PvpRewards
{
    public MatchPay Win { get; init; } = new(0, 0);

    public MatchPay Loss { get; init; } = new(0, 0);

    /// <summary>The change of energy of every decided match (a cost is negative).</summary>
    public int Energy { get; init; }

    public List<RankTier> Tiers { get; init; } = [new(0, 0, 0, 0)];

    /// <summary>The highest tier whose points the rank points reach; the first tier below every tier.</summary>
    public RankTier TierOf(int rankPoints) => Tiers.LastOrDefault(tier => tier.MinPoints <= rankPoints) ?? Tiers[0];
}

public sealed class CoopRewards
{
    public int IgcPerBoss { get; init; }

    public int CgcPerBoss { get; init; }

    public int TokensPerBoss { get; init; }

    public int HeroExpPerBoss { get; init; }

    /// <summary>Most bosses one match pays for.</summary>
    public int MaxBosses { get; init; }

    public int Energy { get; init; }

    /// <summary>The co-op CGC total from which a match pays no more CGC, gold or hero experience.</summary>
    public int CgcCap { get; init; }
}

/// <summary>A player profile of the backend's own, with the hero kinds of its deck.</summary>
public sealed record OpponentProfile(string UserId, string Name, int RankingPoint, int Medal, List<int> Deck);
