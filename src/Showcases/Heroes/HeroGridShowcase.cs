using Engine;
using game.core;
using game.heroes.cards;
using game.heroes.collection;
using game.heroes.gear;
using game.playerdata;
using kolra.userdata.heroes;
using kolra.userdata.items;

namespace Showcases.Heroes;

/// <summary>
/// The hero collection on the lobby's heroes tab, entered as a new guest, a few of the guest's cards dressed as a
/// hired card and a novice card (both ranked high) and evolved cards with equipment and runes. The filter panel opens,
/// the class tab lists only Hunters after a tap and every class again after a second one, and the sort moves from
/// rarity to stars and back; the panel stays open with the class tab shown.
/// </summary>
public sealed class HeroGridShowcase : FromHeroesTabShowcase
{
    public override string Name => "heroes/grid";

    public override string Description => "The lobby's heroes tab: the card grid, its class filter and its sort.";

    public HeroInventoryView View => Grid ?? throw new InvalidOperationException("The heroes page is not built.");

    private HeroesFillterTab ClassTab => View.Filter.lsTab[0];

    private FillOption Hunter => ClassTab.options.First(static option => option.type == FillOptionType.Hunter);

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        Step("dress a few of the guest's cards", DressCards);
        OpenHeroesTab();
        WaitFrames("the grid settles", 10);
        Assert("the grid lists every card, those of the deck in use first", () =>
            View.Grid.ShownHeroes.Count == Hero.GetAllHeroes().Count
            && View.Grid.ShownHeroes.Take(UserSaveData.Ins.UsingDeck.heroIds.Count).All(hero => UserSaveData.Ins.UsingDeck.heroIds.Contains(hero.Id)));
        Step("open the filter panel", () => View.Control.filterButton!.Click());
        Step("open the class tab", () => ClassTab.button!.Click());
        Assert("the panel and the class tab are open", () => !View.Control.panelClosed && ClassTab.isOn && ClassTab.panelObj!.ActiveSelf);
        WaitFrames("the panel is drawn", 20);
        Step("tap Hunter", () => Hunter.toggle!.Click());
        Assert("only Hunters are listed", () =>
            View.Grid.ShownHeroes.Count > 0 && View.Grid.ShownHeroes.All(static hero => hero.Class == HeroClass.Hunter));
        WaitFrames("the Hunters are drawn", 30);
        Step("tap Hunter again", () => Hunter.toggle!.Click());
        Assert("every class is lit and listed again", () =>
            ClassTab.options.All(static option => option.isActive) && View.Grid.ShownHeroes.Count == Hero.GetAllHeroes().Count);
        Step("sort by stars", () => View.Sort.NextSort());
        Step("sort by rarity again", () => View.Sort.NextSort());
        Assert("the sort is back on rarity", () => GameGlobals.HeroListSort == HeroSortOption.Rarity);
        Step("open the class tab again", () => ClassTab.button!.Click());
        WaitFrames("the grid with its open panel is drawn", 30);
    }

    /// <summary>Marks a few cards outside the deck in use: a hired card, a novice card and evolved, equipped cards.</summary>
    private static void DressCards()
    {
        var deck = UserSaveData.Ins.UsingDeck.heroIds;
        var others = Hero.FindAll(hero => !deck.Contains(hero.Id));
        var equipment = EquipmentDetail.All.Where(static item => item.detail is not null).Select(static item => item.id).ToList();
        var runes = RuneDetail.All.Where(static rune => rune.detail is not null).Select(static rune => rune.id).ToList();
        for (var i = 0; i < others.Count && i < 6; i++)
        {
            var hero = others[i];
            (hero.expert, hero.hyperExpert, hero.grade) = (3 + i % 3, i % 2, 12 + i * 3);
            if (equipment.Count > i + 2 && runes.Count > i + 1)
            {
                (hero.Equipment1, hero.Equipment2, hero.Rune1, hero.Rune2) = (equipment[i], equipment[i + 2], runes[i], runes[i + 1]);
            }
        }
        if (others.Count > 1)
        {
            (others[0].tag, others[0].isNFT, others[0].rentDate, others[0].dayWillReturn) = (Hero.kHiredTag, true, Time.UtcNow.UtcDateTime, 3);
            (others[1].tag, others[1].isNFT, others[1].nftNoviceLevel, others[1].nftTokenId) = (Hero.kNoviceTag, true, 2, "4417");
            (others[0].rarity, others[0].grade, others[1].rarity, others[1].grade) = (HeroRarity.SSR, 48, HeroRarity.SSR, 47);
        }
        UserInventory.Ins.dirty = true;
    }
}
