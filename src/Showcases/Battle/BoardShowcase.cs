/*
 * Plays a scripted scenario on one board and checks it after each stage. Build creates the camera,
 * the GameManager root and the board at once, then lists steps, waits and assertions as lambdas.
 * These share state through fields and one captured task, so each relies on what the earlier ones
 * stored and on the gold and hero counts they left. Moving or adding a purchase or placement
 * therefore changes the numbers asserted later.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using game.battle;
using game.battle.board;
using game.battle.broker;
using game.battle.modes.pvp;
using game.battle.standins;
using game.core;
using game.playerdata;
using game.units;
using game.units.heroes;
using game.units.models;

namespace Showcases.Battle;

/// <summary>
/// A player-versus-player board from the delivered template with its two roads, fifteen slots and gate: mobs walk
/// the roads to the gate, where each takes a heart; heroes are bought with the starting gold into random free slots;
/// a selected hero marks the slots of its equals, a dragged hero merges onto its equal or moves to a free slot, two
/// heroes swap with a 0.2 s walk, and a sealed slot refuses a hero. In the window heroes can be dragged by hand.
/// </summary>
public sealed class BoardShowcase : Showcase
{
    private GameManager? _root;
    private CharacterController? _board;
    private int _losses;
    /// <summary>
    /// First one of the two equal heroes, later reused for the hero dropped on the sealed and free
    /// slots.
    /// </summary>
    private HeroController? _dragged;
    private HeroController? _equal;
    private ActorSlot? _sealed;
    /// <summary>
    /// The equal's slot during the merge and the swap, then the free slot that takes the dropped
    /// hero.
    /// </summary>
    private ActorSlot? _target;

    public override string Name => "battle/board";

    public override string Description => "One battle board: mobs walk to the gate and take hearts, heroes are bought, merged, swapped and refused by a sealed slot.";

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
        _root.pvpMode.mainCharacter = _board;
        var config = GameConfig.Ins ?? throw new InvalidOperationException("The game's balance asset is not delivered.");
        config.randomHero = true;
        config.allowChangeSlot = true;
        _board.onMobEndPath += _ => Board.gate?.Hit();
        // The count lets the last assertion tell a single loss from a repeated one.
        _board.onLose += side =>
        {
            _losses++;
            side.gate?.Explode();
        };

        AddTitle("Battle board", 60, 48);
        var economy = AddTitle("", 120, 32);
        // With callNow off the label stays empty until the first gold message, as there is no deck
        // to describe before the match starts.
        GameBroker.SubscribeAction(BattleScopes.Gold, root => economy.text = EconomyText(root.MainCharacter), callNow: false);

        Task<List<HeroInfo>>? heroes = null;
        Step("load the deck heroes", () => heroes = StandInHeroes.RegisterDeckAsync());
        // IsCompleted is also true for a failed load; reading Result in the next step then throws.
        WaitUntil("the deck heroes are loaded", () => heroes!.IsCompleted);
        Step("start a match", () =>
        {
            _root.StartPvpWithDeck(heroes!.Result);
            Board.Prepare();
            Board.Begin();
        });
        Assert("the board starts with the starting gold and every slot free", () =>
            Board.Gold == _root.Economy.initGold && Board.FreeSlots.Count == Board.Slots.Count);
        Step("send three mobs down the roads", SendMobs);
        // Each row is the price before a purchase and the gold after it. The price rises by 2 per
        // hero: 65 - 6 = 59, 59 - 8 = 51, down to 29 - 14 = 15, so the starting gold must be 65.
        foreach (var (price, goldLeft) in new[] { (6, 59), (8, 51), (10, 41), (12, 29), (14, 15) })
        {
            WaitFrames($"wait before buying for {price}", 15);
            Assert($"the price is {price}", () => Board.Deck!.Cost == price);
            Step($"buy a hero for {price}", () => GameBroker.BuyRandomHero());
            Assert($"{goldLeft} gold is left", () => Board.Gold == goldLeft);
        }
        // Checks the link both ways: the hero names its slot and that slot names the same hero.
        Assert("five heroes stand in five slots", () =>
            Board.Heroes.Count == 5 && Board.Heroes.All(hero => hero.slot is not null && hero.slot.Hero == hero));
        Assert("the next price is 16 and 15 gold buys nothing", () => Board.Deck!.Cost == 16 && GameBroker.BuyRandomHero() == 0);

        Step("set out two equal heroes and seal a slot", () =>
        {
            // FreeSlots is read anew for each call: the first hero takes the slot at index 0, so
            // the same index gives the second hero another one. The sealed slot comes from the end
            // of the list, away from both.
            _dragged = SetOut(105, Board.FreeSlots[0]);
            _equal = SetOut(105, Board.FreeSlots[0]);
            _sealed = Board.FreeSlots[^1];
            _sealed.SetSealed(true);
        });
        Step("select one of them", () => Board.SelectHero(_dragged));
        Assert("its equal's slot shows the mergeable marker and the sealed slot its seal", () =>
            _equal!.slot!.Mergeable && _sealed!.sealSprite!.SceneObject.ActiveSelf);
        WaitFrames("look at the markers", 60);
        // The slot is kept before the drag because the merge turns two heroes into one, and _equal
        // may not be the one that remains.
        Step("let go of the selection and note the equal's slot", () =>
        {
            Board.SelectHero(null);
            _target = _equal!.slot;
        });
        Drag("drag it onto its equal by pointer", () => HeroDrag.Between(_dragged!, _equal!));
        // Five bought plus two set out, less one used up by the merge, makes six.
        Assert("the two merged into one hero of star 2 in the equal's slot", () =>
            _target!.Hero is { Grade: 2 } && Board.Heroes.Count == 6);

        Step("swap two heroes", () => Board.SwapHeroes(_target!.Hero!, Board.Heroes.First(hero => hero.slot != _target)));
        // At 60 frames a second the 0.2 s walk takes 12 frames, so 15 leaves a small margin before
        // positions are compared.
        WaitFrames("watch them walk", 15);
        Assert("both stand on their new slots", () => Board.Heroes.All(hero => Vector3.Distance(hero.Transform.Position, hero.slot!.Transform.Position) < 0.01f));

        // Calls the release callback directly instead of simulating a pointer. The position must
        // be set before each call, as it is the only thing that tells the two drops apart.
        Step("drop a hero on the sealed slot and then on a free slot", () =>
        {
            var hero = Board.Heroes[0];
            _dragged = hero;
            hero.Transform.Position = _sealed!.Transform.Position;
            hero.onCheckReleaseHero!(hero);
            _target = Board.FreeSlots[0];
            hero.Transform.Position = _target.Transform.Position;
            hero.onCheckReleaseHero(hero);
        });
        Assert("the sealed slot stays empty and the free slot took the hero", () =>
            _sealed!.Hero is null && _target!.Hero == _dragged);

        // The mobs have been walking since they were sent, before the purchases; 1800 frames allow
        // 30 s more at 60 frames a second.
        WaitUntil("the mobs reach the gate and take every heart", () => Board.Hearts == 0, 1800);
        Assert("the side lost once and its gate exploded", () =>
            _losses == 1 && Board.Mobs.Count == 0 && Board.hearts.All(heart => !heart.ActiveSelf));
    }

    /// <summary>
    /// Places a hero directly because the 15 gold left is below the price of 16. The id must belong
    /// to the loaded deck, or the lookup result cannot be used.
    /// </summary>
    private HeroController SetOut(int heroId, ActorSlot slot) =>
        Board.PlaceHero(Board.Deck!.GetIngameHero(heroId)!.ToHeroData(), slot);

    private void SendMobs()
    {
        var tints = new[] { new Color(200, 60, 60), new Color(60, 60, 200), new Color(200, 160, 40) };
        for (var i = 0; i < tints.Length; i++)
        {
            var mob = new SceneObject($"Mob {i}").AddComponent<MobController>();
            Models.Mob(tints[i], mob.Transform);
            // Speeds are 2.2, 1.8 and 1.4. With two roads the first and third mob share road 0,
            // and the slower one starts behind and falls further back.
            mob.speed = 2.2f - 0.4f * i;
            Board.LaunchMob(mob, i % Board.splines.Length, 0);
        }
    }

    /// <summary>
    /// Gives an empty text while there is no board or no deck.
    /// </summary>
    private static string EconomyText(CharacterController? board) => board?.Deck is { } deck
        ? string.Create(CultureInfo.InvariantCulture, $"gold: {board.Gold}   price: {deck.Cost}   heroes: {board.Heroes.Count}   hearts: {board.Hearts}")
        : "";
}
