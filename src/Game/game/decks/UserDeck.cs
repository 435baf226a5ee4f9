using game.heroes.cards;
using game.playerdata;

namespace game.decks;

/// <summary>
/// One saved deck: the item ids of its heroes in slot order, and what the game asks of it (the owned cards, the hero
/// records for a match, the equipment and earn-rate totals).
/// </summary>
public sealed class UserDeck
{
    public List<int> heroIds = [];

    public UserDeck()
    {
    }

    /// <summary>A deck over the given list, which becomes the deck's own.</summary>
    public UserDeck(List<int> heroIds)
    {
        this.heroIds = heroIds;
    }

    /// <summary>The player's card of each id in order; none where the hero is not owned.</summary>
    public List<Hero?> OwnedHeroes => heroIds.ConvertAll(Hero.Find);

    /// <summary>The hero record of each id in order; every hero must be owned.</summary>
    public List<HeroInfo> Heroes => heroIds.ConvertAll(static id =>
        new HeroInfo(Hero.Find(id) ?? throw new InvalidOperationException($"Deck hero {id} is not owned.")));

    /// <summary>The gear scores of the owned heroes added up.</summary>
    public int TotalEquipmentScore => Owned().Sum(static hero => hero.gearScore);

    public bool HasNFTHero => Owned().Any(static hero => hero.isNFT);

    /// <summary>The currency earn bonuses of the owned token heroes added up.</summary>
    public float EarnRate => Owned().Where(static hero => hero.isNFT).Sum(static hero => hero.bonus);

    private IEnumerable<Hero> Owned() => OwnedHeroes.OfType<Hero>();
}
