/*
 * Creates the match canvas and its widgets in code and returns the BattleHud that refers to them.
 * Build is the entry: it makes the canvas, then passes it with the hud to one step per screen
 * region, and the steps store their components in the hud's fields. Order counts, because elements
 * made later are drawn over earlier ones and some steps need what an earlier one stored. The
 * tutorial flag picks the buy button and ends Build before the in-match view is added. CostText
 * and Grey serve the buy and level-up buttons alike. The class keeps no state besides its colours.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.battle.hud.connection;
using game.battle.hud.heroes;
using game.battle.hud.visuals;
using game.battle.modes.pvp;
using game.battle.modes.tutorial;
using game.battle.modes.worldboss;
using game.lobby.cheats;
using game.social.emoji;
using kolra;
using kolra.ui.overlays;

namespace game.battle.hud;

/// <summary>
/// Builds the in-match screen in the default look: the layer of the HUD over units, the top bar (heart row, round
/// clock, round boss icon, wave, slot counter, surrender button, latency, region), the bottom deck bar (five card buttons with level-up, the buy
/// button, gold with its coin effect, the spell card buttons), the weak-connection warning, the damage meter (a developer overlay) and the opponent
/// panel, all under the in-match view that the play phase shows, with the handler that reports the board's actions to
/// quests while it shows; and the hero HUD element template. It registers the in-match popups and the hero tooltip. The tutorial's screen has the tutorial buy button instead and no in-match view: the tutorial's
/// own screen goes on the canvas.
/// </summary>
public static class BattleHudBuilder
{
    /// <summary>
    /// BuildCard places cards at 12, 152, 292, 432 and 572 in a bar 720 wide; a sixth at 712 would
    /// run past its edge, so raising this number means changing the layout too.
    /// </summary>
    public const int kCardButtons = 5;

    private static readonly Color s_bar = new(20, 26, 44, 210);
    private static readonly Color s_panel = new(20, 26, 44, 150);
    private static readonly Color s_card = new(52, 64, 98);
    private static readonly Color s_button = new(70, 150, 90);
    private static readonly Color s_grey = new(40, 40, 48, 160);
    private static readonly Color s_gold = new(255, 206, 60);
    private static readonly Color s_mana = new(70, 140, 255);

    /// <summary>
    /// Each call makes a new canvas and hud. The heart count goes both to the top bar and to the
    /// opponent panel. With tutorial set, hud.tutorialBuy is filled and hud.buy stays null;
    /// otherwise it is the other way round.
    /// </summary>
    public static BattleHud Build(int hearts, bool tutorial = false)
    {
        BattlePopups.Register();
        var canvas = UiFactory.Canvas("Battle HUD", 10);
        var hud = canvas.SceneObject.AddComponent<BattleHud>();
        // Made before the bars and panels, so the HUD over units lies beneath them where they
        // overlap.
        var layer = UiFactory.Element(canvas, "Units HUD").Fill();
        hud.units = layer.SceneObject.AddComponent<HUDController>();
        hud.heroHudTemplate = BuildHeroHud();
        // Kept in a local because the view that takes it is created further down, and only outside
        // the tutorial.
        var topBar = BuildTopBar(canvas, hud, hearts);
        BuildDeckBar(canvas, hud, tutorial);
        BuildWeakConnection(canvas, hud);
        HeroDetailTooltipLook.RegisterOnce();
        BuildDamageMeter(canvas, hud);
        hud.opponent = OpponentPanelBuilder.Build(canvas, hearts);
        // The tutorial ends here with hud.view still null and without the quest handler and emoji
        // parts, so code that uses the hud must allow for a missing view. Anything both screens
        // need belongs above this check.
        if (tutorial)
        {
            return hud;
        }
        hud.view = canvas.SceneObject.AddComponent<IngameView>();
        canvas.SceneObject.AddComponent<QuestHandlerIngame>();
        hud.view.topBar = topBar;
        hud.view.pvpUINode = hud.opponent.SceneObject;
        // Takes the view as an argument, so it can run only after IngameView has been added.
        EmojiHudBuilder.Build(canvas, hud.view);
        return hud;
    }

    /// <summary>
    /// Fills the hud's hearts, clock, wave, boss, slot, surrender and latency fields and returns
    /// the bar's object for the view. The first vector given to At is the anchor, from (0, 0) at
    /// the bottom left to (1, 1) at the top right; the offset counts from there, so parts anchored
    /// at the top use a negative y to move down.
    /// </summary>
    private static SceneObject BuildTopBar(Canvas canvas, BattleHud hud, int hearts)
    {
        var bar = UiFactory.Image(canvas, "Top bar", s_bar, 0);
        bar.RectTransform.At(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(720, 110));
        var row = UiFactory.Element(bar, "Hearts").At(new Vector2(0, 1), new Vector2(16, -14), new Vector2(260, 36));
        // A step of 26 with images 22 wide leaves gaps of 4. Ten hearts take 9 * 26 + 22 = 256 of
        // the row's 260, more would spill out of it, and zero leaves the row empty.
        for (var i = 0; i < hearts; i++)
        {
            UiFactory.Image(row, $"Heart {i}", HudTexts.s_heartOn, 12).RectTransform.At(new Vector2(0, 0.5f), new Vector2(i * 26, 0), new Vector2(22, 22));
        }
        // UIHeart is given no reference to the images; they are already children of the row when
        // it is added.
        hud.hearts = row.SceneObject.AddComponent<UIHeart>();
        var clock = UiFactory.Label(bar, HudTexts.Duration(0), 40, Color.White, name: "Round clock");
        clock.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(200, 50));
        clock.bold = true;
        hud.clock = clock.SceneObject.AddComponent<UIGameTime>();
        hud.clock.textMesh = clock;
        var wave = UiFactory.Label(bar, "Wave 0", 28, Color.White, name: "Wave");
        wave.RectTransform.At(new Vector2(1, 1), new Vector2(-16, -14), new Vector2(200, 36));
        hud.wave = wave.SceneObject.AddComponent<UIWave>();
        hud.wave.label = wave;
        var bossBack = UiFactory.Image(bar, "Boss", new Color(50, 30, 60), 28);
        bossBack.RectTransform.At(new Vector2(0.5f, 1), new Vector2(-150, -14), new Vector2(56, 56));
        var bossIcon = UiFactory.Image(bossBack, "Boss icon", Color.White, 0);
        bossIcon.RectTransform.Fill(4, 4, 4, 4);
        // Hidden at the start, so the backing shows alone instead of a plain white square.
        bossIcon.SceneObject.SetActive(false);
        hud.bossInfo = bossBack.SceneObject.AddComponent<UIBossInfo>();
        hud.bossInfo.icon = bossIcon;
        var slots = UiFactory.Element(bar, "Slots").At(new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(200, 36));
        // The label is not handed to UIMaxSlot either; it is in place as a child before the
        // component is added.
        UiFactory.Label(slots, "0/0", 26, new Color(200, 210, 240)).RectTransform.Fill();
        hud.slots = slots.SceneObject.AddComponent<UIMaxSlot>();
        var surrender = UiFactory.Button(bar, "Surrender", "Give up", new Color(170, 60, 60));
        surrender.GetComponent<RectTransform>()!.At(Vector2.Zero, new Vector2(16, 8), new Vector2(120, 40));
        hud.surrender = surrender.SceneObject.AddComponent<UISurrenderButton>();
        var latency = UiFactory.Label(bar, UILatencyText.kPlaceholder, 20, new Color(170, 190, 220), TextAnchor.MiddleRight, "Latency");
        latency.RectTransform.At(Vector2.UnitX, new Vector2(-16, 10), new Vector2(120, 30));
        // Added before UILatencyText, so the ticker is already on the object when the text
        // component joins it.
        latency.SceneObject.AddComponent<TickInterval>();
        hud.latency = latency.SceneObject.AddComponent<UILatencyText>();
        var region = UiFactory.Label(bar, UIRegionText.kPlaceholder, 20, new Color(170, 190, 220), TextAnchor.MiddleRight, "Region");
        // Shares the latency label's anchor and width of 120; the offsets -140 and -16 lie 124
        // apart, which leaves 4 between the two.
        region.RectTransform.At(Vector2.UnitX, new Vector2(-140, 10), new Vector2(120, 30));
        region.SceneObject.AddComponent<UIRegionText>();
        return bar.SceneObject;
    }

    /// <summary>The bottom deck bar: five card buttons with level-up, the buy button (the tutorial's, or the match's) and gold with its coin effect.</summary>
    public static void BuildDeckBar(Canvas canvas, BattleHud hud, bool tutorial)
    {
        var bar = UiFactory.Image(canvas, "Deck bar", s_bar, 0);
        bar.RectTransform.At(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(720, 250));
        // The deck component is added before its cards and receives no list of them here:
        // BuildCard returns nothing and only makes each card a child of the bar.
        hud.deck = bar.SceneObject.AddComponent<UIInGameDeck>();
        for (var i = 0; i < kCardButtons; i++)
        {
            BuildCard(bar, i);
        }
        // Reads hud.deck, so the deck component must have been assigned first.
        SpellCardButtonsBuilder.Build(bar, hud.deck);
        var buy = UiFactory.Button(bar, "Buy", "", s_button);
        buy.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(-90, 14), new Vector2(240, 70));
        // The label is fetched before the grey look is made, because Grey needs its place among
        // the button's children.
        var costText = CostText(buy);
        var grey = Grey(buy.GetComponent<Image>()!, costText.Transform);
        if (tutorial)
        {
            // Both branches wire the same button, price label and grey object; only the component
            // type and the hud field differ, so a change to one usually belongs in the other.
            var tutorialBuy = buy.SceneObject.AddComponent<BuyRandomButtonTutorial>();
            (tutorialBuy.button, tutorialBuy.buyCostText) = (buy, costText);
            tutorialBuy.effects.Add(grey);
            hud.tutorialBuy = tutorialBuy;
        }
        else
        {
            var buyButton = buy.SceneObject.AddComponent<BuyRandomButton>();
            (buyButton.button, buyButton.buyCostText) = (buy, costText);
            buyButton.effects.Add(grey);
            hud.buy = buyButton;
        }

        var gold = UiFactory.Image(bar, "Gold", new Color(60, 50, 20), 16);
        gold.RectTransform.At(new Vector2(0.5f, 0), new Vector2(140, 14), new Vector2(160, 70));
        var goldText = UiFactory.Label(gold, "0", 36, s_gold);
        goldText.RectTransform.Fill();
        goldText.bold = true;
        hud.gold = gold.SceneObject.AddComponent<UIIngameGold>();
        hud.gold.text = goldText;
        // Covers the whole gold box and is made after its label, so coins are drawn over the
        // amount.
        var coins = UiFactory.Element(gold, "Coins").Fill();
        hud.coins = coins.SceneObject.AddComponent<UICoinEarnIngameManager>();
        var coin = UiFactory.Image(coins, "Coin", s_gold, 14);
        coin.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(28, 28));
        coin.SceneObject.AddComponent<UIHideAfter>();
        // The coin serves as the effect's template, so its look, size and UIHideAfter are set up
        // before it is handed over.
        hud.coins.coinAnimTemplate = coin.SceneObject;
        hud.coins.defaultPos = new Vector2(0, 30);
    }

    /// <summary>
    /// Builds one card and wires its parts to a UIIngameHero. The index sets the place: index 3
    /// lies at 12 + 3 * 140 = 432, and a width of 130 leaves 10 to the next card. The texts start
    /// empty.
    /// </summary>
    private static void BuildCard(Image bar, int index)
    {
        var card = UiFactory.Image(bar, $"Card {index}", s_card, 14);
        card.RectTransform.At(new Vector2(0, 1), new Vector2(12 + index * 140, -12), new Vector2(130, 140));
        var view = card.SceneObject.AddComponent<UIIngameHero>();
        // One image is the card's background, its class border and the info button's graphic, so
        // recolouring it changes all three.
        view.classBorder = card;
        var info = card.SceneObject.AddComponent<Button>();
        info.targetGraphic = card;
        view.infoButton = info;
        view.iconImage = UiFactory.Image(card, "Icon", new Color(255, 255, 255, 40), 10);
        view.iconImage.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(60, 60));
        // The icon has a button of its own inside the card's button, which keeps a tap on the icon
        // apart from a tap elsewhere on the card.
        view.detailButton = view.iconImage.SceneObject.AddComponent<Button>();
        view.detailButton.targetGraphic = view.iconImage;
        view.ratiesIcon = UiFactory.Image(card, "Rarity", Color.White, 6);
        view.ratiesIcon.RectTransform.At(new Vector2(0, 1), new Vector2(4, -4), new Vector2(40, 24));
        view.ratiesTxt = UiFactory.Label(view.ratiesIcon, "", 18, Color.Black);
        view.ratiesTxt.RectTransform.Fill();
        view.levelText = UiFactory.Label(card, "", 22, Color.White, name: "Level");
        view.levelText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -72), new Vector2(120, 26));
        var levelUp = UiFactory.Button(card, "Level up", "", new Color(200, 140, 40));
        levelUp.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(112, 36));
        view.levelUpButton = levelUp;
        view.levelUpCostText = CostText(levelUp);
        // Two separate grey looks: this one covers the level-up button below its price, the next
        // covers the card below that button. The card's children are then icon 0, rarity 1, level
        // 2 and level-up 3; the card's grey takes index 3 and the button moves to 4, so the first
        // three are dimmed and the button is not.
        view.levelUpEffects.Add(Grey(levelUp.GetComponent<Image>()!, view.levelUpCostText.Transform));
        view.cardEffects.Add(Grey(card, levelUp.Transform));
    }

    /// <summary>The button's price label, bold so it reads over the grey look.</summary>
    private static TextLabel CostText(Button button)
    {
        // Finds the label UiFactory.Button made, which must exist even when the button was created
        // with an empty text.
        var text = button.GetComponentInChildren<TextLabel>()!;
        text.bold = true;
        return text;
    }

    /// <summary>A grey look over the image, drawn below <paramref name="keptOnTop"/> (a child of the image) so it stays readable.</summary>
    private static SceneObject Grey(Image over, Transform keptOnTop)
    {
        // Takes over the image's corner radius, so the grey does not stick out at rounded corners.
        var grey = UiFactory.Image(over, "Grey", s_grey, over.cornerRadius);
        grey.RectTransform.Fill();
        // Otherwise the grey look, lying on top, would catch the taps meant for the button below
        // it.
        grey.raycastTarget = false;
        // A new child comes last and would cover everything; taking this index puts it directly
        // below the kept child.
        grey.Transform.SiblingIndex = keptOnTop.SiblingIndex;
        return grey.SceneObject;
    }

    /// <summary>
    /// Sits 120 below the top edge, 10 clear of the top bar's height of 110. The component and its
    /// ticker are on the holder and the label is a child, so the label can be hidden without
    /// deactivating them.
    /// </summary>
    private static void BuildWeakConnection(Canvas canvas, BattleHud hud)
    {
        var holder = UiFactory.Element(canvas, "Weak connection").At(new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(400, 40));
        var warning = UiFactory.Label(holder, "Weak connection", 26, new Color(255, 120, 90));
        warning.RectTransform.Fill();
        hud.weakConnection = holder.SceneObject.AddComponent<UIWeakConnection>();
        hud.weakConnection.text = warning;
        hud.weakConnection.ticker = holder.SceneObject.AddComponent<TickInterval>();
    }

    /// <summary>
    /// Sits at a height of 262, 12 above the deck bar's 250. The padding of 4 leaves 168 by 178
    /// inside: the width of a row, and the height of five rows with their spacing, 5 * 34 + 4 * 2 =
    /// 178.
    /// </summary>
    private static void BuildDamageMeter(Canvas canvas, BattleHud hud)
    {
        var panel = UiFactory.Image(canvas, "Damage meter", s_panel, 10);
        panel.RectTransform.At(Vector2.Zero, new Vector2(8, 262), new Vector2(176, 186));
        var list = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        list.padding = RectOffset.All(4);
        list.spacing = 2;
        list.childControlWidth = true;
        list.childForceExpandWidth = true;
        // Keeps rows at their preferred height of 34; with it on, a few rows would be stretched
        // over the whole panel.
        list.childForceExpandHeight = false;
        hud.damageMeter = panel.SceneObject.AddComponent<HeroStatsContainer>();
        var row = UiFactory.Element(panel, "Row");
        row.sizeDelta = new Vector2(168, 34);
        row.SceneObject.AddComponent<LayoutElement>().preferredHeight = 34;
        var node = row.SceneObject.AddComponent<HeroStatsNode>();
        row.SceneObject.AddComponent<TickInterval>().interval = 0.5f;
        // Adds an empty label to the row. Two lines of 17 fill its height of 34, and the widths
        // pair up to its 168: 110 + 58 for name and total, 84 + 84 for the two damage kinds.
        TextLabel Cell(string name, Vector2 anchor, float width, float size, Color color, TextAnchor align)
        {
            var cell = UiFactory.Label(row, "", size, color, align, name);
            cell.RectTransform.At(anchor, Vector2.Zero, new Vector2(width, 17));
            return cell;
        }
        node.nameText = Cell("Name", new Vector2(0, 1), 110, 15, Color.White, TextAnchor.MiddleLeft);
        node.totalText = Cell("Total", new Vector2(1, 1), 58, 15, s_gold, TextAnchor.MiddleRight);
        node.physicText = Cell("Physic", Vector2.Zero, 84, 13, new Color(255, 170, 120), TextAnchor.MiddleLeft);
        node.magicText = Cell("Magic", Vector2.UnitX, 84, 13, new Color(150, 170, 255), TextAnchor.MiddleRight);
        hud.damageMeter.template = node;
        panel.SceneObject.SetActive(DeveloperOverlays.Shown);
        // The list of overlay parts is on the canvas and not on the panel, so hiding the panel
        // does not deactivate the component that holds it.
        canvas.SceneObject.AddComponent<DeveloperOverlayParts>().parts.Add(panel.SceneObject);
    }

        /// <summary>The detached template of the HUD element over a hero: its star and its mana bar, neither catching the pointer, so a finger on the board reaches the heroes under them.</summary>
    public static RectTransform BuildHeroHud()
    {
        var root = SceneObject.CreateDetached("Hero HUD");
        var rect = root.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(110, 30);
        var view = root.AddComponent<UIHeroHUD>();
        var star = UiFactory.Image(rect, "Star", s_gold, 12);
        star.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(28, 28));
        view.star = star;
        view.starText = UiFactory.Label(star, "1", 20, Color.Black);
        view.starText.RectTransform.Fill();
        var container = UiFactory.Image(rect, "Mana", new Color(20, 20, 30, 200), 4);
        container.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(18, 0), new Vector2(64, 10));
        view.manaContainer = container.SceneObject;
        var bar = UiFactory.Image(container, "Fill", s_mana, 4);
        bar.RectTransform.Fill();
        // A filled image draws only the share given by its fill amount, so the bar can shorten
        // while its rectangle keeps filling the container.
        bar.type = ImageType.Filled;
        view.manaBar = bar;
        // Runs after the star, its label, the mana container and the fill are made, so it reaches
        // all four; a graphic added after this loop would keep its own setting. Inactive children
        // are included, so a part that starts hidden is not missed.
        foreach (var graphic in root.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            graphic.raycastTarget = false;
        }
        return rect;
    }
}
