/*
 * Builds the scene trees of the two upgrade popups and stores the created parts in the popup
 * components' fields, which the popups later fill and toggle. Each public builder makes the root
 * panel, adds its own popup component, and runs a shared routine that lays out the panel and the
 * material chooser. That routine hands back the two action buttons and the grid with its empty
 * text, since the fields and list types for these differ by popup. The builder then attaches its
 * own list component to the grid. Only layout and wiring happen here; amounts, icons and
 * percentages are written by the popup code when it shows or its choices change.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.heroes.cards;
using game.heroes.collection;
using game.heroes.gear;
using game.heroes.models;
using game.pictures;
using kolra.ui.popups;
using kolra.userdata.heroes;

namespace game.heroes.upgrades;

/// <summary>
/// The look of the evolution and transcend popups: a title, the model on the left, the crystal's icon, name, owned
/// and required amounts on the right, the material slot (a button that opens the chooser) with the material's icon,
/// star row and line, the success percentage of a transcendence, the upgrade button or the locked one, and a close
/// button; over it the hidden chooser with the five rarity filters, the material grid, its empty text and the
/// confirm button.
/// </summary>
public static class HeroUpgradePopupLook
{
    /// <summary>
    /// Positions below are fixed numbers fitted to this size. The model spans x 20 to 320 and the
    /// right column 340 to 660 of the 680 width; the model and the material slot both end 500 below
    /// the top (80 + 420 and 250 + 250). Changing the size means reworking them.
    /// </summary>
    public static readonly Vector2 kSize = new(680, 900);

    private const string kEmptyName = "No material";

    private static readonly Color s_slot = new(48, 56, 86);
    private static readonly Color s_chooser = new(28, 32, 50);
    private static readonly Color s_locked = new(90, 90, 100);
    private static readonly Color s_mark = new(70, 200, 110);
    /// <summary>
    /// The order here is the left-to-right order of the filter buttons. FilterChanged lights the
    /// button whose rarity equals the listed one, so a rarity without an entry could still be
    /// listed, but with no button lit.
    /// </summary>
    private static readonly (HeroRarity Rarity, string Text, Color Color)[] s_filters =
    [
        (HeroRarity.B, "B", new Color(150, 150, 160)), (HeroRarity.C, "C", new Color(110, 200, 120)),
        (HeroRarity.R, "R", new Color(80, 150, 255)), (HeroRarity.SR, "SR", new Color(190, 100, 255)),
        (HeroRarity.SSR, "SSR", new Color(255, 190, 40)),
    ];

    public static void BuildEvolution(SceneObject root)
    {
        var (_, panel) = UiFactory.Popup(root, kSize, UiLook.Default);
        var popup = root.AddComponent<EvolutionHeroPopup>();
        var (button, locked, materials) = Common(panel, popup, "Evolution", "Evolve", new Color(230, 160, 40));
        (popup.EvolutionBtn, popup.EvolutionBtnLocked) = (button, locked);
        popup.MaterialList = List<EvolutionMaterialListView>(popup, materials);
    }

    /// <summary>
    /// Passed by TranscendHeroPopup.Show to ShowPopup, which registers it only while the popup's
    /// name is not yet in the database.
    /// </summary>
    public static void BuildTranscend(SceneObject root)
    {
        var (_, panel) = UiFactory.Popup(root, kSize, UiLook.Default);
        var popup = root.AddComponent<TranscendHeroPopup>();
        var (button, locked, materials) = Common(panel, popup, "Transcendence", "Transcend", new Color(150, 100, 230));
        (popup.TranscendBtn, popup.TranscendBtnLocked) = (button, locked);
        popup.MaterialList = List<TranscendMaterialListView>(popup, materials);
        // Sits 110 above the panel's bottom, clear of the action buttons, which end at 24 + 72 =
        // 96. It stays empty until ConfirmMaterials writes the percentage, which OnShow triggers.
        var chance = UiFactory.Label(panel, string.Empty, 30, UiLook.Default.Header, name: "Success chance");
        chance.bold = true;
        chance.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(300, 44));
        popup.successPercentageText = chance;
        var effect = panel.SceneObject.AddChild("Changed effect").AddComponent<ParticleEffect>();
        popup.changedEffect = effect;
    }

    /// <summary>
    /// Generic over the popup kind so that it can fill the fields inherited from HeroUpgradePopup;
    /// whatever lives in the concrete popup is returned for the caller to assign.
    /// </summary>
    private static (Button Button, Button Locked, (RecyclingGrid, SceneObject) Materials) Common<T>(Image panel, HeroUpgradePopup<T> popup,
        string title, string action, Color actionColor) where T : HeroUpgradePopup<T>
    {
        var look = UiLook.Default;
        var heading = UiFactory.Label(panel, title, 38, look.Header, name: "Title");
        heading.bold = true;
        heading.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(500, 50));
        var close = UiFactory.Button(panel, "Close", "X", look.Button, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-10, -10), new Vector2(48, 48));
        // Subscribed once for the life of the built popup, unlike the transcend and confirm
        // clicks, which TranscendHeroPopup adds in OnShow and removes in OnHide.
        close.Clicked += popup.Hide;

        var model = UiFactory.Image(panel, "Hero model", Color.White);
        model.RectTransform.At(new Vector2(0, 1), new Vector2(20, -80), new Vector2(300, 420));
        // The image only marks out the model's area; left enabled, it would draw a white
        // rectangle.
        model.Enabled = false;
        popup.uIHero3D = model.SceneObject.AddComponent<UIHero3D>();

        var crystal = UiFactory.Image(panel, "Crystal", s_slot, 14);
        crystal.RectTransform.At(new Vector2(1, 1), new Vector2(-20, -80), new Vector2(320, 150));
        popup.crystalIcon = UiFactory.Image(crystal, "Crystal icon", Color.White);
        popup.crystalIcon.RectTransform.At(new Vector2(0, 1), new Vector2(12, -12), new Vector2(64, 64));
        popup.crystalNameText = UiFactory.Label(crystal, "Oculus crystal", 22, look.Text, TextAnchor.MiddleLeft, "Crystal name");
        popup.crystalNameText.RectTransform.At(new Vector2(0, 1), new Vector2(88, -12), new Vector2(220, 64));
        // Owned (x 12 to 152), slash (152 to 172) and required (176 to 306) share one line of the
        // 320 wide box. Owned is aligned right and required left, so both stay close to the slash
        // whatever their digit count.
        popup.crystalOwnText = UiFactory.Label(crystal, string.Empty, 30, look.Text, TextAnchor.MiddleRight, "Owned");
        popup.crystalOwnText.RectTransform.At(new Vector2(0, 0), new Vector2(12, 14), new Vector2(140, 48));
        UiFactory.Label(crystal, "/", 30, look.Text, name: "Slash").RectTransform.At(new Vector2(0, 0), new Vector2(152, 14), new Vector2(20, 48));
        popup.crystalRequiredText = UiFactory.Label(crystal, string.Empty, 30, look.Header, TextAnchor.MiddleLeft, "Required");
        popup.crystalRequiredText.RectTransform.At(new Vector2(0, 0), new Vector2(176, 14), new Vector2(130, 48));

        // Built before the slot because the slot's click handler needs it.
        var chooser = Chooser(panel, popup, look, out var materials);
        var slot = UiFactory.Image(panel, "Material slot", s_slot, 14);
        slot.RectTransform.At(new Vector2(1, 1), new Vector2(-20, -250), new Vector2(320, 250));
        slot.SceneObject.AddComponent<Button>().Clicked += () => chooser.SetActive(true);
        var plus = UiFactory.Label(slot, "+", 80, new Color(110, 120, 160), name: "Plus");
        plus.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(140, 140));
        plus.raycastTarget = false;
        popup.heroIcon = UiFactory.Image(slot, "Material icon", Color.White, 12);
        // Same place and size as the plus, so an active icon covers it. ShowMaterialSlot
        // deactivates the icon when there is no choice, and the plus shows again.
        popup.heroIcon.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(140, 140));
        // The parts lying over the slot ignore the pointer, so that a press on them still counts
        // for the slot's own button.
        popup.heroIcon.raycastTarget = false;
        // The row has room for six stars at a step of 30: the sixth starts at 150 and ends at 178
        // of 180. A kStarCount above six would run past the row's right edge.
        var stars = UiFactory.Element(slot, "Stars").At(new Vector2(0.5f, 1), new Vector2(0, -166), new Vector2(6 * 30, 28));
        for (var i = 0; i < CardDetailView.kStarCount; i++)
        {
            var star = UiFactory.Image(stars, $"Star {i + 1}", Color.White);
            star.sprite = Sprite.Of(DrawnPictures.For("textures/stars/star1.png"));
            star.RectTransform.At(new Vector2(0, 0.5f), new Vector2(i * 30, 0), new Vector2(28, 28));
            star.raycastTarget = false;
            // The order matters: ShowMaterialSlot treats index i as level i + 1. With HyperExpert
            // 2 and Expert 4, stars 1 and 2 get the transcend colour, 3 and 4 the expert colour,
            // and later ones the empty colour.
            popup.lsStar.Add(star);
        }
        popup.heroAddedText = UiFactory.Label(slot, string.Empty, 20, look.Text, name: "Material line");
        popup.heroAddedText.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(300, 40));
        popup.heroAddedText.raycastTarget = false;

        var button = UiFactory.Button(panel, action, action, actionColor, look);
        button.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(300, 72));
        button.GetComponentInChildren<TextLabel>(includeInactive: true)!.fontSize = 30;
        // Takes exactly the place of the working button. In the transcend popup RefreshButtons
        // activates one of the two and deactivates the other, so they must keep the same position
        // and size.
        var locked = UiFactory.Button(panel, action + " locked", action, s_locked, look);
        locked.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(300, 72));
        locked.GetComponentInChildren<TextLabel>(includeInactive: true)!.fontSize = 30;
        locked.interactable = false;
        // The chooser was created before the slot and the action buttons; as last sibling it is
        // drawn over them while open.
        chooser.Transform.SetAsLastSibling();
        return (button, locked, materials);
    }

    /// <summary>The hidden chooser over the panel: the rarity filters, the grid with its empty text and the confirm button.</summary>
    private static SceneObject Chooser<T>(Image panel, HeroUpgradePopup<T> popup, UiLook look, out (RecyclingGrid, SceneObject) materials) where T : HeroUpgradePopup<T>
    {
        var chooser = UiFactory.Image(panel, "Material chooser", s_chooser, 14);
        chooser.RectTransform.Fill(8, 8, 70, 8);
        // This is the object ConfirmMaterials deactivates. The chooser is still active when built;
        // the transcend popup closes it by calling ConfirmMaterials from OnShow.
        popup.SelectHero = chooser.SceneObject;
        for (var i = 0; i < s_filters.Length; i++)
        {
            var (rarity, text, color) = s_filters[i];
            var back = UiFactory.Image(chooser, text + " filter", color, 12);
            // Each button is 116 wide with a gap of 10. The fifth spans 14 + 4 * 126 = 518 to 634;
            // a sixth would end at 760, beyond the 680 wide panel.
            back.RectTransform.At(new Vector2(0, 1), new Vector2(14 + i * 126, -12), new Vector2(116, 48));
            var label = UiFactory.Label(back, text, 24, new Color(24, 22, 30), name: "Rarity");
            label.bold = true;
            label.RectTransform.Fill();
            label.raycastTarget = false;
            var toggle = back.SceneObject.AddComponent<Button>();
            toggle.targetGraphic = back;
            var filter = back.SceneObject.AddComponent<MaterialFilter>();
            (filter.Rarity, filter.toggle) = (rarity, toggle);
            // ConnectList subscribes to the filters in this list and FilterChanged lights or dims
            // them, so a button left out of it would do nothing when pressed.
            popup.materialFilters.Add(filter);
        }
        var scroll = UiFactory.ScrollView(chooser, "Materials", vertical: true);
        // The top margin clears the filter row, which ends at 12 + 48 = 60, and the bottom margin
        // clears the confirm button, which ends at 16 + 64 = 80.
        scroll.GetComponent<RectTransform>()!.Fill(left: 8, right: 8, top: 72, bottom: 96);
        var grid = scroll.SceneObject.AddComponent<RecyclingGrid>();
        grid.scrollRect = scroll;
        grid.spacing = new Vector2(2, 4);
        var empty = UiFactory.Label(chooser, "No material", 28, new Color(170, 180, 210), name: kEmptyName);
        empty.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -300), new Vector2(500, 50));
        // Hidden until a load has finished; MaterialListView then shows it exactly when the list
        // has no cells.
        empty.SceneObject.SetActive(false);
        materials = (grid, empty.SceneObject);
        var confirm = UiFactory.Button(chooser, "Confirm", "Confirm", look.Button, look);
        confirm.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(260, 64));
        popup.ConfirmBtn = confirm;
        return chooser.SceneObject;
    }

    /// <summary>
    /// The list type carries the rule for which cards are allowed, hence the type parameter. The
    /// template must be set before the first load: without it GetCellSize returns zero and GetCell
    /// throws.
    /// </summary>
    private static TList List<TList>(BasePopup popup, (RecyclingGrid Grid, SceneObject Empty) materials) where TList : MaterialListView, new()
    {
        var (grid, empty) = materials;
        var list = grid.SceneObject.AddComponent<TList>();
        list.scroller = grid;
        list.cellViewTemplate = Cell(popup.SceneObject);
        list.NoMaterialText = empty;
        grid.DataSource = list;
        return list;
    }

    /// <summary>A hidden cell: the hero card under a clear button and a selected mark.</summary>
    private static RecyclingCell Cell(SceneObject parent)
    {
        var root = UiFactory.Element(parent, "Material cell");
        root.SceneObject.SetActive(false);
        // GetCellSize reads this size from the template, so it also sets the grid's cell spacing.
        root.sizeDelta = HeroesCardLook.kCell;
        var cell = root.SceneObject.AddComponent<RecyclingCell>();
        // GetCell looks up this component on the dequeued cell and throws if it is missing.
        var view = root.SceneObject.AddComponent<HeroCellView>();
        view.manager = HeroesCardLook.Build(root, Vector2.Zero);
        // An invisible surface over the whole card, added after it so that a press anywhere on the
        // card reaches the button.
        var press = UiFactory.Image(root, "Press", Color.Clear);
        press.RectTransform.Fill();
        view.button = press.SceneObject.AddComponent<Button>();
        var mark = UiFactory.Image(root, "Selected", s_mark, 16);
        mark.RectTransform.At(new Vector2(1, 1), new Vector2(-10, -10), new Vector2(40, 40));
        // The mark overlaps the press surface's corner, so it and its tick must let the pointer
        // through or that corner would stop responding.
        mark.raycastTarget = false;
        UiFactory.Label(mark, "✓", 26, Color.White, name: "Tick").raycastTarget = false;
        view.selectedNode = mark.SceneObject;
        // Starts unmarked; GetCell sets Selected from isChosen each time a cell is filled, so a
        // reused cell doesn't keep the mark of its previous material.
        mark.SceneObject.SetActive(false);
        return cell;
    }
}
