using Engine;
using game.battle.heroes;

namespace game.heroes.cards;

public sealed partial class CardDetailView
{
    /// <summary>The owned card of the collection and view-only modes.</summary>
    public static Hero? hero { get => Selected.hero; set => Selected.hero = value; }

    /// <summary>The card of the in-match mode.</summary>
    public static IngameHero? heroDeck { get => Selected.heroDeck; set => Selected.heroDeck = value; }

    /// <summary>The in-match mode is on.</summary>
    public static bool useDeck { get => Selected.useDeck; set => Selected.useDeck = value; }

    /// <summary>The in-match card is the opponent's.</summary>
    public static bool isOpp { get => Selected.isOpp; set => Selected.isOpp = value; }

    /// <summary>The view-only mode is on.</summary>
    public static bool isSummon { get => Selected.isSummon; set => Selected.isSummon = value; }

    /// <summary>The paging list of the collection mode.</summary>
    public static List<Hero> lsHeroesOwn { get => Selected.lsHeroesOwn; set => Selected.lsHeroesOwn = value; }

    /// <summary>The paging list of the in-match mode.</summary>
    public static List<IngameHero> heroDecks { get => Selected.heroDecks; set => Selected.heroDecks = value; }

    /// <summary>The paging list of the view-only mode.</summary>
    public static List<Hero> heroSummons { get => Selected.heroSummons; set => Selected.heroSummons = value; }

    /// <summary>The world's detail view, built on the first showing.</summary>
    public static CardDetailView? Current => Selected.view.IsAlive() ? Selected.view : null;

    private static Selection Selected => World.Require().State<Selection>();

    /// <summary>The world's selection of the detail: set by the showing calls, read by every step of the view.</summary>
    private sealed class Selection
    {
        public Hero? hero;
        public IngameHero? heroDeck;
        public bool useDeck;
        public bool isOpp;
        public bool isSummon;
        public List<Hero> lsHeroesOwn = [];
        public List<IngameHero> heroDecks = [];
        public List<Hero> heroSummons = [];
        public CardDetailView? view;
    }
}
