using System.Text.Json.Serialization;
using Wire;

namespace LocalServices.Backend.State;

/// <summary>
/// A player's hero cards in the order they were made, the draws taken from the backend's seeded source, the day the
/// free hero experience was last claimed and the summons counted towards each scroll kind's milestone.
/// </summary>
public sealed class HeroCollectionState
{
    public List<HeroCard> Cards { get; set; } = [];

    public int Draws { get; set; }

    public DateTime FreeHeroExpDay { get; set; }

    /// <summary>Summons counted towards the milestone, by scroll kind.</summary>
    public Dictionary<int, int> SummonCounts { get; set; } = [];

    public HeroCard? Card(string id) => Cards.Find(card => card.Id == id);
}

/// <summary>One hero card as the backend keeps it; a card with a token id is token-bound.</summary>
public sealed class HeroCard
{
    public string Id { get; set; } = string.Empty;

    /// <summary>The card's hero kind; a card stored under a former server id reads back as its hero's current id.</summary>
    public int HeroId { get; set => field = HeroServerIds.Current(value); }

    /// <summary>The card's rarity, B -1 to SSR 3.</summary>
    public int Gen { get; set; }

    public int Grade { get; set; } = 1;

    public int Expert { get; set; } = 1;

    public int HyperExpert { get; set; }

    public string TokenId { get; set; } = string.Empty;

    public string NftTokenId { get; set; } = string.Empty;

    public int NftNoviceLevel { get; set; }

    public int Tag { get; set; } = -1;

    public int TargetType { get; set; }

    public int HeroClass { get; set; }

    public int HeroOrigin { get; set; }

    public int[] Items { get; set; } = [0, 0, 0];

    public int[] Runes { get; set; } = [0, 0, 0];

    [JsonIgnore]
    public bool IsToken => TokenId.Length > 0;
}
