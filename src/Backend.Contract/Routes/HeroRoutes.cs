namespace Backend.Contract.Routes;

/// <summary>The hero calls of the backend: each constant is a route template marked with the method it is called by, "{name}" standing for one path segment.</summary>
public static class HeroRoutes
{
    [Get]
    public const string HeroExpMultiplier = "hero/exp-multiplier";

    [Get]
    public const string HeroList = "hero/list";

    [Get]
    public const string NftMaterialList = "hero/nft-materials";

    [Get]
    public const string LevelRequirement = "hero/requirement/level/{grade}";

    [Get]
    public const string EvolutionRequirement = "hero/requirement/evolution/{expert}/rarity/{rarity}";

    [Get]
    public const string TranscendRequirement = "hero/requirement/transcend/{hyperExpert}/rarity/{rarity}";

    [Post]
    public const string FreeHeroExp = "hero/free-exp";

    [Post]
    public const string LevelUp = "hero/level-up";

    [Post]
    public const string NftLevelUp = "hero/nft/level-up";

    [Post]
    public const string Evolution = "hero/evolve";

    [Post]
    public const string NftEvolution = "hero/nft/evolve";

    [Post]
    public const string Transcend = "hero/transcend";

    [Post]
    public const string NftTranscend = "hero/nft/transcend";
}
