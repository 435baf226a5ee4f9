/*
 * Runs a screen where the player upgrades and summons hero cards through the backend. Build lays
 * out the controls but starts no backend work; SignIn does that. Work goes through Begin, which
 * lets one task run at a time, and Run, which turns the buttons off, awaits the work and then
 * calls Refresh. Refresh reads balances and prices and hands over to Redraw, which alone decides
 * which buttons become usable. The selected card is shared state between these steps and is kept
 * as an id, not as an object.
 */
using System.Numerics;
using Engine;
using Engine.Platform;
using Engine.UI;
using game_service;
using kolra;

/// <summary>
/// The player's hero cards as the backend keeps them: the balances the upgrades spend, a grid of the first cards
/// (kind, level, tiers, rarity), and buttons that level up or evolve the selected card and summon with a common scroll,
/// each showing the backend's price and usable only while the balances cover it. After every action the cards are
/// downloaded again and the balances read again.
/// </summary>
public sealed class HeroCollectionScreen : Component
{
    /// <summary>
    /// Three rows of four; cards past the twelfth get no tile.
    /// </summary>
    public const int kShownCards = 12;
    public const int kCommonScroll = (int)ItemType.CommonScroll;

    private const int kColumns = 4;
    private const float kGap = 6;

    private readonly List<HeroCardTile> _tiles = [];
    private TextLabel _status = null!;
    private TextLabel _levelCost = null!;
    private TextLabel _evolveCost = null!;
    private TextLabel _summonCost = null!;
    private int _selectedId;
    /// <summary>
    /// Both parts stay 0 until Refresh has read a price, and Redraw takes a gold price of 0 as not
    /// available.
    /// </summary>
    private (int Igc, int HeroExp) _levelPrice;
    /// <summary>
    /// Crystal is the item id of the crystal kind and Amount how many of it are needed; the kind
    /// also decides which balance the Crystals badge shows.
    /// </summary>
    private (int Crystal, int Amount) _evolutionPrice;

    public BalanceBadge Gold { get; private set; } = null!;

    public BalanceBadge HeroExp { get; private set; } = null!;

    public BalanceBadge Scrolls { get; private set; } = null!;

    /// <summary>The balance of the crystal kind the selected card's next evolution takes.</summary>
    public BalanceBadge Crystals { get; private set; } = null!;

    public Button LevelUpButton { get; private set; } = null!;

    public Button EvolveButton { get; private set; } = null!;

    public Button SummonButton { get; private set; } = null!;

    /// <summary>The backend work under way; none while the screen is idle.</summary>
    public Task? Pending { get; private set; }

    public IReadOnlyList<HeroCardTile> Tiles => _tiles;

    /// <summary>
    /// Looked up by id on each read, so no card object is held across a reload; none when the id
    /// matches no card.
    /// </summary>
    public Hero? Selected => Hero.Find(_selectedId);

    public string Status => _status.text;

    /// <summary>The cards of the last summon.</summary>
    public List<RemoteHeroData> Summoned { get; private set; } = [];

    public static HeroCollectionScreen Build()
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("Hero collection");
        var background = UiFactory.Image(canvas, "Background", new Color(24, 30, 50));
        background.RectTransform.Fill();
        var screen = background.SceneObject.AddComponent<HeroCollectionScreen>();
        var bar = UiFactory.Image(background, "Top bar", look.Panel, 0);
        bar.RectTransform.At(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(720, 190));
        var title = UiFactory.Label(bar, "Hero collection", 44, look.Header);
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(700, 56));
        screen.Gold = BalanceBadge.Build(bar, ItemType.IGC, new Vector2(8, -100));
        screen.HeroExp = BalanceBadge.Build(bar, ItemType.ExpHero, new Vector2(186, -100));
        screen.Scrolls = BalanceBadge.Build(bar, ItemType.CommonScroll, new Vector2(364, -100));
        screen.Crystals = BalanceBadge.Build(bar, ItemType.RisenCrystal, new Vector2(542, -100));
        var grid = UiFactory.Element(background, "Cards").At(new Vector2(0.5f, 1), new Vector2(0, -206),
            new Vector2(kColumns * (HeroCardTile.kSize.X + 12) + (kColumns - 1) * kGap, 700));
        for (var i = 0; i < kShownCards; i++)
        {
            // A cell is the tile plus 12 for its selection border plus the gap, a step of 178 by
            // 232. Tile 5 is in column 1 of row 1, at (178, -232).
            var cell = new Vector2(i % kColumns * (HeroCardTile.kSize.X + 12 + kGap), -(i / kColumns) * (HeroCardTile.kSize.Y + 12 + kGap));
            var tile = HeroCardTile.Build(grid, cell);
            // The handler reads the tile's card at the click, not now, because Redraw puts other
            // cards into the same tiles. A hidden tile has none, and Select ignores that.
            tile.Button.Clicked += () => screen.Select(tile.Hero);
            screen._tiles.Add(tile);
        }
        (screen.LevelUpButton, screen._levelCost) = ActionButton(background, "Level up", -230, look);
        (screen.EvolveButton, screen._evolveCost) = ActionButton(background, "Evolve", 0, look);
        (screen.SummonButton, screen._summonCost) = ActionButton(background, "Summon", 230, look);
        screen.LevelUpButton.Clicked += () => screen.Begin(screen.LevelUp);
        screen.EvolveButton.Clicked += () => screen.Begin(screen.Evolve);
        screen.SummonButton.Clicked += () => screen.Begin(screen.Summon);
        screen._status = UiFactory.Label(background, "Signing in", 26, look.Text);
        screen._status.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(700, 40));
        screen.ShowButtons(false);
        return screen;
    }

    /// <summary>Signs in to the cloud and the backend, then downloads the cards.</summary>
    public void SignIn() => Begin(async () =>
    {
        var user = await CloudBackend.Auth.SignInAnonymouslyAsync();
        var login = await GameService.Login(await user.TokenAsync(false));
        if (login.code != ResponseCode.SUCCESS)
        {
            // A refusal is a normal end of the work, not an exception, so Run still goes on to
            // Refresh.
            _status.text = "The backend refused the sign-in: " + login.code;
            return;
        }
        await GetHeroesData.ReloadHeroes();
        _status.text = $"{Hero.GetAllHeroes().Count} cards downloaded";
    });

    /// <summary>Starts backend work unless some is under way; the screen shows its result when it ends.</summary>
    public void Begin(Func<Task> work)
    {
        // A finished task stays in Pending, so the test is for completion and not just for null. A
        // request made during running work is dropped, not queued.
        if (Pending is { IsCompleted: false })
        {
            return;
        }
        Pending = Run(work);
    }

    /// <summary>
    /// Exceptions from the work or the refresh end here as a status text. The buttons then stay
    /// off, since only Redraw turns them on; a tap on a card starts a new refresh.
    /// </summary>
    private async Task Run(Func<Task> work)
    {
        ShowButtons(false);
        try
        {
            await work();
            await Refresh();
        }
        catch (Exception exception)
        {
            Log.Error("Hero collection: " + exception.Message);
            _status.text = "Something went wrong: " + exception.Message;
        }
    }

    private void Select(Hero? hero)
    {
        if (hero is not null)
        {
            _selectedId = hero.Id;
            // Empty work is enough here: Run follows it with Refresh, which fetches the new card's
            // prices and moves the highlight.
            Begin(static () => Task.CompletedTask);
        }
    }

    private async Task LevelUp()
    {
        if (Selected is not { } hero)
        {
            return;
        }
        // The backend is sent the level to reach, not the step: a card at level 4 asks for 5.
        // Refresh asks the price for the same number.
        var grade = hero.grade + 1;
        var result = hero.isNFT ? await GameService.UpLevelHeroNFT(hero.recordId, grade) : await GameService.UpLevelHero(hero.recordId, grade);
        await AfterUpgrade(result.code, $"{hero.Name} rose to level {grade}");
    }

    private async Task Evolve()
    {
        // Material is searched again at the click, so the card to be consumed comes from the
        // current list.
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
        // Set before the result code is checked, so a refused summon also replaces the previous
        // list, with an empty one if no cards came.
        Summoned = result.dataHero ?? [];
        var names = Summoned.Select(record => HeroDetail.FindByServerId(record.heroId).Name);
        await AfterUpgrade(result.code, "Summoned " + string.Join(", ", names));
    }

    /// <summary>
    /// Reloads the cards only on success. After a refusal the old cards stay, though Run still
    /// reads balances and prices again.
    /// </summary>
    private async Task AfterUpgrade(ResponseCode code, string success)
    {
        if (code != ResponseCode.SUCCESS)
        {
            _status.text = "The backend refused: " + code;
            return;
        }
        await GetHeroesData.ReloadHeroesAfterBuy();
        _status.text = success;
    }

    /// <summary>Reads the balances and the selected card's prices again and redraws.</summary>
    private async Task Refresh()
    {
        await GameService.GetUserInfo();
        await GameService.GetUserInventory(true);
        var cards = Hero.GetAllHeroes();
        // Covers the first refresh as well as a selected card that is gone after a reload. It must
        // come before the price requests, which depend on the selection.
        if (Selected is null && cards.Count > 0)
        {
            _selectedId = cards[0].Id;
        }
        if (Selected is { } hero)
        {
            var level = await GameService.GetUpgradeHeroRequirement(hero.grade + 1);
            _levelPrice = (Requirement(level, (int)ItemType.IGC), Requirement(level, (int)ItemType.ExpHero));
            var evolution = await GameService.GetEvolutionHeroRequirement(hero.expert + 1, (int)hero.rarity);
            // The requirement list can also name the hero card to be consumed, so the first entry
            // that is not a hero counts as the crystal price. Without one the amount is 0, which
            // keeps Evolve off.
            _evolutionPrice = evolution.data.Find(static entry => entry.itemId != (int)ItemType.Hero) is { } crystal
                ? (crystal.itemId, crystal.require)
                : (0, 0);
        }
        Redraw(cards);
    }

    private void Redraw(List<Hero> cards)
    {
        var info = GameService.UserInfoData;
        // The badges must be filled before the button checks below, which compare prices with the
        // amounts the badges hold.
        Gold.Show(info?.igc ?? 0);
        HeroExp.Show(info?.heroExp ?? 0);
        Scrolls.Show(Owned(kCommonScroll));
        Crystals.Show(Owned(_evolutionPrice.Crystal));
        for (var i = 0; i < _tiles.Count; i++)
        {
            if (i < cards.Count)
            {
                _tiles[i].Show(cards[i], cards[i].Id == _selectedId);
            }
            else
            {
                _tiles[i].Hide();
            }
        }
        var hero = Selected;
        _levelCost.text = $"{_levelPrice.Igc} G · {_levelPrice.HeroExp} XP";
        _evolveCost.text = hero is not null && Material(hero) is null ? "no material" : $"{_evolutionPrice.Amount} crystals";
        // This price is not fetched: the 1 here and the 1 in the Summon check below have to change
        // together.
        _summonCost.text = "1 scroll";
        // Turns all three on first; the next lines then narrow each one by its own condition.
        ShowButtons(true);
        // Both balances must cover the price: at 300 gold and 50 experience, a player with 300 and
        // 40 cannot level up.
        LevelUpButton.interactable = hero is not null && _levelPrice.Igc > 0 && Gold.Amount >= _levelPrice.Igc && HeroExp.Amount >= _levelPrice.HeroExp;
        EvolveButton.interactable = hero is not null && Material(hero) is not null && _evolutionPrice.Amount > 0 && Crystals.Amount >= _evolutionPrice.Amount;
        SummonButton.interactable = Scrolls.Amount >= 1;
    }

    private void ShowButtons(bool usable)
    {
        foreach (var button in new[] { LevelUpButton, EvolveButton, SummonButton })
        {
            // The buttons are null on a component that was not made through Build.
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

    /// <summary>
    /// With several entries for one item the last one counts; with none the price is 0.
    /// </summary>
    private static int Requirement(RequirementResult result, int itemId) => result.data.FindLast(entry => entry.itemId == itemId)?.require ?? 0;

    /// <summary>
    /// Puts the price label under its button, both anchored to the bottom centre: the label reaches
    /// from 76 to 106 and the button starts at 110. At 210 wide, buttons placed 230 apart keep a
    /// gap of 20.
    /// </summary>
    private static (Button Button, TextLabel Cost) ActionButton(Component parent, string text, float x, UiLook look)
    {
        var button = UiFactory.Button(parent, text, text, look.Button, look);
        button.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(x, 110), new Vector2(210, 84));
        var cost = UiFactory.Label(parent, string.Empty, 22, look.Text, name: text + " price");
        cost.RectTransform.At(new Vector2(0.5f, 0), new Vector2(x, 76), new Vector2(210, 30));
        return (button, cost);
    }
}
