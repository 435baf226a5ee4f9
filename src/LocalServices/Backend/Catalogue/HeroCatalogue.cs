namespace LocalServices.Backend.Catalogue;

/// <summary>
/// The backend's hero rules, shipped with the services as JSON: the hero kinds, the starter pack of a new
/// collection, the level, evolution and transcendence costs, the daily free hero experience and
/// the summon pools with their milestones. Tables by rarity list B, C, R, SR and SSR in that order.
/// </summary>
public sealed class HeroCatalogue
{
    private const string ResourceName = "LocalServices.HeroCatalogue.json";

    public List<HeroKind> Kinds { get; init; } = [];

    public StarterPack Starter { get; init; } = new();

    /// <summary>The price of each level a card can reach; the last row's grade is the level cap.</summary>
    public List<LevelCost> Levels { get; init; } = [];

    /// <summary>The crystal and its amounts by rarity of each evolution tier a card can reach.</summary>
    public List<EvolutionCost> Evolution { get; init; } = [];

    public TranscendenceRules Transcendence { get; init; } = new();

    /// <summary>The hero experience a player may claim once a day.</summary>
    public int FreeHeroExp { get; init; }

    public List<SummonKind> Summons { get; init; } = [];

    /// <summary>The catalogue shipped inside the services.</summary>
    public static HeroCatalogue Shipped() => ShippedCatalogue.Read<HeroCatalogue>(ResourceName, "hero catalogue");

    public HeroKind? Kind(int heroId) => Kinds.Find(kind => kind.HeroId == heroId);

    public LevelCost? Level(int grade) => Levels.Find(level => level.Grade == grade);

    public EvolutionCost? EvolutionTo(int expert) => Evolution.Find(cost => cost.Expert == expert);

    public TranscendenceTier? TranscendenceTo(int hyperExpert) =>
        Transcendence.Tiers.Find(tier => tier.HyperExpert == hyperExpert);

    public SummonKind? Summon(int itemId) => Summons.Find(summon => summon.ItemId == itemId);

    /// <summary>The position of a rarity (B -1 to SSR 3) in the tables by rarity; none for another value.</summary>
    public static int? RarityIndex(int rarity) => rarity is >= -1 and <= 3 ? rarity + 1 : null;
}

/// <summary>A hero kind as the backend gives it to every card of the kind.</summary>
public sealed record HeroKind(int HeroId, string Name, int TargetType, int HeroClass, int HeroOrigin);

/// <summary>What a new collection holds: its cards and the balances that come with them.</summary>
public sealed class StarterPack
{
    public List<CardTemplate> Cards { get; init; } = [];

    public List<ItemAmount> Items { get; init; } = [];
}

/// <summary>A card to make: its hero kind and rarity (gen).</summary>
public sealed record CardTemplate(int HeroId, int Gen);

public sealed record ItemAmount(int ItemId, int Quantity);

public sealed record LevelCost(int Grade, int Igc, int HeroExp);

/// <summary>The crystal kind and amounts, by rarity from B to SSR, that evolving to the tier takes.</summary>
public sealed record EvolutionCost(int Expert, int Crystal, List<int> Costs);

public sealed class TranscendenceRules
{
    /// <summary>The crystal kind every transcendence takes.</summary>
    public int Crystal { get; init; }

    /// <summary>What a material of each rarity, B to SSR, adds to the success chance.</summary>
    public List<float> Weights { get; init; } = [];

    /// <summary>A material rarer than the card adds its surplus weight divided by this once more.</summary>
    public int HigherRarityDivisor { get; init; } = 1;

    public int MaxMaterials { get; init; }

    public List<TranscendenceTier> Tiers { get; init; } = [];
}

/// <summary>The crystal amounts, by rarity from B to SSR, that transcending to the tier takes.</summary>
public sealed record TranscendenceTier(int HyperExpert, List<int> Costs);

/// <summary>A scroll kind: the cards its summons draw by weight, and the reward of every milestone of summons.</summary>
public sealed record SummonKind(int ItemId, int Milestone, List<SummonEntry> Pool, List<CatalogueReward> MilestoneReward);

public sealed record SummonEntry(int HeroId, int Gen, int Weight);
