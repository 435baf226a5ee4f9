using Engine;
using Engine.UI;
using game.battle.hud;
using game.battle.hud.heroes;
using game.battle.modes.pvp;
using game.battle.standins;
using game.core;
using game.playerdata;
using game.units;

namespace Showcases.Battle;

/// <summary>
/// An offline match against a bot with its in-match screen: the deck bar binds the five cards, the buy button buys
/// five heroes and greys out once the gold left is spent, a card's level-up button levels it, its tooltip shows the new
/// level and closes by itself, each hero carries its
/// star and mana over it, and the top bar shows the hearts, the round clock and the wave. Rounds are short, so the
/// waves give way to the round boss and a board's hearts fall within a minute.
/// </summary>
public sealed class BattleHudShowcase : Showcase
{
    private const int kRoundSeconds = 15;

    private BotMatch? _match;
    private Task<List<HeroInfo>>? _heroes;

    public override string Name => "battle/hud";

    public override string Description => "The in-match screen of a match against the bot: buying heroes, levelling a card with its gold burst, its tooltip, the hearts, the clock and the round boss.";

    private BotMatch Match => _match ?? throw new InvalidOperationException("The match is not built.");

    public override void Build(Scene scene)
    {
        Localization.SetLanguage(Localization.DefaultLanguage);
        _match = BotMatch.Build();
        GameConfig.Ins!.roundDuration = kRoundSeconds;
        Step("load the deck heroes", () => _heroes = StandInHeroes.RegisterDeckAsync());
        WaitUntil("the deck heroes are loaded", () => _heroes!.IsCompleted);
        Step("start the match against the bot", () => Match.Start(_heroes!.Result));
        WaitUntil("the round is running", () => Match.Root.CurrentMode is { RoundRunning: true, IsPlaying: true }, 300);
        Assert("five cards are bound and the buy button is usable", () =>
            Match.Hud.Cards.All(card => card.HeroDeck is not null) && Match.Hud.buy!.CanBuy);
        for (var i = 0; i < 5; i++)
        {
            Step($"press the buy button ({i + 1})", () => Match.Hud.buy!.button!.Click());
            WaitFrames("let it land", 10);
        }
        Assert("five heroes stand on the board", () => Match.Main.Heroes.Count == 5);
        Step("spend the gold left", () => Match.Main.AddGold(-Match.Main.Gold));
        Assert("the button greys out below the next price", () => Match.Main.Gold < Match.Main.Deck!.Cost && !Match.Hud.buy!.CanBuy);
        Step("earn the gold of a level", () => Match.Main.AddGold(GameConfig.Ins!.FindLevelUpCost(2)));
        Step("level up the first card on the board", () => CardOnBoard().levelUpButton!.Click());
        Assert("the card is level 2", () => CardOnBoard().HeroDeck!.Level == 2);
        Assert("a gold burst plays over the level-up button", () =>
            UiSystem.Require().Particles.Canvas.SceneObject.GetComponentsInChildren<UiParticles>().Any(burst => burst.IsPlaying));
        WaitFrames("see the gold burst", 12);
        Step("open the card's tooltip", () => CardOnBoard().infoButton!.Click());
        WaitUntil("the tooltip shows the card's level", () =>
            global::kolra.ui.overlays.BaseTooltip.Ins is HeroDetailTooltip { levelText.text: var level } && level == HudTexts.Level(2), 90);
        WaitFrames("read the tooltip", 30);
        WaitUntil("the tooltip closes by itself", () => global::kolra.ui.overlays.BaseTooltip.Ins is null, 60 * (int)(HeroDetailTooltip.kShowSeconds + 1));
        WaitFrames("look at the match", 120);
        Assert("every hero carries its HUD", () => Match.Main.Heroes.All(hero => hero.GetComponentInChildren<HUDHero>()?.Element is not null));
        WaitUntil("mobs walk the road", () => World.FindAll<MobController>().Any(mob => mob.IsActiveAndEnabled), 600);
        WaitUntil("the round time runs out and the round boss comes", () => Match.Root.pvpMode!.BossPhase, 60 * (kRoundSeconds + 10));
        WaitUntil("a heart falls on one of the boards", () =>
            Match.Main.Hearts < Match.Root.Economy.maxHeart || Match.Opponent.Hearts < Match.Root.Economy.maxHeart, 60 * 120);
        Assert("the heart row greys exactly the player's lost hearts", () => Match.Hud.hearts!.Images
            .Select((heart, i) => heart.color == (i < Match.Main.Hearts ? HudTexts.s_heartOn : HudTexts.s_heartOff))
            .All(shown => shown));
    }

    private UIIngameHero CardOnBoard() => Match.Hud.Cards.First(card => card.haveHero);
}
