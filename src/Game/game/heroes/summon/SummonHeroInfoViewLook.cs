/*
 * Assembles the object tree and wiring that SummonHeroInfoView drives; once built, what shows and
 * when is decided by that view and by the result animators. Build makes the canvas and root, lets
 * the private helpers add their branches under the root, and stores the results in the view's
 * fields, which the view's methods then switch on and off, fill or play. The static tables hold
 * one entry per scroll kind, and the build loop's index picks from them. Creation order matters
 * twice: later siblings are meant to cover earlier ones, and some fields are read while the tree
 * is still being built.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.heroes.collection;
using game.heroes.models;
using game.shop;
using kolra.ui.sound;
using kolra.ui.widgets;

namespace game.heroes.summon;

/// <summary>
/// Builds the summon reveal on a canvas of its own, hidden until its show event: a background, a glow behind the
/// stand and a stand for each scroll kind (drawn in the kind's colours), the 3D hero over the stand, the hero's
/// information block (name, level, rarity badge, class and origin badges that open their synergy tooltips), the
/// continue, skip and skip-animation controls, the result blocks for one card and for ten (each on a dim layer over
/// the stand, sliding in when its animator's result trigger is set), the scroll balances, and the summon-again and
/// back buttons.
/// </summary>
public static class SummonHeroInfoViewLook
{
    public const int kSortingOrder = 40;
    /// <summary>
    /// Size of the card pool for a multiple summon. The view's SetUpCards fills cards by position
    /// and hides the surplus: four heroes leave six cards hidden, while an eleventh hero would get
    /// no card.
    /// </summary>
    public const int kResultCards = 10;
    public const string kHiddenState = "Hidden";
    public const string kShownState = "Shown";
    public const string kSoundDatabase = "ui";
    public const string kSummonSound = "popup";
    public const string kResultSound = "reward";

    /// <summary>
    /// Cards per row of the multiple result; the row count is derived from it and kResultCards.
    /// </summary>
    private const int kColumns = 5;
    private const float kListScale = 0.8f;
    private const float kSingleScale = 1.5f;

    /// <summary>
    /// This table and the two after it are indexed 0 common, 1 epic, 2 legendary, the same
    /// numbering the view's SetUpBackground uses. Reordering one table alone would mix the colours
    /// of different kinds.
    /// </summary>
    private static readonly Color[] s_backgrounds = [new(18, 30, 52), new(36, 16, 58), new(54, 34, 8)];
    private static readonly Color[] s_glows = [new(120, 170, 230, 70), new(190, 110, 255, 80), new(255, 200, 80, 90)];
    private static readonly Color[] s_stands = [new(90, 120, 160), new(130, 80, 190), new(210, 160, 50)];
    private static readonly Color s_rim = new(255, 255, 255, 60);
    private static readonly Color s_badge = new(20, 22, 36, 220);
    private static readonly Color s_dim = new(10, 12, 24, 215);

    /// <summary>
    /// Expected to run once per world: SummonHeroInfoView.Show calls it only when no view is
    /// registered under kViewName, then sends the show event straight after it returns. The view
    /// must therefore be complete and active by the return. Most parts are left active here; the
    /// view's InfoSetUp picks the revealing or the result set on a first-load showing.
    /// </summary>
    public static SummonHeroInfoView Build()
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("Summon reveal", kSortingOrder);
        var root = UiFactory.Image(canvas, "Summon reveal", Color.Black);
        root.RectTransform.Fill();
        // Inactive while the tree is assembled, so that the view is not live with half its fields
        // unset; the last step before the return activates it, and startHidden then keeps it out
        // of sight until the event.
        root.SceneObject.SetActive(false);
        var ui = root.SceneObject.AddComponent<UiView>();
        (ui.viewName, ui.startHidden) = (SummonHeroInfoView.kViewName, true);
        ui.showOnEvents.Add(SummonHeroInfoView.kShowEvent);
        var view = root.SceneObject.AddComponent<SummonHeroInfoView>();

        var backgrounds = new SceneObject[3];
        var standGlows = new SceneObject[3];
        var stands = new SceneObject[3];
        // All three kinds are built up front because the view is reused for later summons; showing
        // another kind only toggles these objects, with no rebuilding.
        for (var kind = 0; kind < 3; kind++)
        {
            backgrounds[kind] = Background(root, kind);
            standGlows[kind] = StandGlow(root, kind);
            stands[kind] = Stand(root, kind);
        }
        (view.backgroundCommon, view.backgroundEpic, view.backgroundLegendary) = (backgrounds[0], backgrounds[1], backgrounds[2]);
        (view.bGStandCommon, view.bGStandEpic, view.bGStandLegendary) = (standGlows[0], standGlows[1], standGlows[2]);
        (view.standCommon, view.standEpic, view.standLegendary) = (stands[0], stands[1], stands[2]);

        // The picture and UIHero3D must share one object: the view's ShowModel looks up the Image
        // on the UIHero3D's own object and disables it to hide the model without deactivating the
        // object.
        var model = UiFactory.Image(root, "Hero model", Color.White);
        model.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(420, 560));
        view.uIHero3D = model.SceneObject.AddComponent<UIHero3D>();
        view.uIHero3D.isShowUIStar = false;

        // Has to run before relatedObj is set below, since it assigns heroInfoObj, which is read
        // there with a null-forgiving operator.
        InfoBlock(root, view, look);
        view.continueBtn = Button(root, "Continue", "Continue", new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(300, 90), look.Button, look);
        view.continueBtn.Clicked += view.Continue;
        view.skipBtn = Button(root, "Skip", "Skip", new Vector2(1, 1), new Vector2(-20, -26), new Vector2(130, 56), look.Row, look);
        view.skipBtn.Clicked += view.Skip;
        // Ends only the running sequence and leaves the same hero on display, whereas Skip goes on
        // to the result. The view shows it kCancelDelay seconds into a sequence and hides it when
        // the sequence ends.
        var cancel = Button(root, "Skip animation", "Tap to skip", new Vector2(0.5f, 0), new Vector2(0, 180), new Vector2(260, 60), look.Row, look);
        cancel.Clicked += view.AnimCancel;
        view.cancelAnim = cancel.SceneObject;
        // What the view hides while a summon sequence plays and brings back when it ends or is
        // cancelled. Keeping Continue in this set stops the player from stepping on mid-sequence.
        view.relatedObj = [view.continueBtn.SceneObject, view.heroInfoObj!];

        (view.heroSingle, view.heroCard, view.animatorSingle) = SingleBlock(root);
        (view.heroList, view.heroCards, view.animatorMultiple) = ListBlock(root);
        // The balances and the buttons below are created after the result blocks so that they are
        // not covered by the blocks' dim layer.
        view.commonScroll = Balance(root, ItemType.CommonScroll, look);
        view.epicScroll = Balance(root, ItemType.EpicScroll, look);
        view.legendaryScroll = Balance(root, ItemType.LegendaryScroll, look);
        view.backBtn = Button(root, "Back", "Back", new Vector2(0, 1), new Vector2(20, -26), new Vector2(130, 56), look.Row, look);
        view.backBtn.Clicked += () => ui.Hide();
        // The two summon-again buttons take the strip Continue uses during the reveal, which works
        // because InfoSetUp shows one set or the other. At 300 wide and 170 either side of the
        // middle they span -320 to -20 and 20 to 320, leaving a gap of 40.
        view.summonSingleBtn = Button(root, "Summon again 1", "Summon ×1", new Vector2(0.5f, 0), new Vector2(-170, 70), new Vector2(300, 90), look.Button, look);
        view.summonSingleBtn.Clicked += view.SummonSingle;
        // The ×10 is fixed text; the number summoned comes from ScrollSummonView.kMultipleCount,
        // so a change to that count needs this label and kResultCards looked at too.
        view.summonMultiBtn = Button(root, "Summon again 10", "Summon ×10", new Vector2(0.5f, 0), new Vector2(170, 70), new Vector2(300, 90), look.Button, look);
        view.summonMultiBtn.Clicked += view.SummonMultiple;

        view.summonSound = Sound(root, "Summon sound", kSummonSound);
        view.skipSound = Sound(root, "Result sound", kResultSound);
        root.SceneObject.SetActive(true);
        return view;
    }

    private static SceneObject Background(Component root, int kind)
    {
        var background = UiFactory.Image(root, "Background " + kind, s_backgrounds[kind]);
        background.RectTransform.Fill();
        background.raycastTarget = false;
        // Rings of light spreading from behind the stand.
        for (var ring = 0; ring < 4; ring++)
        {
            // Four rings of 1500, 1180, 860 and 540, with alphas 24, 38, 52 and 66 replacing the
            // table's own alpha, so the light gets denser towards the middle. Adding half the size
            // to the offset cancels the growth of a ring hung by its top edge, which keeps the
            // centres together at 440 below the top.
            var size = 1500 - ring * 320;
            var glow = UiFactory.Image(background, "Ring " + ring, s_glows[kind] with { A = (byte)(24 + ring * 14) }, size / 2f);
            glow.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -440 + size / 2f), new Vector2(size, size));
            glow.raycastTarget = false;
        }
        return background.SceneObject;
    }

    private static SceneObject StandGlow(Component root, int kind)
    {
        var glow = UiFactory.Image(root, "Stand glow " + kind, s_glows[kind], 280);
        glow.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(560, 560));
        glow.raycastTarget = false;
        return glow.SceneObject;
    }

    /// <summary>A pedestal of stacked rounded slabs under the model: a dark foot, the kind's top and a light rim.</summary>
    private static SceneObject Stand(Component root, int kind)
    {
        var stand = UiFactory.Element(root, "Stand " + kind).At(new Vector2(0.5f, 1), new Vector2(0, -455), new Vector2(460, 130));
        // Slabs go from back to front, each narrower than the one before. The lerp darkens the
        // kind's colour: the common top (90, 120, 160) gives a side of about (63, 84, 112) and a
        // foot of about (40, 54, 72).
        Slab(stand, "Foot", Color.Lerp(s_stands[kind], Color.Black, 0.55f), new Vector2(0, -36), new Vector2(460, 70));
        Slab(stand, "Side", Color.Lerp(s_stands[kind], Color.Black, 0.3f), new Vector2(0, -14), new Vector2(420, 70));
        Slab(stand, "Top", s_stands[kind], new Vector2(0, 12), new Vector2(400, 60));
        Slab(stand, "Rim", s_rim, new Vector2(0, 20), new Vector2(330, 30));
        return stand.SceneObject;
    }

    private static void Slab(RectTransform stand, string name, Color color, Vector2 position, Vector2 size)
    {
        // A radius of half the height rounds the ends fully, for example 35 on a slab 70 high.
        var slab = UiFactory.Image(stand, name, color, size.Y / 2);
        slab.RectTransform.At(new Vector2(0.5f, 0.5f), position, size);
        slab.raycastTarget = false;
    }

    private static void InfoBlock(Component root, SummonHeroInfoView view, UiLook look)
    {
        var info = UiFactory.Image(root, "Hero information", s_badge, 24);
        info.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 270), new Vector2(640, 200));
        view.heroInfoObj = info.SceneObject;
        view.nameText = UiFactory.Label(info, SummonHeroInfoView.kPlaceholder, 44, look.Header, name: "Name");
        view.nameText.bold = true;
        view.nameText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(600, 56));
        view.gradeText = UiFactory.Label(info, SummonHeroInfoView.kPlaceholder, 28, look.Text, name: "Level");
        view.gradeText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(600, 36));
        view.rateIcon = UiFactory.Image(info, "Rarity", Color.White, 10);
        view.rateIcon.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(110, 56));
        // A child of the rarity picture, so hiding the picture hides the name with it.
        view.rateTxt = UiFactory.Label(view.rateIcon, string.Empty, 30, look.DarkText, name: "Rarity name");
        view.rateTxt.bold = true;
        view.rateTxt.RectTransform.Fill();
        // The handlers read the view's index and heroes when pressed, so one pair of badges serves
        // every hero of the reveal.
        view.classImg = SynergyBadge(info, "Class", new Vector2(-170, 20), () => view.ShowSynergyTooltipClick(true));
        view.ogirinImg = SynergyBadge(info, "Origin", new Vector2(170, 20), () => view.ShowSynergyTooltipClick(false));
    }

    /// <summary>A round badge in the class colour holding a synergy icon; pressing it opens the synergy's tooltip.</summary>
    private static Image SynergyBadge(Component info, string name, Vector2 position, Action pressed)
    {
        // White only until a hero is loaded; the view's SetUpHero then tints both badges with the
        // colour of the hero's class.
        var back = UiFactory.Image(info, name + " badge", Color.White, 32);
        back.RectTransform.At(new Vector2(0.5f, 0), position, new Vector2(64, 64));
        var button = back.SceneObject.AddComponent<Button>();
        button.targetGraphic = back;
        button.Clicked += pressed;
        var icon = UiFactory.Image(back, name + " icon", Color.White);
        icon.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(48, 48));
        icon.raycastTarget = false;
        // Returns the icon and not the badge: the view sets the picture on it and reaches the
        // badge as its parent, both for the tint and as the tooltip's anchor. An extra layer
        // between the two would break both.
        return icon;
    }

    private static UICurrency Balance(Component root, ItemType scroll, UiLook look)
    {
        var row = UiFactory.Image(root, scroll + " balance", s_badge, 26);
        // The three balances share this one place; they start hidden and the view's
        // SetUpBackground shows the one matching the scroll kind.
        row.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(200, 52));
        row.SceneObject.SetActive(false);
        var icon = UiFactory.Element(row, "Icon").At(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(40, 40));
        ItemIcon.Draw(icon, scroll, 40);
        var balance = row.SceneObject.AddComponent<UICurrency>();
        balance.valueText = UiFactory.Label(row, string.Empty, 28, look.Text, TextAnchor.MiddleLeft, "Value");
        balance.valueText.bold = true;
        balance.valueText.RectTransform.Fill(left: 60, right: 10);
        balance.currencyId = ScrollSummonViewLook.ScrollCurrencyId(scroll);
        return balance;
    }

    private static (SceneObject Block, HeroesCardManager Card, Animator Animator) SingleBlock(Component root)
    {
        var (block, cards) = ResultBlock(root, "Result card", HeroesCardLook.kCell, kSingleScale);
        var card = HeroesCardLook.Build(cards, Vector2.Zero);
        return (block.SceneObject, card, ResultAnimator(block, cards));
    }

    private static (SceneObject Block, HeroesCardManager[] Cards, Animator Animator) ListBlock(Component root)
    {
        // Division rounded up: (10 + 5 - 1) / 5 gives 2 rows, and 11 cards would give 3.
        var rows = (kResultCards + kColumns - 1) / kColumns;
        var size = new Vector2(kColumns * HeroesCardLook.kCell.X, rows * HeroesCardLook.kCell.Y);
        var (block, grid) = ResultBlock(root, "Result cards", size, kListScale);
        var cards = new HeroesCardManager[kResultCards];
        for (var i = 0; i < kResultCards; i++)
        {
            // Fills row by row from the top left, with y falling as rows go down: card 7 lands in
            // column 2, row 1, at (2 × cell width, -1 × cell height).
            cards[i] = HeroesCardLook.Build(grid, new Vector2(i % kColumns * HeroesCardLook.kCell.X, -(i / kColumns) * HeroesCardLook.kCell.Y));
        }
        return (block.SceneObject, cards, ResultAnimator(block, grid));
    }

    /// <summary>A hidden result block: a dim layer over the stand and the model, holding the scaled area of its cards.</summary>
    private static (RectTransform Block, RectTransform Cards) ResultBlock(Component root, string name, Vector2 size, float scale)
    {
        var block = UiFactory.Image(root, name, s_dim);
        block.RectTransform.Fill();
        var cards = UiFactory.Element(block, "Cards").At(new Vector2(0.5f, 0.5f), new Vector2(0, 60), size);
        // Only the card area is scaled, so positions inside it stay in unscaled cell units and the
        // dim layer still fills the root.
        cards.Transform.LocalScale = new Vector3(scale);
        block.SceneObject.SetActive(false);
        return (block.RectTransform, cards);
    }

    /// <summary>
    /// The animator of a result block: its result trigger moves it from hidden to shown, whose entry slides and fades
    /// the block's cards in; the shown state returns to hidden at once, so the next trigger plays the entry again.
    /// </summary>
    private static Animator ResultAnimator(RectTransform block, RectTransform cards)
    {
        cards.SceneObject.AddComponent<CanvasGroup>();
        // playOnEnable is off because the view activates the block first and sets the trigger
        // afterwards; the slide is to start from the state entry alone.
        var slide = cards.SceneObject.AddComponent<UiTweenAnimation>();
        (slide.playOnEnable, slide.duration, slide.move, slide.fromAlpha, slide.toAlpha) = (false, 0.4f, new Vector2(0, -60), 0, 1);
        var controller = new AnimatorController { defaultState = kHiddenState };
        controller.parameters.Add(new AnimatorParameter { name = SummonHeroInfoView.kResultTrigger, type = AnimatorParameterType.Trigger });
        var hidden = new AnimatorState { name = kHiddenState };
        hidden.transitions.Add(new AnimatorTransition
        {
            to = kShownState,
            conditions = [new AnimatorCondition { parameter = SummonHeroInfoView.kResultTrigger, mode = AnimatorConditionMode.If }],
        });
        var shown = new AnimatorState { name = kShownState };
        // With no condition this transition needs no trigger. Going back to hidden does not cut
        // the slide short, as SlideIn acts on entry only.
        shown.transitions.Add(new AnimatorTransition { to = kHiddenState });
        controller.states.Add(hidden);
        controller.states.Add(shown);
        var animator = block.SceneObject.AddComponent<Animator>();
        animator.controller = controller;
        // The behaviour is attached by state name, so it must match the name of the shown state
        // added above.
        animator.AddBehaviour(kShownState, new SlideIn(slide));
        return animator;
    }

    private static Button Button(Component root, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, Color color, UiLook look)
    {
        var button = UiFactory.Button(root, name, text, color, look);
        button.GetComponent<RectTransform>()!.At(anchor, position, size);
        return button;
    }

    private static SoundyPlayer Sound(Component root, string name, string sound)
    {
        var player = UiFactory.Element(root, name).SceneObject.AddComponent<SoundyPlayer>();
        (player.soundyData.databaseName, player.soundyData.soundName) = (kSoundDatabase, sound);
        return player;
    }

    /// <summary>Plays the block's slide-in when the shown state is entered.</summary>
    private sealed class SlideIn(UiTweenAnimation slide) : StateBehaviour
    {
        /// <summary>
        /// Restart plays the slide from its beginning, so a repeated summon shows the full entry
        /// again.
        /// </summary>
        public override void OnStateEnter(Animator animator, AnimatorStateInfo state) => slide.Restart();
    }
}
