using System.Numerics;
using Engine;
using game.decks;
using game.heroes.cards;
using game.heroes.gear;
using game_service;
using kolra;
using kolra.ui.switchers;

namespace game.heroes.collection;

/// <summary>
/// The filter bar of the hero grid: its category tabs, the all-switch that clears every filter, the switch between
/// the owned cards and the backend's token-bound materials, and the empty label. Every change hands the grid the
/// cards whose class, origin, rarity, target type and card kind are all lit and whose stars match the chosen star
/// count. A category that no tab offers lets every card through, so a grid without tabs lists everything.
/// </summary>
public sealed class HeroesFillterManager : Component
{
    public List<HeroesFillterTab> lsTab = [];
    public HeroesDeckList? scrollView;
    public UISwitcher? allSwitcher;
    public SceneObject? cardTypeObj;
    public Transform? cardTypeSelect;
    public SceneObject? emptyLableObj;
    public int starFill;
    public bool isFillMaterial;

    private static readonly (FillOptionType First, FillOptionType Last)[] s_categories =
    [
        (FillOptionType.Assasin, FillOptionType.Fortune),
        (FillOptionType.Brawler, FillOptionType.Fabled),
        (FillOptionType.B, FillOptionType.SSR),
        (FillOptionType.Front, FillOptionType.Random),
        (FillOptionType.NFT, FillOptionType.Bounty),
    ];

    protected override void Awake()
    {
        for (var i = 0; i < lsTab.Count; i++)
        {
            (lsTab[i].parent, lsTab[i].id) = (this, i);
        }
        starFill = 0;
        UpdateUIFillBtn();
        isFillMaterial = false;
        emptyLableObj?.SetActive(false);
    }

    protected override void OnEnable() =>
        cardTypeObj?.SetActive(GlobalConfig.StoreRemoteData && (GameService.NFTMaterials?.Count ?? 0) > 0);

    protected override void OnDisable()
    {
        foreach (var tab in lsTab)
        {
            tab.Close();
        }
    }

    /// <summary>Closes every tab but the one with that id.</summary>
    public void OnSelectTab(int tabId)
    {
        foreach (var tab in lsTab.Where(tab => tab.id != tabId))
        {
            tab.Close();
        }
    }

    /// <summary>The all-switch is on exactly when no tab's header is lit.</summary>
    public void UpdateUIFillBtn()
    {
        if (allSwitcher is not null)
        {
            allSwitcher.On = lsTab.All(static tab => tab.switcher is not { On: true });
        }
    }

    /// <summary>Clears every filter and closes the tabs; does nothing while the all-switch is already on.</summary>
    public void ResetFill_Click()
    {
        if (allSwitcher is { On: true })
        {
            return;
        }
        foreach (var tab in lsTab)
        {
            tab.ResetSelectAll();
            tab.Close();
        }
        if (allSwitcher is not null)
        {
            allSwitcher.On = true;
        }
        FillHero();
    }

    /// <summary>Switches between the owned cards and the materials and turns the switch's graphic over.</summary>
    public void ChangeListCard_Click()
    {
        isFillMaterial = !isFillMaterial;
        if (cardTypeSelect is not null)
        {
            cardTypeSelect.LocalRotation *= Quaternion.CreateFromYawPitchRoll(MathF.PI, MathF.PI, 0);
        }
        FillHero();
    }

    /// <summary>Hands the grid the cards that pass every filter and shows the empty label when none does.</summary>
    public void FillHero()
    {
        var options = lsTab.SelectMany(static tab => tab.options).ToList();
        var names = options.Where(static option => option.isActive).Select(static option => option.type.ToString()).ToHashSet();
        var offered = s_categories.Select(range => options.Any(option => option.type >= range.First && option.type <= range.Last)).ToArray();
        bool Passes(int category, string name) => !offered[category] || names.Contains(name);
        bool StarPasses(int expert) => starFill == 0 || starFill == expert;
        int count;
        if (isFillMaterial)
        {
            var materials = (GameService.NFTMaterials ?? []).Where(record =>
                Passes(0, record.heroClass.ToString()) && Passes(1, record.heroOrigin.ToString()) && Passes(2, record.Rarity.ToString())
                && Passes(3, record.targetType.ToString()) && StarPasses(record.expert)).ToList();
            count = materials.Count;
            scrollView?.SetMaterials(materials);
        }
        else
        {
            var heroes = Hero.GetAllHeroes().Where(hero =>
                Passes(4, KindOf(hero).ToString()) && Passes(0, hero.Class.ToString()) && Passes(1, hero.Origin.ToString())
                && Passes(2, hero.rarity.ToString()) && Passes(3, hero.TargetType.ToString()) && StarPasses(hero.expert)).ToList();
            count = heroes.Count;
            scrollView?.SetHeroes(heroes);
        }
        emptyLableObj?.SetActive(count == 0);
    }

    /// <summary>The card kind a hero counts as: a novice card is a bounty even when token-bound.</summary>
    public static FillOptionType KindOf(Hero hero) =>
        hero.tag == Hero.kNoviceTag ? FillOptionType.Bounty : hero.isNFT ? FillOptionType.NFT : FillOptionType.NonNFT;
}
