namespace Backend.Contract.Routes;

/// <summary>The hero calls of the backend: each constant is a route template, "{name}" standing for one path segment.</summary>
public static class HeroRoutes
{
    /// <summary>GET.</summary>
    public const string HeroExpMultiplier = "hero/exp-multiplier";

    /// <summary>GET.</summary>
    public const string HeroList = "hero/list";

    /// <summary>GET.</summary>
    public const string NftMaterialList = "hero/nft-materials";

    /// <summary>GET.</summary>
    public const string LevelRequirement = "hero/requirement/level/{grade}";

    /// <summary>GET.</summary>
    public const string EvolutionRequirement = "hero/requirement/evolution/{expert}/rarity/{rarity}";

    /// <summary>GET.</summary>
    public const string TranscendRequirement = "hero/requirement/transcend/{hyperExpert}/rarity/{rarity}";

    /// <summary>POST.</summary>
    public const string FreeHeroExp = "hero/free-exp";

    /// <summary>POST.</summary>
    public const string LevelUp = "hero/level-up";

    /// <summary>POST.</summary>
    public const string NftLevelUp = "hero/nft/level-up";

    /// <summary>POST.</summary>
    public const string Evolution = "hero/evolve";

    /// <summary>POST.</summary>
    public const string NftEvolution = "hero/nft/evolve";

    /// <summary>POST.</summary>
    public const string Transcend = "hero/transcend";

    /// <summary>POST.</summary>
    public const string NftTranscend = "hero/nft/transcend";
}
