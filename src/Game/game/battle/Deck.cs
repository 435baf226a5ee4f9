using System.Diagnostics;
using Engine;
using game.battle.board;
using game.battle.heroes;
using game.battle.waves;
using game.playerdata;
using kolra.data;

namespace game.battle;

/// <summary>
/// A side's hand of hero cards for one match, with the rising purchase price and the draw weights that decide which
/// hero a purchase produces. Every hero starts at weight 100, so a five-hero deck's weights sum to the draw range and
/// keep that sum under every shift. Draws come from the random source the side gives the deck.
/// </summary>
public sealed class Deck
{
    public const int kDrawRange = 500;
    public const int kDrawnStep = 12;
    public const int kOtherStep = 3;
    public const int kStartWeight = 100;

    private readonly Dictionary<int, IngameHero> cardsByIndex = new();
    private readonly Dictionary<int, IngameHero> cardsById = new();
    private readonly List<DrawWeight> weights = new();
    private readonly MatchEconomy _economy;
    private readonly IRandomSource _random;
    private ProtectedInt boughtCount;

    /// <summary>The cards of the heroes; a formation display, when given, shows them and follows their levels and best stars.</summary>
    public Deck(IReadOnlyList<HeroInfo> heroes, IReadOnlyList<int> spellCardIds, MatchEconomy economy, IRandomSource random,
        FormationContainer? formation = null)
    {
        _economy = economy;
        _random = random;
        SpellCardIds = spellCardIds.ToList();
        boughtCount = 0;
        Cost = economy.baseBuyCost;
        for (var i = 0; i < heroes.Count; i++)
        {
            var card = new IngameHero(i, heroes[i]);
            cardsByIndex[i] = card;
            cardsById[card.HeroId] = card;
            weights.Add(new DrawWeight(card.HeroId, kStartWeight));
            if (formation is not null)
            {
                card.OnLevelUp += leveled => formation.SetLevel(leveled.HeroId, leveled.Level);
                card.OnMaxStarChanged += starred => formation.SetStar(starred.HeroId, starred.maxStar);
            }
        }
        formation?.Show(this);
    }

    /// <summary>The current price of a purchase.</summary>
    public ProtectedInt Cost { get; private set; }

    public int BoughtCount => boughtCount;

    public List<int> SpellCardIds { get; }

    public IReadOnlyList<DrawWeight> Weights => weights;

    public int NextBuyCost => _economy.nextBuyCost;

    public int DeltaBuyCost => _economy.deltaBuyCost;

    public List<int> HeroIds => cardsById.Keys.ToList();

    public List<IngameHero> Heroes => cardsById.Values.ToList();

    /// <summary>The cards in deck order.</summary>
    public IEnumerable<IngameHero> Cards => cardsByIndex.OrderBy(static entry => entry.Key).Select(static entry => entry.Value);

    /// <summary>Back to the start of a match: first price and every weight 100; card levels and best stars stay.</summary>
    public void Reset()
    {
        boughtCount = 0;
        Cost = _economy.baseBuyCost;
        weights.Clear();
        foreach (var heroId in cardsById.Keys)
        {
            weights.Add(new DrawWeight(heroId, kStartWeight));
        }
    }

    /// <summary>The price step after a purchase: the k-th purchase (from 0) costs base + k·delta + next·k(k−1)/2.</summary>
    public void AdvanceCost()
    {
        Cost = Cost + DeltaBuyCost + boughtCount * NextBuyCost;
        boughtCount = boughtCount + 1;
    }

    /// <summary>
    /// A hero id drawn by weight over the draw range; a draw past the weights' sum shuffles them in place and picks an
    /// entry uniformly (the shuffled order stays).
    /// </summary>
    public int DrawHeroId()
    {
        var r = _random.Range(0, kDrawRange);
        var sum = 0;
        foreach (var entry in weights)
        {
            sum += entry.weight;
            if (r < sum)
            {
                return entry.heroId;
            }
        }
        for (var i = 0; i < weights.Count - 1; i++)
        {
            var j = _random.Range(i, weights.Count);
            (weights[i], weights[j]) = (weights[j], weights[i]);
        }
        return weights[_random.Range(0, weights.Count)].heroId;
    }

    /// <summary>
    /// After a hero joins (step above 0) the board its weight drops by 12 and every other gains 3, unless that would take
    /// it below 1; after one leaves (step below 0) the reverse. An id without an entry and step 0 change nothing.
    /// </summary>
    public void AdjustDrawWeight(int heroId, int step)
    {
        var entry = WeightOf(heroId);
        if (entry is null || step == 0)
        {
            return;
        }
        if (step > 0 && entry.weight - kDrawnStep < 1)
        {
            return;
        }
        var sign = step > 0 ? 1 : -1;
        foreach (var other in weights)
        {
            other.weight += other == entry ? -sign * kDrawnStep : sign * kOtherStep;
        }
    }

    private DrawWeight? WeightOf(int heroId)
    {
        foreach (var weight in weights)
        {
            if (weight.heroId == heroId)
            {
                return weight;
            }
        }
        return null;
    }

    public bool TryGetIngameHero(int heroId, out IngameHero card) => cardsById.TryGetValue(heroId, out card!);

    public IngameHero? GetIngameHero(int heroId) => cardsById.GetValueOrDefault(heroId);

    public IngameHero? GetCardAt(int index) => cardsByIndex.GetValueOrDefault(index);

    public bool Contains(int heroId) => cardsById.ContainsKey(heroId);

    /// <summary>
    /// A uniformly random deck hero id other than the given one, counted among the others in the deck's order; the given
    /// id when the deck holds no other.
    /// </summary>
    public int RandomOtherHeroId(int heroId)
    {
        var others = cardsById.Count - (cardsById.ContainsKey(heroId) ? 1 : 0);
        if (others == 0)
        {
            return heroId;
        }
        var pick = _random.Range(0, others);
        foreach (var id in cardsById.Keys)
        {
            if (id != heroId && pick-- == 0)
            {
                return id;
            }
        }
        throw new UnreachableException();
    }
}
