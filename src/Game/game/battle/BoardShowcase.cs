/*
 * Builds a camera, a battle root with its PVP mode and one board, then lists the steps that play
 * and check a short buying run. The steps share the root, the board and the hero-loading task
 * through fields and a captured local, so their order matters: load, wait, start the match, then
 * buy. Purchases go through GameBroker, while the checks read the board directly.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using kolra;

/// <summary>
/// A player-versus-player board from the delivered template with its two roads, fifteen slots and gate: heroes are
/// bought with the starting gold into random free slots until the gold no longer covers the rising price.
/// </summary>
public sealed class BoardShowcase : Showcase
{
    private GameManager? _root;
    private CharacterController? _board;

    public override string Name => "battle/board";

    private CharacterController Board => _board ?? throw new InvalidOperationException("The board is not built.");

    public override void Build(Scene scene)
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 15, 10);
        camera.Transform.LookAt(new Vector3(0, 0, 0.5f));

        _root = new SceneObject("Battle").AddComponent<GameManager>();
        _root.mainCamera = camera;
        _root.pvpMode = new SceneObject("PVP mode").AddComponent<PVPMode>();
        var template = Resources.Load<BoardTemplate>(BoardTemplate.kResourcePath)
            ?? throw new InvalidOperationException("The board template is not delivered.");
        _board = BoardTemplateBuilder.Build(template, isMC: true);
        // Assigning the board also subscribes the mode to its mob and heart events.
        _root.pvpMode.mainCharacter = _board;

        AddTitle("Battle board", 60, 48);
        var economy = AddTitle("", 120, 32);
        // With callNow off the label stays empty until the first gold notification; price and hero
        // count are refreshed only along with gold.
        GameBroker.SubscribeAction(BattleScopes.Gold, root => economy.text = EconomyText(root.MainCharacter), callNow: false);

        Task<List<HeroInfo>>? heroes = null;
        Step("load the deck heroes", () => heroes = StandInHeroes.RegisterDeckAsync());
        // A failed load also counts as completed; its exception then surfaces where the next step
        // reads Result.
        WaitUntil("the deck heroes are loaded", () => heroes!.IsCompleted);
        Step("start a match", () =>
        {
            _root.StartPvpWithDeck(heroes!.Result);
            Board.Prepare();
            Board.Begin();
        });
        Assert("the board starts with the starting gold and every slot free", () =>
            Board.Gold == _root.Economy.initGold && Board.FreeSlots.Count == Board.Slots.Count);
        // Each pair is the price before a purchase and the gold after it: from 50, 50 - 10 = 40,
        // 40 - 15 = 25, 25 - 22 = 3. Changing the starting gold or the price growth breaks these
        // numbers.
        foreach (var (price, goldLeft) in new[] { (10, 40), (15, 25), (22, 3) })
        {
            WaitFrames($"wait before buying for {price}", 15);
            Assert($"the price is {price}", () => Board.Deck!.Cost == price);
            Step($"buy a hero for {price}", () => GameBroker.BuyRandomHero());
            Assert($"{goldLeft} gold is left", () => Board.Gold == goldLeft);
        }
        // Checks the link both ways: the hero names its slot and that slot holds the same hero.
        Assert("three heroes stand in three slots", () =>
            Board.Heroes.Count == 3 && Board.Heroes.All(hero => hero.slot is not null && hero.slot.Hero == hero));
        Assert("the next price is 31 and 3 gold buys nothing", () => Board.Deck!.Cost == 31 && GameBroker.BuyRandomHero() == 0);
    }

    /// <summary>
    /// Gives an empty text while there is no board or it has no deck, since the price comes from
    /// the deck.
    /// </summary>
    private static string EconomyText(CharacterController? board) => board?.Deck is { } deck
        ? string.Create(CultureInfo.InvariantCulture, $"gold: {board.Gold}   price: {deck.Cost}   heroes: {board.Heroes.Count}")
        : "";
}
