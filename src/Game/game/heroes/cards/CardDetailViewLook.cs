/*
 * Builds the card detail screen in code and returns its CardDetailView with its UI references
 * filled in. Build creates the canvas and an inactive root, and Tabs then creates the two pages,
 * so it has to run before the section methods that parent their elements to the detail page. Each
 * section method lays out one block, stores the elements the view needs in the view's fields and
 * connects clicks to the view's methods, so the view is the state they share. The four lower
 * sections also return their block for the view's relatedObj list. The root is activated only once
 * all of this is done.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.heroes.effects;
using game.heroes.models;
using game.heroes.skins;
using game.heroes.tooltips;
using game.pictures;
using kolra.ui.sound;
using kolra.ui.tabs;

namespace game.heroes.cards;

/// <summary>
/// The hero card detail's layout on a canvas of its own above the screens: the name, grade, rarity and star row on
/// top, the detail and skins tabs, the model between the paging arrows beside the class, origin, attack type and
/// description, the stat panel with its level and star preview arrows and currency bonus, the two skill slots, the
/// three equipment and three rune slots, and the select, evolve and transcend buttons with the grade panel.
/// </summary>
public static class CardDetailViewLook
{
    public const int kSortingOrder = 30;
    /// <summary>
    /// Serves as both the name of the page object and the caption of its tab button, as kSkinsTab
    /// does, so changing it changes the text on screen too.
    /// </summary>
    public const string kDetailTab = "Detail";
    public const string kSkinsTab = "Skins";

    /// <summary>
    /// The layout width that the blocks are measured against. The stat, skill, gear and action
    /// blocks are centred and take 28 less, which gives 692 and leaves a margin of 14 on each side.
    /// </summary>
    private const float kWidth = 720;

    private static readonly Color s_tint = new(22, 26, 44, 235);
    private static readonly Color s_panel = new(36, 42, 66);
    private static readonly Color s_slot = new(48, 56, 86);
    private static readonly Color s_frame = new(90, 98, 130);
    private static readonly Color s_muted = new(170, 180, 210);
    private static readonly Color s_purple = new(200, 90, 255);
    private static readonly Color s_gold = new(255, 200, 40);
    private static readonly Color s_empty = new(90, 90, 100);

    /// <summary>The stat rows of the panel: label term, stat number, and the view's text of the value.</summary>
    private static readonly (string Term, StatType Stat)[] s_stats =
    [
        ("TXT_STAT_HP", StatType.Heath), ("TXT_STAT_ATTACK", StatType.AttackDamage),
        ("TXT_STAT_MANA", StatType.Mana), ("TXT_STAT_ABILITY_POWER", StatType.AbilityPower),
        ("TXT_STAT_MANA_GAIN", StatType.StartMana), ("TXT_STAT_ATTACK_SPEED", StatType.AttackSpeed),
        ("TXT_STAT_ARMOR", StatType.Armor), ("TXT_STAT_MAGIC_RESIST", StatType.APResist),
        ("TXT_STAT_CRIT_CHANCE", StatType.CriticalChance), ("TXT_STAT_CRIT_DAMAGE", StatType.CriticalDamage),
        ("TXT_STAT_MOVE_SPEED", StatType.MovementSpeed),
    ];

    /// <summary>The view, hidden until its show event, on a new canvas.</summary>
    public static CardDetailView Build()
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("Card detail", kSortingOrder);
        var bg = UiFactory.Image(canvas, "Background", Color.White);
        bg.RectTransform.Fill();
        var root = bg.SceneObject;
        // Switched off before any component is added, so nothing under the root is active while
        // the view's fields are still null. Child lookups made during the build must therefore
        // include inactive objects.
        root.SetActive(false);
        var ui = root.AddComponent<UiView>();
        ui.viewName = CardDetailView.kViewName;
        ui.startHidden = true;
        ui.showOnEvents.Add(CardDetailView.kShowEvent);
        var tint = UiFactory.Image(bg, "Tint", s_tint);
        tint.RectTransform.Fill();
        var view = root.AddComponent<CardDetailView>();
        view.bg = bg;

        var back = UiFactory.Button(bg, "Back", "Back", look.Row, look);
        back.GetComponent<RectTransform>()!.At(new Vector2(0, 1), new Vector2(16, -16), new Vector2(120, 56));
        back.Clicked += () => ui.Hide();
        var edit = UiFactory.Button(bg, "Edit properties", "Edit", look.SecondaryButton, look);
        edit.GetComponent<RectTransform>()!.At(new Vector2(0, 1), new Vector2(16, -84), new Vector2(120, 56));
        edit.Clicked += view.EditProperties;
        view.editPropertiesObj = edit.SceneObject;
        Header(view, bg, look);

        var (detail, skins) = Tabs(view, bg, look);
        Model(view, detail, look);
        Identity(view, detail, look);
        var stats = StatPanel(view, detail, look);
        var skills = Skills(view, detail, look);
        var gear = Gear(view, detail, look);
        var actions = Actions(view, detail, look);
        // These four blocks go to the view as one group. The model, the identity column and the
        // Skip button are not among them, so whatever the view does to the group leaves those
        // three alone.
        view.relatedObj.AddRange([stats, skills, gear, actions]);

        (view.skinsTab, view.skinModelHolder) = SkinsTabLook.Build(skins, look);
        // Tabs has already set heroDetailTab, which is why the null check is waived. Subscribing
        // before the root is activated means that a tab selection raised during activation also
        // reaches the view.
        view.heroDetailTab!.onTabSelected += view.OnPageSelected;
        // Comes last because every field and handler must be in place before the components become
        // active. From here on it is startHidden, not this flag, that keeps the screen out of
        // sight.
        root.SetActive(true);
        return view;
    }

    private static void Header(CardDetailView view, Image bg, UiLook look)
    {
        view.nameText = UiFactory.Label(bg, string.Empty, 40, look.Header, name: "Name");
        view.nameText.bold = true;
        view.nameText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(420, 52));
        view.gradeText = UiFactory.Label(bg, string.Empty, 24, look.Text, name: "Grade");
        view.gradeText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -66), new Vector2(300, 32));
        view.rateIcon = UiFactory.Image(bg, "Rarity", Color.White, 12);
        view.rateIcon.RectTransform.At(new Vector2(1, 1), new Vector2(-20, -20), new Vector2(110, 48));
        view.rateTxt = UiFactory.Label(bg, string.Empty, 26, look.DarkText, name: "Rarity text");
        view.rateTxt.bold = true;
        // Uses the same rectangle as the rarity image and is created after it, so the text sits on
        // top of the icon. Move or resize the two together.
        view.rateTxt.RectTransform.At(new Vector2(1, 1), new Vector2(-20, -20), new Vector2(110, 48));
        // Wide enough for six stars: six at 32 with five gaps of 2 need 202, and 6 * 34 gives 204.
        // More stars, or a change to the star size or spacing, needs a new width here.
        var stars = UiFactory.Element(bg, "Stars").At(new Vector2(0.5f, 1), new Vector2(0, -102), new Vector2(6 * 34, 32));
        view.StarGroup = stars.Transform;
        var templates = UiFactory.Element(bg, "Star templates");
        // The holder is switched off, not the templates themselves, so the three templates stay
        // undrawn while their own active flags are left on.
        templates.SceneObject.SetActive(false);
        (view.PurpleStarTemplate, view.GoldStarTemplate, view.EmptyStarTemplate) =
            (Star(templates, s_purple), Star(templates, s_gold), Star(templates, s_empty));
        var layout = stars.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 2;
    }

    /// <summary>
    /// Makes one star template, tinted with the given colour over a shared picture. The size of 32
    /// is given twice, once on the rectangle and once as the preferred width that the horizontal
    /// layout group reads, and the two should stay equal.
    /// </summary>
    private static SceneObject Star(Component parent, Color color)
    {
        var star = UiFactory.Image(parent, "Star", color);
        star.sprite = Sprite.Of(DrawnPictures.For("textures/stars/star1.png"));
        star.RectTransform.sizeDelta = new Vector2(32, 32);
        star.SceneObject.AddComponent<LayoutElement>().preferredWidth = 32;
        return star.SceneObject;
    }

    /// <summary>The detail and skins tabs under the header; gives the two pages.</summary>
    private static (RectTransform Detail, RectTransform Skins) Tabs(CardDetailView view, Image bg, UiLook look)
    {
        var labels = UiFactory.Element(bg, "Tab labels").At(new Vector2(0.5f, 1), new Vector2(0, -140), new Vector2(400, 52));
        // The tab labels start 140 below the top and are 52 high, so they end at 192. Starting the
        // pages at 200 keeps them clear of the header and the tabs.
        var pages = UiFactory.Element(bg, "Pages").Fill(top: 200);
        RectTransform? detail = null, skins = null;
        var names = new[] { CardDetailViewLook.kDetailTab, CardDetailViewLook.kSkinsTab };
        for (var i = 0; i < names.Length; i++)
        {
            var page = UiFactory.Element(pages, names[i]).Fill();
            var content = page.SceneObject.AddComponent<UITabContent>();
            var button = UiFactory.Button(labels, names[i] + " tab", names[i], look.Row, look);
            button.disabledColor = look.Button;
            // The caption is looked up while the root is still inactive, so the search has to
            // include inactive objects; without that it could come back null and fail here.
            button.GetComponentInChildren<TextLabel>(includeInactive: true)!.fontSize = 24;
            // Puts the tab centres at 0.25 and 0.75 of the 400 wide strip, that is at 100 and 300.
            // With a width of 190 the buttons cover 5 to 195 and 205 to 395.
            var rect = button.GetComponent<RectTransform>()!.At(new Vector2(i * 0.5f + 0.25f, 0.5f), Vector2.Zero, new Vector2(190, 48));
            // The pivot is moved to the middle so that the button is centred on its anchor point,
            // which the spacing above relies on.
            rect.pivot = new Vector2(0.5f, 0.5f);
            var item = button.SceneObject.AddComponent<UITabItem>();
            (item.button, item.tabContent) = (button, content);
            if (i == 0)
            {
                detail = page;
            }
            else
            {
                // Reached for every index but 0, so this holds only while there are two names. A
                // third tab would overwrite both the skins page and the button stored for it.
                skins = page;
                view.skinsTabBtnObj = button.SceneObject;
            }
        }
        var tab = bg.SceneObject.AddComponent<UITab>();
        (tab.labelContainer, tab.contentContainer) = (labels, pages);
        view.heroDetailTab = tab;
        return (detail!, skins!);
    }

    /// <summary>The model between the two paging arrows; its picture's camera can shake.</summary>
    private static void Model(CardDetailView view, RectTransform page, UiLook look)
    {
        var image = UiFactory.Image(page, "Hero model", Color.White);
        image.RectTransform.At(new Vector2(0, 1), new Vector2(50, -10), new Vector2(300, 400));
        // With no picture yet the image would show as a plain white rectangle, so it is disabled
        // here and has to be enabled once there is a model to show.
        image.Enabled = false;
        view.uIHero3D = image.SceneObject.AddComponent<UIHero3D>();
        var preview = image.SceneObject.AddComponent<ModelPreview>();
        // Read straight after the component is added and while the root is inactive, so
        // ModelPreview must be able to give its camera before it has ever been active.
        preview.Camera.SceneObject.AddComponent<CameraEffects>();
        foreach (var left in (bool[])[true, false])
        {
            var arrow = UiFactory.Button(page, left ? "Previous card" : "Next card", left ? "<" : ">", look.Row, look);
            // The left arrow covers 6 to 50, the model 50 to 350 and the right arrow 350 to 394.
            // That is where the identity column starts at a width of 720 (720 - 14 - 312), so
            // widening one of them means moving the others.
            arrow.GetComponent<RectTransform>()!.At(new Vector2(0, 1), new Vector2(left ? 6 : 350, -180), new Vector2(44, 80));
            // The foreach variable is new on each pass, so each handler keeps its own value: true
            // for the previous card, false for the next.
            arrow.Clicked += () => view.ChangeHeroBtn(left);
        }
    }

    /// <summary>The class and origin icons, the attack type, the target mode and the description beside the model.</summary>
    private static void Identity(CardDetailView view, RectTransform page, UiLook look)
    {
        var column = UiFactory.Image(page, "Identity", s_panel, 16);
        column.RectTransform.At(new Vector2(1, 1), new Vector2(-14, -10), new Vector2(312, 400));
        view.classImg = SynergyIcon(column, "Class", new Vector2(16, -16), () => view.ShowSynergyTooltipClick(true));
        view.ogirinImg = SynergyIcon(column, "Origin", new Vector2(96, -16), () => view.ShowSynergyTooltipClick(false));
        var attack = UiFactory.Button(column, "Attack type", string.Empty, s_slot, look);
        attack.GetComponent<RectTransform>()!.At(new Vector2(0, 1), new Vector2(16, -104), new Vector2(280, 44));
        attack.Clicked += view.ShowAtkTypeTooltipClick;
        view.atkTypeText = attack.GetComponentInChildren<TextLabel>(includeInactive: true)!;
        view.atkTypeText.fontSize = 22;
        view.targetTypeText = UiFactory.Label(column, string.Empty, 22, look.Text, name: "Target mode");
        view.targetTypeText.RectTransform.At(new Vector2(0, 1), new Vector2(16, -152), new Vector2(280, 30));
        view.desText = UiFactory.Label(column, string.Empty, 20, s_muted, TextAnchor.UpperLeft, "Description");
        view.desText.wrap = true;
        // Starts at 192 to stay below the target mode line, which ends at 182, and takes the rest
        // of the column down to 12 above its bottom edge.
        view.desText.RectTransform.Fill(left: 16, right: 16, top: 192, bottom: 12);
        view.desText.SceneObject.AddComponent<LocalizedText>();
    }

    /// <summary>
    /// Makes a 72 by 72 frame that takes the click, with a 60 by 60 icon inside it. Only the icon
    /// is returned, since that is the part whose picture depends on the hero.
    /// </summary>
    private static Image SynergyIcon(Image parent, string name, Vector2 position, Action click)
    {
        var frame = UiFactory.Image(parent, name + " frame", s_frame, 14);
        frame.RectTransform.At(new Vector2(0, 1), position, new Vector2(72, 72));
        frame.SceneObject.AddComponent<Button>().Clicked += click;
        var icon = UiFactory.Image(frame, name, Color.White, 10);
        icon.RectTransform.Fill(6, 6, 6, 6);
        // Lets a click on the icon through to the frame, where the button is.
        icon.raycastTarget = false;
        return icon;
    }

    /// <summary>The eleven stat rows in two columns, the preview arrows and the currency bonus rows.</summary>
    private static SceneObject StatPanel(CardDetailView view, RectTransform page, UiLook look)
    {
        var panel = UiFactory.Image(page, "Stats", s_panel, 16);
        panel.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -420), new Vector2(kWidth - 28, 272));
        for (var i = 0; i < s_stats.Length; i++)
        {
            var (term, stat) = s_stats[i];
            var row = UiFactory.Image(panel, term, s_slot, 8);
            // Fills the columns left to right, then down: the remainder picks the column and the
            // whole division picks the row. For i = 10 that is column 0, row 5, so x is 10 and y
            // is -188. That row ends at 220, just above the preview strip, which begins at 224 in
            // the 272 high panel; a seventh row would run into it.
            row.RectTransform.At(new Vector2(0, 1), new Vector2(10 + i % 2 * 341, -8 - i / 2 * 36), new Vector2(331, 32));
            // The stat variable is declared inside the loop body, so each row's handler opens the
            // tooltip of its own stat.
            row.SceneObject.AddComponent<Button>().Clicked += () => view.ShowStatTooltipClick(stat);
            var label = UiFactory.Label(row, term, 19, s_muted, TextAnchor.MiddleLeft, "Label");
            label.RectTransform.Fill(left: 10, right: 150);
            // The label and the value ignore the pointer so that a click anywhere on the row
            // reaches the row's button.
            label.raycastTarget = false;
            label.SceneObject.AddComponent<LocalizedText>().term = term;
            var value = UiFactory.Label(row, CardDetailView.kPlaceholder, 19, look.Text, TextAnchor.MiddleRight, "Value");
            value.RectTransform.Fill(left: 120, right: 10);
            value.raycastTarget = false;
            SetStatText(view, stat, value);
        }
        var previews = UiFactory.Element(panel, "Previews").At(new Vector2(0, 0), new Vector2(10, 8), new Vector2(430, 40));
        view.levelText = Preview(previews, "Level", 0, look, view.ChangeLevelBtn);
        view.starIcon = UiFactory.Image(UiFactory.Element(previews, "Star preview").At(new Vector2(0, 0), new Vector2(210, 0), new Vector2(200, 40)), "Star icon", Color.White);
        view.starIcon.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(34, 34));
        // The star box was created inline and has no variable, so it is reached as the parent of
        // the icon. Putting another element between the two would attach the arrows to the wrong
        // object.
        Arrows(view.starIcon.SceneObject.Transform.Parent!.SceneObject, look, view.ChangeStarBtn);
        view.IGCBonusBonusText = Bonus(panel, "Gold bonus", look, new Vector2(-10, 8));
        view.eCGCBonusText = Bonus(panel, "eCGC bonus", look, new Vector2(-10, 8));
        return panel.SceneObject;
    }

    /// <summary>
    /// Builds a 200 wide box with a text between two arrows and returns the text for the view to
    /// update. The text takes the middle 90, from 55 to 145, which leaves room for a 44 wide arrow
    /// at each end.
    /// </summary>
    private static TextLabel Preview(RectTransform parent, string name, float x, UiLook look, Action<bool> change)
    {
        var box = UiFactory.Element(parent, name + " preview").At(new Vector2(0, 0), new Vector2(x, 0), new Vector2(200, 40));
        var text = UiFactory.Label(box, "1", 24, look.Header, name: name);
        text.bold = true;
        text.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90, 40));
        Arrows(box.SceneObject, look, change);
        return text;
    }

    /// <summary>
    /// Adds a lower and a raise arrow at the two ends of the box and reports both through one
    /// callback, which gets true for the left arrow and false for the right. This matches the
    /// direction flag of the card paging arrows.
    /// </summary>
    private static void Arrows(SceneObject box, UiLook look, Action<bool> change)
    {
        var parent = box.GetComponent<RectTransform>()!;
        foreach (var left in (bool[])[true, false])
        {
            var arrow = UiFactory.Button(parent, left ? "Less" : "More", left ? "<" : ">", look.Row, look);
            arrow.GetComponentInChildren<TextLabel>(includeInactive: true)!.fontSize = 22;
            arrow.GetComponent<RectTransform>()!.At(new Vector2(left ? 0 : 1, 0.5f), Vector2.Zero, new Vector2(44, 36));
            arrow.Clicked += () => change(left);
        }
    }

    /// <summary>
    /// Makes a caption and value pair in the panel's bottom right corner and returns only the
    /// value. The 230 wide row is split at 150, so a longer caption has to fit in that space. With
    /// an offset of -10 the row starts at 452, clear of the previews that end at 440.
    /// </summary>
    private static TextLabel Bonus(Image panel, string name, UiLook look, Vector2 position)
    {
        var row = UiFactory.Element(panel, name).At(new Vector2(1, 0), position, new Vector2(230, 40));
        var label = UiFactory.Label(row, name, 20, s_muted, TextAnchor.MiddleLeft, "Label");
        label.RectTransform.Fill(right: 80);
        var value = UiFactory.Label(row, string.Empty, 22, look.Header, TextAnchor.MiddleRight, "Value");
        value.RectTransform.Fill(left: 150);
        return value;
    }

    /// <summary>
    /// Maps a stat to the view field that shows it, so that StatPanel can create all rows in one
    /// loop. It is called once per entry of s_stats.
    /// </summary>
    private static void SetStatText(CardDetailView view, StatType stat, TextLabel value)
    {
        switch (stat)
        {
            case StatType.Heath: view.hpText = value; break;
            case StatType.Mana: view.manaText = value; break;
            case StatType.AttackDamage: view.adText = value; break;
            case StatType.AbilityPower: view.apText = value; break;
            case StatType.AttackSpeed: view.asText = value; break;
            case StatType.Armor: view.armorText = value; break;
            case StatType.APResist: view.magicResistText = value; break;
            case StatType.CriticalChance: view.critChanceText = value; break;
            case StatType.CriticalDamage: view.critDamageText = value; break;
            case StatType.MovementSpeed: view.movementSpeedText = value; break;
            // StartMana arrives here. So would any stat without a case of its own, replacing the
            // mana gain label, so a new entry in s_stats needs a new case as well.
            default: view.manaGainText = value; break;
        }
    }

    /// <summary>The two skill slots: icon, name with the passive mark, description.</summary>
    private static SceneObject Skills(CardDetailView view, RectTransform page, UiLook look)
    {
        var block = UiFactory.Element(page, "Skills").At(new Vector2(0.5f, 1), new Vector2(0, -702), new Vector2(kWidth - 28, 156));
        view.skill1 = HeroCardDetailControlLook.Skill(block, "Skill 1", 0, look);
        view.skill2 = HeroCardDetailControlLook.Skill(block, "Skill 2", -80, look);
        return block.SceneObject;
    }

    /// <summary>Three equipment and three rune slots in one row, each opening its tooltip.</summary>
    private static SceneObject Gear(CardDetailView view, RectTransform page, UiLook look)
    {
        var block = UiFactory.Element(page, "Gear").At(new Vector2(0.5f, 1), new Vector2(0, -862), new Vector2(kWidth - 28, 140));
        var slots = new HeroCardDetailControl[6];
        for (var i = 0; i < slots.Length; i++)
        {
            var rune = i >= 3;
            // Slots 0 to 2 are equipment and 3 to 5 are runes, at a step of 116. The last one
            // starts at 580, which leaves it 112 of the block's 692.
            slots[i] = HeroCardDetailControlLook.Gear(block, (rune ? "Rune " : "Equipment ") + (i % 3 + 1), i * 116f, rune, look);
            // A copy made inside the loop body, because the handlers would otherwise share the
            // loop variable i and see its final value. It restarts at 0 for the runes: slot 4 is
            // named "Rune 2" and calls ShowRuneTooltipClick(1).
            var index = i % 3;
            slots[i].SceneObject.AddComponent<Button>().Clicked += rune ? () => view.ShowRuneTooltipClick(index) : () => view.ShowEquipmentTooltipClick(index);
        }
        (view.equipment1, view.equipment2, view.equipment3, view.rune1, view.rune2, view.rune3) = (slots[0], slots[1], slots[2], slots[3], slots[4], slots[5]);
        return block.SceneObject;
    }

    /// <summary>The grade panel and the select, evolve and transcend buttons, and the hidden cancel button of an upgrade animation.</summary>
    private static SceneObject Actions(CardDetailView view, RectTransform page, UiLook look)
    {
        var row = UiFactory.Element(page, "Actions").At(new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(kWidth - 28, 64));
        var grade = UiFactory.Image(row, "Grade panel", s_panel, 14);
        grade.RectTransform.At(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(150, 60));
        view.HeroExpPanel = grade.SceneObject;
        view.gradeCurText = UiFactory.Label(grade, string.Empty, 26, look.Header, TextAnchor.MiddleRight, "Grade");
        // The current grade ends at 70, aligned right, and the maximum starts at 80, aligned left,
        // so the slash centred at 75 falls between them in the 150 wide panel.
        view.gradeCurText.RectTransform.Fill(right: 80);
        view.gradeMaxText = UiFactory.Label(grade, string.Empty, 22, s_muted, TextAnchor.MiddleLeft, "Max grade");
        view.gradeMaxText.RectTransform.Fill(left: 80);
        var slash = UiFactory.Label(grade, "/", 24, s_muted, name: "Slash");
        slash.RectTransform.Fill();
        var select = ActionButton(row, "Select", 166, look.Button, look);
        select.Clicked += view.SelectHero;
        view.selectBtn = select.SceneObject;
        // The view is given the buttons themselves here, while for Select it gets the scene
        // object. No click handler is attached to Evolve or Transcend in this method.
        view.evolutionBtn = ActionButton(row, "Evolve", 342, new Color(230, 160, 40), look);
        view.transcendBtn = ActionButton(row, "Transcend", 518, new Color(150, 100, 230), look);
        // Parented to the page and not to the row, because the row is returned as one of the
        // related blocks. Hiding the row therefore does not hide Skip, which lies over the same
        // area at the bottom.
        var cancel = UiFactory.Button(page, "Skip", "Skip", look.SecondaryButton, look);
        cancel.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(200, 60));
        cancel.Clicked += view.AnimCancel;
        view.cancelAnim = cancel.SceneObject;
        CardDetailLevelUpLook.Build(view, page, look);
        view.evolutionSfx = Sound(view.SceneObject, "hero_evolve");
        view.transcendSfx = Sound(view.SceneObject, "hero_transcend");
        return row.SceneObject;
    }

    /// <summary>
    /// Makes a button 166 wide at the given offset in the action row. The offsets 166, 342 and 518
    /// leave gaps of 10 and end at 684 of 692, so a wider button needs new offsets.
    /// </summary>
    private static Button ActionButton(RectTransform row, string text, float x, Color color, UiLook look)
    {
        var button = UiFactory.Button(row, text, text, color, look);
        button.GetComponentInChildren<TextLabel>(includeInactive: true)!.fontSize = 24;
        button.GetComponent<RectTransform>()!.At(new Vector2(0, 0.5f), new Vector2(x, 0), new Vector2(166, 60));
        return button;
    }

    /// <summary>
    /// Adds one more player to the view's object on each call. Both players there have the same
    /// type, so the reference stored in the view is what tells the evolve sound from the transcend
    /// sound.
    /// </summary>
    private static SoundyPlayer Sound(SceneObject root, string name)
    {
        var player = root.AddComponent<SoundyPlayer>();
        player.soundyData = new SoundyData { databaseName = "ui", soundName = name };
        return player;
    }
}
