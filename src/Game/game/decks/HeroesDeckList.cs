using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game.heroes.cards;
using game.heroes.collection;
using game.playerdata;
using game_service;
using game_service.records;

namespace game.decks;

/// <summary>
/// The hero grid beside the decks, a recycling grid of hero cells. It shows the owned cards, those of the deck in use
/// first, or in material mode the backend's material cards; each group in the order of the current sort option
/// (rarity, or else evolution tier, then level, highest first). It fills itself the first time it runs and asks the
/// filter for its list whenever it is shown again. A tap on an owned card reaches <see cref="onHeroClicked"/>.
/// </summary>
public sealed class HeroesDeckList : Component, IRecyclingDataSource
{
    public HeroesFillterManager fillterManager = null!;
    public RecyclingGrid? grid;
    public HeroCardViewsHolder? cellTemplate;
    public List<RemoteHeroData> materials = [];
    public List<Hero> heroes = [];
    public bool materialMode;
    public Action<Hero> onHeroClicked = static _ => { };

    [NonSerialized]
    private bool _started;
    [NonSerialized]
    private List<Hero> _shownHeroes = [];
    [NonSerialized]
    private List<RemoteHeroData> _shownMaterials = [];

    /// <summary>The owned cards in the order shown (hero mode).</summary>
    public IReadOnlyList<Hero> ShownHeroes => _shownHeroes;

    /// <summary>The materials in the order shown (material mode).</summary>
    public IReadOnlyList<RemoteHeroData> ShownMaterials => _shownMaterials;

    protected override void Start()
    {
        materials = GameService.NFTMaterials ?? [];
        heroes = Hero.GetAllHeroes();
        RefreshList();
        _started = true;
    }

    protected override void OnEnable()
    {
        if (_started)
        {
            fillterManager.FillHero();
        }
    }

    public void SetHeroes(List<Hero> list)
    {
        heroes = list;
        RefreshList();
    }

    public void SetMaterials(List<RemoteHeroData> list)
    {
        materials = list;
        RefreshList();
    }

    /// <summary>Sorts the list of the filter's mode and rebuilds the grid's cells.</summary>
    public void RefreshList()
    {
        materialMode = fillterManager.isFillMaterial;
        var byRarity = GameGlobals.HeroListSort == HeroSortOption.Rarity;
        if (materialMode)
        {
            _shownMaterials = materials
                .OrderByDescending(record => byRarity ? (int)record.Rarity : record.expert)
                .ThenByDescending(static record => record.grade)
                .ToList();
            _shownHeroes = [];
        }
        else
        {
            var deck = UserSaveData.Ins.UsingDeck;
            var deckCards = deck.OwnedHeroes.OfType<Hero>().ToList();
            var inDeck = heroes.Where(hero => IsInDeck(hero, deck.heroIds, deckCards)).ToList();
            var others = heroes.Where(hero => !IsInDeck(hero, deck.heroIds, deckCards)).ToList();
            _shownHeroes = [.. Sorted(inDeck, byRarity), .. Sorted(others, byRarity)];
            _shownMaterials = [];
        }
        grid?.ReloadData();
    }

    public int GetCellCount(RecyclingView view) => materialMode ? _shownMaterials.Count : _shownHeroes.Count;

    public Vector2 GetCellSize(RecyclingView view, int index) => HeroesCardLook.kCell;

    public RecyclingCell GetCell(RecyclingView view, int index)
    {
        var cell = view.DequeueCell(cellTemplate ?? throw new InvalidOperationException($"{Name} has no cell template."));
        if (materialMode)
        {
            cell.BindRemote(_shownMaterials[index]);
        }
        else
        {
            cell.Bind(_shownHeroes[index]);
        }
        cell.onClicked = OnCellClicked;
        return cell;
    }

    /// <summary>
    /// Whether the card is one of the deck in use: the same card, or a card of the same backend record. Cards
    /// without a backend record are matched by their own id alone.
    /// </summary>
    private static bool IsInDeck(Hero hero, List<int> deckIds, List<Hero> deckCards) =>
        deckIds.Contains(hero.Id)
        || (hero.recordId != Hero.kNoRecord && deckCards.Any(card => card.recordId == hero.recordId));

    private static IEnumerable<Hero> Sorted(List<Hero> group, bool byRarity) =>
        group.OrderByDescending(hero => byRarity ? (int)hero.rarity : hero.expert).ThenByDescending(static hero => hero.grade);

    private void OnCellClicked(HeroCardViewsHolder cell)
    {
        if (cell.Hero is { } hero)
        {
            onHeroClicked(hero);
        }
    }
}
