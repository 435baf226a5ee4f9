using System.Numerics;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game.heroes.cards;
using game.lobby;
using game_service;
using game_service.records;
using kolra.userdata.heroes;

namespace game.heroes.collection;

/// <summary>
/// The player's hero cards as the backend keeps them: the balances the upgrades spend, a grid of the first cards
/// (kind, level, tiers, rarity), and buttons that level up or evolve the selected card and summon with a common scroll,
/// each showing the backend's price and usable only while the balances cover it. A tap on a card selects it and
/// opens its detail; the last summon's cards open in the view-only detail. After every action the cards are
/// downloaded again and the balances and summon counters read again.
/// </summary>
public sealed class HeroCollectionScreen : BackendScreen
{
    public const int kShownCards = 12;
    public const int kCommonScroll = (int)ItemType.CommonScroll;

    private const int kColumns = 4;
    private const float kGap = 6;

    private readonly List<HeroesCardManager> _tiles = [];
    private TextLabel _levelCost = null!;
    private TextLabel _evolveCost = null!;
    private TextLabel _summonCost = null!;
    private int _selectedId;
    private (int Igc, int HeroExp) _levelPrice;
    private (int Crystal, int Amount) _evolutionPrice;

    public BalanceBadge Gold { get; private set; } = null!;

    public BalanceBadge HeroExp { get; private set; } = null!;

    public BalanceBadge Scrolls { get; private set; } = null!;

    /// <summary>The balance of the crystal kind the selected card's next evolution takes.</summary>
    public BalanceBadge Crystals { get; private set; } = null!;

    public Button LevelUpButton { get; private set; } = null!;

    public Button EvolveButton { get; private set; } = null!;

    public Button SummonButton { get; private set; } = null!;

    /// <summary>Opens the last summon's cards in the view-only detail.</summary>
    public Button LastSummonButton { get; private set; } = null!;

    public IReadOnlyList<HeroesCardManager> Tiles => _tiles;

    public Hero? Selected => Hero.Find(_selectedId);

    /// <summary>The cards of the last summon.</summary>
    public List<RemoteHeroData> Summoned { get; private set; } = [];

    public static HeroCollectionScreen Build()
    {
        var look = UiLook.Default;
        var screen = Build<HeroCollectionScreen>("Hero collection", 190, 100,
            [ItemType.IGC, ItemType.ExpHero, ItemType.CommonScroll, ItemType.RisenCrystal], out var background, out var badges);
        (screen.Gold, screen.HeroExp, screen.Scrolls, screen.Crystals) = (badges[0], badges[1], badges[2], badges[3]);
        var grid = UiFactory.Element(background, "Cards").At(new Vector2(0.5f, 1), new Vector2(0, -206),
            new Vector2(kColumns * (HeroesCardLook.kCell.X) + (kColumns - 1) * kGap, 700));
        for (var i = 0; i < kShownCards; i++)
        {
            var cell = new Vector2(i % kColumns * (HeroesCardLook.kCell.X + kGap), -(i / kColumns) * (HeroesCardLook.kCell.Y + kGap));
            var tile = HeroesCardLook.Build(grid, cell);
            tile.cardDetailBtn!.Clicked += () => screen.Open(tile.hero);
            screen._tiles.Add(tile);
        }
        (screen.LevelUpButton, screen._levelCost) = ActionButton(background, "Level up", -230, look);
        (screen.EvolveButton, screen._evolveCost) = ActionButton(background, "Evolve", 0, look);
        (screen.SummonButton, screen._summonCost) = ActionButton(background, "Summon", 230, look);
        screen.LevelUpButton.Clicked += () => screen.Begin(screen.LevelUp);
        screen.EvolveButton.Clicked += () => screen.Begin(screen.Evolve);
        screen.SummonButton.Clicked += () => screen.Begin(screen.Summon);
        screen.LastSummonButton = UiFactory.Button(background, "Last summon", "Last summon", look.Row, look);
        screen.LastSummonButton.GetComponent<RectTransform>()!.At(new Vector2(1, 0), new Vector2(-20, 300), new Vector2(210, 60));
        screen.LastSummonButton.Clicked += screen.ShowSummoned;
        screen.Usable(false);
        return screen;
    }

    /// <summary>Signs in to the cloud and the backend, then downloads the cards.</summary>
    public void SignIn() => Begin(async () =>
    {
        if (await SignInToBackend())
        {
            ShowStatus($"{Hero.GetAllHeroes().Count} cards downloaded");
        }
    });

    /// <summary>Selects the card for the buttons and opens its detail.</summary>
    private void Open(Hero? hero)
    {
        if (hero is not null)
        {
            _selectedId = hero.Id;
            Begin(static () => Task.CompletedTask);
            CardDetailView.Show(hero);
        }
    }

    private async Task LevelUp()
    {
        if (Selected is not { } hero)
        {
            return;
        }
        var grade = hero.grade + 1;
        var result = hero.isNFT ? await GameService.UpLevelHeroNFT(hero.recordId, grade) : await GameService.UpLevelHero(hero.recordId, grade);
        await AfterUpgrade(result.code, $"{hero.Name} rose to level {grade}");
    }

    private async Task Evolve()
    {
        if (Selected is not { } hero || Material(hero) is not { } material)
        {
            return;
        }
        var result = hero.isNFT
            ? await GameService.EvolutionHeroNFT(hero.recordId, material.recordId)
            : await GameService.EvolutionHero(hero.recordId, material.recordId);
        await AfterUpgrade(result.code, $"{hero.Name} evolved to tier {result.hero?.expert}");
    }

    private async Task Summon()
    {
        var result = await GameService.DoSummon(1, kCommonScroll);
        Summoned = result.dataHero ?? [];
        var names = Summoned.Select(record => HeroDetail.FindByServerId(record.heroId).Name);
        await AfterUpgrade(result.code, "Summoned " + string.Join(", ", names));
        if (result.code == ResponseCode.SUCCESS)
        {
            var records = Summoned.Select(static record => record._id).ToHashSet();
            GameGlobals.SummonedHeroes = Hero.FindAll(hero => records.Contains(hero.recordId));
        }
    }

    /// <summary>Opens the view-only detail of the last summon's first card, paging through that summon's cards.</summary>
    public void ShowSummoned()
    {
        if (GameGlobals.SummonedHeroes is [var first, ..] summoned)
        {
            CardDetailView.Show(first, summoned, true);
        }
    }

    private async Task AfterUpgrade(ResponseCode code, string success)
    {
        if (code != ResponseCode.SUCCESS)
        {
            ShowStatus("The backend refused: " + code);
            return;
        }
        await GetHeroesData.ReloadHeroesAfterBuy();
        ShowStatus(success);
    }

    /// <summary>Reads the balances and the selected card's prices again and redraws.</summary>
    protected override async Task Refresh()
    {
        await GameService.GetUserInfo();
        await GameService.GetUserInventory(true);
        await GameService.GetSummonByUserID();
        var cards = Hero.GetAllHeroes();
        if (Selected is null && cards.Count > 0)
        {
            _selectedId = cards[0].Id;
        }
        if (Selected is { } hero)
        {
            var level = await GameService.GetUpgradeHeroRequirement(hero.grade + 1);
            _levelPrice = (Requirement(level, (int)ItemType.IGC), Requirement(level, (int)ItemType.ExpHero));
            var evolution = await GameService.GetEvolutionHeroRequirement(hero.expert + 1, (int)hero.rarity);
            _evolutionPrice = evolution.data.Find(static entry => entry.itemId != (int)ItemType.Hero) is { } crystal
                ? (crystal.itemId, crystal.require)
                : (0, 0);
        }
        Redraw(cards);
    }

    private void Redraw(List<Hero> cards)
    {
        var info = GameService.UserInfoData;
        Gold.Show(info?.igc ?? 0);
        HeroExp.Show(info?.heroExp ?? 0);
        Scrolls.Show(Owned(kCommonScroll));
        Crystals.Show(Owned(_evolutionPrice.Crystal));
        for (var i = 0; i < _tiles.Count; i++)
        {
            if (i < cards.Count)
            {
                _tiles[i].Setup(cards[i], true);
                _tiles[i].Selected = cards[i].Id == _selectedId;
            }
            else
            {
                _tiles[i].Hide();
            }
        }
        var hero = Selected;
        _levelCost.text = $"{_levelPrice.Igc} G · {_levelPrice.HeroExp} XP";
        _evolveCost.text = hero is not null && Material(hero) is null ? "no material" : $"{_evolutionPrice.Amount} crystals";
        _summonCost.text = "1 scroll";
        Usable(true);
        LevelUpButton.interactable = hero is not null && _levelPrice.Igc > 0 && Gold.Amount >= _levelPrice.Igc && HeroExp.Amount >= _levelPrice.HeroExp;
        EvolveButton.interactable = hero is not null && Material(hero) is not null && _evolutionPrice.Amount > 0 && Crystals.Amount >= _evolutionPrice.Amount;
        SummonButton.interactable = Scrolls.Amount >= 1;
    }

    protected override void Usable(bool usable)
    {
        foreach (var button in new[] { LevelUpButton, EvolveButton, SummonButton })
        {
            if (button is not null)
            {
                button.interactable = usable;
            }
        }
    }

    /// <summary>Another owned card of the same kind, evolution tier and token binding, at least as rare.</summary>
    private static Hero? Material(Hero hero) =>
        Hero.FindAll(other => other.Id != hero.Id && other.GetServerId == hero.GetServerId && other.expert == hero.expert
            && other.isNFT == hero.isNFT && other.rarity >= hero.rarity).FirstOrDefault();

    /// <summary>The player's quantity of the item kind as the backend's inventory last said.</summary>
    public static int Owned(int itemId) => GameService.UserInventoryDataList.Find(item => item.itemId == itemId)?.quantity ?? 0;

    private static int Requirement(RequirementResult result, int itemId) => result.data.FindLast(entry => entry.itemId == itemId)?.require ?? 0;

    private static (Button Button, TextLabel Cost) ActionButton(Component parent, string text, float x, UiLook look)
    {
        var button = UiFactory.Button(parent, text, text, look.Button, look);
        button.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(x, 110), new Vector2(210, 84));
        var cost = UiFactory.Label(parent, string.Empty, 22, look.Text, name: text + " price");
        cost.RectTransform.At(new Vector2(0.5f, 0), new Vector2(x, 76), new Vector2(210, 30));
        return (button, cost);
    }
}
