using System.Security.Cryptography;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.State;

namespace LocalServices.Backend;

/// <summary>
/// The players' hero collections. A collection is made on its first use with the catalogue's starter pack: its cards,
/// and its balances through the ledger, in one unit of work. Cards get ids of the server's making; the backend's
/// random draws come from a source seeded by the options' seed, the player and the player's count of draws, so one
/// player's draws repeat from run to run whatever others do.
/// </summary>
public sealed class HeroCollections
{
    private readonly BackendDocuments _documents;
    private readonly BackendLedger _ledger;
    private readonly int _seed;

    internal HeroCollections(BackendDocuments documents, BackendLedger ledger, HeroCatalogue catalogue, int seed)
    {
        _documents = documents;
        _ledger = ledger;
        Catalogue = catalogue;
        _seed = seed;
    }

    public HeroCatalogue Catalogue { get; }

    /// <summary>The player's collection, made first when the player has none.</summary>
    public HeroCollectionState Of(string userId) => _documents.Player(userId, () => Create(userId));

    /// <summary>
    /// Changes the player's collection inside one unit of work with whatever else the change does (the ledger's
    /// payments); a change that throws keeps nothing. Gives back what the change answers.
    /// </summary>
    public T Change<T>(string userId, Func<HeroCollectionState, T> change) => _documents.ChangePlayer(userId, () => Create(userId), change);

    /// <summary>Adds a new card of the kind, with an id of its own, to the collection.</summary>
    public HeroCard AddCard(HeroCollectionState state, int heroId, int gen)
    {
        var card = Template(heroId, gen);
        card.Id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));
        state.Cards.Add(card);
        return card;
    }

    /// <summary>A card of the kind as it is made, without an id, with the kind's target type, class and origin.</summary>
    public HeroCard Template(int heroId, int gen)
    {
        var kind = Catalogue.Kind(heroId) ?? throw new InvalidOperationException($"the catalogue has no hero kind {heroId}");
        return new HeroCard
        {
            HeroId = heroId,
            Gen = gen,
            TargetType = kind.TargetType,
            HeroClass = kind.HeroClass,
            HeroOrigin = kind.HeroOrigin,
        };
    }

    /// <summary>The player's next draw from the seeded source, a number from 0 up to 1.</summary>
    public double Draw(string userId, HeroCollectionState state) => new Random(DrawSeed.Of(_seed, userId, state.Draws++)).NextDouble();

    private HeroCollectionState Create(string userId)
    {
        var state = new HeroCollectionState();
        foreach (var template in Catalogue.Starter.Cards)
        {
            AddCard(state, template.HeroId, template.Gen);
        }
        _ledger.Apply(userId, [.. Catalogue.Starter.Items.Select(item => (item.ItemId, (long)item.Quantity))]);
        return state;
    }
}
