/*
 * Creates the event page's widget tree in code and connects it to the components that run it.
 * Build draws the banner, the quest tab, the shop, the wheel and the ranking, then gives their
 * objects to EventPageSections, whose methods the banner's buttons call. Header and QuestList make
 * up the quest tab, and Build joins them by making the header's point counter the list's target.
 * HeroGroup and CommonGroup prepare templates under an inactive holder from the shared pieces
 * Group and Row. The class itself holds only constants and colours, so the state of a built page
 * lives in its components.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.liveops.events.quests;
using kolra;
using kolra.iap;
using kolra.ui.navigation;
using kolra.ui.sound;
using kolra.ui.tabs;
using kolra.ui.widgets;

namespace game.liveops.events;

/// <summary>
/// Draws the lobby's event page: a banner with the event's countdown and the buttons of the page's three sections; the
/// quests section holds the quest tab's header (level badges either side of the points bar, the point counter the
/// claimed points fly to and the point rewards button), a scrolling list of the hero groups and the common group, each
/// a coloured header that opens its rows, and the event shop below them; the wheel section holds the event's lucky
/// wheel (<see cref="EventWheelSectionLook"/>) and the ranking section the event's leaderboard
/// (<see cref="EventRankingSectionLook"/>).
/// </summary>
public static class EventPageLook
{
    public const string kTitle = "Event";
    public const string kRewardsButton = "Rewards";
    public const string kQuestsButton = "Event quests";
    public const string kWheelButton = "Event wheel";
    public const string kRankingButton = "Event ranking";

    private static readonly Color s_banner = new(92, 40, 120);
    private static readonly Color s_badge = new(255, 176, 59);
    private static readonly Color s_barBack = new(24, 20, 40);
    private static readonly Color s_barFill = new(170, 90, 230);
    private static readonly Color s_group = new(70, 52, 112);
    private static readonly Color s_common = new(46, 84, 120);
    private static readonly Color s_point = new(255, 214, 90);

    /// <summary>Fills the page with the event screen over the lobby's pages; its tab starts the event countdown when shown.</summary>
    public static EventTab Build(RectTransform page, UIPages pages)
    {
        // The page is built hidden, so its components first run when the page shows.
        page.SceneObject.SetActive(false);
        UILocation.Mark(page.SceneObject, ScreenLocations.Event);
        var look = UiLook.Default;
        var background = UiFactory.Image(page, "Background", new Color(28, 22, 44, 240));
        background.RectTransform.Fill();
        var banner = UiFactory.Image(page, "Banner", s_banner, look.Radius);
        // Fill stretches the banner over the page; moving anchorMin to the top edge and then
        // setting offsetMin turns it into a strip from 16 to 116 below the top. The sections' top
        // inset of 132 is that 116 plus a gap of 16, so the numbers change together.
        banner.RectTransform.Fill(16, 16, 16).anchorMin = new Vector2(0, 1);
        banner.RectTransform.offsetMin = new Vector2(16, -116);
        var title = UiFactory.Label(banner, kTitle, 44, look.Header, TextAnchor.MiddleLeft, "Title");
        title.bold = true;
        title.RectTransform.Fill(28, 300);
        var time = Countdown(banner, look);
        time.GetComponent<RectTransform>()!.At(new Vector2(1, 0.5f), new Vector2(-28, 0), new Vector2(200, 60));
        var tab = page.SceneObject.AddComponent<EventTab>();
        (tab.pages, tab.countDownTime) = (pages, time);
        // Starts inactive and is handed to the tab as BotGray; nothing in this class turns it on.
        var gray = UiFactory.Image(page, "Bot gray", new Color(0, 0, 0, 140));
        gray.RectTransform.Fill();
        gray.SceneObject.SetActive(false);
        tab.BotGray = gray.SceneObject;

        // The shop takes the space from 8 to 8 + kHeight above the bottom edge and the quest tab
        // ends at 16 + kHeight, so a gap of 8 remains whatever the shop's height.
        var content = UiFactory.Element(page, "Quest tab").Fill(16, 16, 132, 16 + EventShopLook.kHeight);
        var shop = UiFactory.Element(page, "Shop").Fill(16, 16, 0, 8);
        // Lowering anchorMax to the bottom edge turns the stretched rectangle into a strip, whose
        // top offsetMax then sets.
        shop.anchorMax = new Vector2(1, 0);
        shop.offsetMax = new Vector2(-16, 8 + EventShopLook.kHeight);
        EventShopLook.Build(shop, look);
        var header = Header(content, look);
        var list = QuestList(content, look);
        // The counter belongs to the header and the flying points to the list, so they can be
        // joined only after both are built.
        list.target = header.Counter;
        // The wheel and the ranking reach down to 16 and so cover the area of both the quest tab
        // and the shop; the sections have to be shown one at a time.
        var wheel = UiFactory.Element(page, "Wheel section").Fill(16, 16, 132, 16);
        EventWheelSectionLook.Build(wheel, tab);
        var ranking = UiFactory.Element(page, "Ranking section").Fill(16, 16, 132, 16);
        EventRankingSectionLook.Build(ranking);
        // The quests section is given as two objects because the shop is a sibling of the quest
        // tab, not its child, and would otherwise stay visible behind the other sections.
        var sections = page.SceneObject.AddComponent<EventPageSections>();
        (sections.quests, sections.wheel, sections.ranking) = ([content.SceneObject, shop.SceneObject], wheel.SceneObject, ranking.SceneObject);
        // Positions step by 116, a button of 112 and a gap of 4: 202, 318, 434. A further button
        // would start at 550 and has to stay clear of the countdown at the right end.
        SectionButton(banner, kQuestsButton, "Quests", 202, sections.ShowQuests, look);
        SectionButton(banner, kWheelButton, "Wheel", 318, sections.ShowWheel, look);
        SectionButton(banner, kRankingButton, "Ranking", 434, sections.ShowRanking, look);
        return tab;
    }

    private static void SectionButton(Image banner, string name, string text, float left, Action show, UiLook look)
    {
        // The with expression makes a copy, so the smaller font applies to this button and not to
        // the shared look.
        var button = UiFactory.Button(banner, name, text, new Color(130, 70, 170), look with { FontSize = 24 });
        button.GetComponent<RectTransform>()!.At(new Vector2(0, 0.5f), new Vector2(left, 0), new Vector2(112, 64));
        button.Clicked += show;
    }

    /// <summary>
    /// Returns the countdown unstarted, with an empty label. The component sits on the label's own
    /// object, which is why Build can position it through GetComponent.
    /// </summary>
    private static UICountDownTime Countdown(Component parent, UiLook look)
    {
        var label = UiFactory.Label(parent, string.Empty, 30, look.Text, TextAnchor.MiddleRight, "Countdown");
        label.SceneObject.AddComponent<TickInterval>();
        var countdown = label.SceneObject.AddComponent<UICountDownTime>();
        countdown.timeText = label;
        return countdown;
    }

    /// <summary>
    /// Carries the counter out of Header, since Build needs it for the quest list.
    /// </summary>
    private sealed record HeaderParts(EventQuestTabContent Tab, Transform Counter);

    private static HeaderParts Header(RectTransform parent, UiLook look)
    {
        var panel = UiFactory.Image(parent, "Header", look.Panel, look.Radius);
        panel.RectTransform.Fill(0, 0, 0).anchorMin = new Vector2(0, 1);
        // Makes the header 150 high; the quest list's top inset of 166 is this plus a gap of 16.
        panel.RectTransform.offsetMin = new Vector2(0, -150);
        var tab = panel.SceneObject.AddComponent<EventQuestTabContent>();
        tab.curLevel = Badge(panel, "Level", new Vector2(0, 0.5f), new Vector2(20, 8), look);
        // The widths fit together with gaps of 10. From the left, the level badge takes 20 to 130
        // and the bar starts at 140. From the right, the rewards button takes 20 to 160, this
        // badge 170 to 280, and the bar ends at 290.
        tab.nextLevel = Badge(panel, "Next level", new Vector2(1, 0.5f), new Vector2(-170, 8), look);
        var back = UiFactory.Image(panel, "Bar", s_barBack, 16);
        back.RectTransform.Fill(140, 290, 48, 62);
        var fill = UiFactory.Image(back, "Fill", s_barFill, 16);
        fill.RectTransform.Fill(4, 4, 4, 4);
        // A filled image shows a share of itself, so the bar can move without resizing the
        // rectangle or squeezing its rounded corners.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        var bar = back.SceneObject.AddComponent<UIProgressBar>();
        bar.image = fill;
        // Puts the bar at zero until the quest tab sets the real points.
        bar.SetPercent(0);
        tab.progressor = bar;
        tab.progressText = UiFactory.Label(back, string.Empty, 26, Color.White, name: "Points");
        tab.progressText.bold = true;
        tab.progressText.RectTransform.Fill();
        var counter = UiFactory.Element(panel, "Point counter").At(new Vector2(0, 0), new Vector2(251, 16), new Vector2(36, 36));
        PointIcon(counter, 36);
        var button = UiFactory.Button(panel, "Rewards", kRewardsButton, look.Button, look);
        button.GetComponent<RectTransform>()!.At(new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(140, 80));
        tab.halloweenQuestRewardBtn = button;
        return new HeaderParts(tab, counter.Transform);
    }

    /// <summary>
    /// Returns the inner text and not the badge, because the tab needs only the place to write the
    /// level.
    /// </summary>
    private static TextLabel Badge(Component parent, string name, Vector2 anchor, Vector2 position, UiLook look)
    {
        var badge = UiFactory.Image(parent, name, s_badge, 44);
        badge.RectTransform.At(anchor, position, new Vector2(110, 76));
        var text = UiFactory.Label(badge, string.Empty, 30, look.DarkText, name: "Text");
        text.bold = true;
        text.RectTransform.Fill();
        return text;
    }

    /// <summary>A gold star-like point token: a ring with a bright core.</summary>
    private static void PointIcon(RectTransform holder, float size)
    {
        // A corner radius of half the size makes a circle, provided the holder is a square of the
        // given size, as both callers make it.
        var ring = UiFactory.Image(holder, "Ring", new Color(200, 120, 30), size / 2);
        ring.RectTransform.Fill();
        var core = UiFactory.Image(ring, "Core", s_point, size / 2);
        // An inset of 18 percent on each side leaves 64 percent for the core: at size 36 that is
        // 6.48 per side and 23.04 across.
        core.RectTransform.Fill(size * 0.18f, size * 0.18f, size * 0.18f, size * 0.18f);
        var mark = UiFactory.Label(core, "P", size * 0.5f, new Color(120, 60, 10), name: "Mark");
        mark.bold = true;
        mark.RectTransform.Fill();
    }

    /// <summary>
    /// Builds the scroll view and gives its controller what it works with: the group templates, the
    /// point icon, and the layer and sound of the point flights. No group is put into the content
    /// here.
    /// </summary>
    private static UIEventQuestController QuestList(RectTransform parent, UiLook look)
    {
        var scroll = UiFactory.ScrollView(parent, "Quests", vertical: true, look);
        scroll.GetComponent<RectTransform>()!.Fill(0, 0, 166, 0);
        var content = scroll.content!;
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        (layout.spacing, layout.padding) = (12, RectOffset.All(8));
        (layout.childControlWidth, layout.childForceExpandWidth, layout.childControlHeight) = (true, true, true);
        // The layout group works out the height its groups need and the fitter applies it to the
        // content. Without the fitter the content would not grow when a group opens, and the rows
        // below could not be scrolled to.
        content.SceneObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var templates = UiFactory.Element(parent, "Templates");
        // Switched off before the templates are added, so they are neither seen nor run. The
        // templates themselves stay active, so a copy under an active parent works at once.
        templates.SceneObject.SetActive(false);
        var controller = scroll.SceneObject.AddComponent<UIEventQuestController>();
        controller.questGroupContainer = content;
        controller.eventQuestGroup = HeroGroup(templates, look);
        controller.eventCommonQuestGroup = CommonGroup(templates, look);
        var icon = UiFactory.Element(templates, "Point icon").At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(44, 44));
        PointIcon(icon, 44);
        controller.pointImage = icon.SceneObject;
        // Fills the whole quest tab instead of the scroll view, since a point has to travel from a
        // row up to the counter in the header, outside the list's area.
        var flights = UiFactory.Element(parent, "Point flights").Fill();
        controller.animContainer = flights;
        controller.pointSound = flights.SceneObject.AddComponent<SoundyPlayer>();
        controller.pointSound.soundyData = new SoundyData { databaseName = "ui", soundName = "reward" };
        return controller;
    }

    /// <summary>
    /// Builds what both group templates share, a header button above a container for rows, and sets
    /// the fields of EventQuestGroupBase. The caller chooses the component type and colour and then
    /// adds its own row template.
    /// </summary>
    private static T Group<T>(RectTransform templates, string name, Color color, UiLook look) where T : EventQuestGroupBase, new()
    {
        var root = UiFactory.Element(templates, name);
        var layout = root.SceneObject.AddComponent<VerticalLayoutGroup>();
        (layout.spacing, layout.childControlWidth, layout.childForceExpandWidth, layout.childControlHeight) = (8, true, true, true);
        // The group's height follows its rows, so the groups below it move when rows appear or go.
        root.SceneObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var head = UiFactory.Button(root, "Header", string.Empty, color, look);
        // The layout group above controls its children's heights, so the header has to state its
        // own.
        head.SceneObject.AddComponent<LayoutElement>().preferredHeight = 76;
        var group = root.SceneObject.AddComponent<T>();
        group.btnQuest = head;
        group.titleText = UiFactory.Label(head, string.Empty, 32, look.Text, TextAnchor.MiddleLeft, "Title");
        group.titleText.bold = true;
        group.titleText.RectTransform.Fill(24, 120);
        group.imageCloseQuest = Arrow(head, "Closed", "+", look);
        group.imageOpenQuest = Arrow(head, "Open", "-", look);
        var dot = UiFactory.Image(head, "Notice", new Color(235, 60, 60), 12);
        dot.RectTransform.At(new Vector2(1, 1), new Vector2(-14, -14), new Vector2(24, 24));
        group.notifyObj = dot.SceneObject;
        var rows = UiFactory.Element(root, "Rows");
        var rowsLayout = rows.SceneObject.AddComponent<VerticalLayoutGroup>();
        (rowsLayout.spacing, rowsLayout.childControlWidth, rowsLayout.childForceExpandWidth, rowsLayout.childControlHeight) = (8, true, true, true);
        group.questContainer = rows;
        // Sits on the rows and not on the group's root, so a change of its alpha leaves the header
        // as it is.
        group.canvasGroup = rows.SceneObject.AddComponent<CanvasGroup>();
        return group;
    }

    /// <summary>
    /// Both signs are drawn at the same spot and start active, so the group that receives them has
    /// to show just one.
    /// </summary>
    private static SceneObject Arrow(Component head, string name, string text, UiLook look)
    {
        var label = UiFactory.Label(head, text, 44, look.Header, name: name);
        label.bold = true;
        label.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-70, 0), new Vector2(60, 60));
        return label.SceneObject;
    }

    private static UIEventQuestGroup HeroGroup(RectTransform templates, UiLook look)
    {
        var group = Group<UIEventQuestGroup>(templates, "Hero group", s_group, look);
        group.isSorting = true;
        // The row is placed beside the group under the templates holder, not inside it, so the
        // group starts with no rows and the slot serves as its template.
        var row = Row(templates, "Hero quest", look);
        var slot = row.Root.SceneObject.AddComponent<UIEventQuestSlot>();
        (slot.claimButton, slot.navigationButton, slot.claimedNode, slot.inProgressNode) = (row.Claim, row.Go, row.Claimed, row.InProgress);
        (slot.progressor, slot.progress, slot.nameText, slot.descriptionText, slot.pointRewardText) = (row.Bar, row.Count, row.Name, row.Description, row.Points);
        group.EventQuestSlot = slot;
        return group;
    }

    private static UIEventCommonQuestGroup CommonGroup(RectTransform templates, UiLook look)
    {
        var group = Group<UIEventCommonQuestGroup>(templates, "Common group", s_common, look);
        var row = Row(templates, "Common quest", look);
        var slot = row.Root.SceneObject.AddComponent<UIEventCommonQuestSlot>();
        (slot.claimButton, slot.claimedNode, slot.inProgressNode) = (row.Claim, row.Claimed, row.InProgress);
        (slot.progressor, slot.progress, slot.nameText, slot.descriptionText, slot.pointRewardText) = (row.Bar, row.Count, row.Name, row.Description, row.Points);
        // The hero slot takes the go button directly; here a UINavigation on the row holds it, and
        // the slot reaches the button through that.
        slot.navigation = row.Root.SceneObject.AddComponent<UINavigation>();
        slot.navigation.navigationButton = row.Go;
        group.questTemplate = slot;
        return group;
    }

    /// <summary>
    /// Keeps Row independent of the slot type: HeroGroup and CommonGroup each assign these parts to
    /// the fields of their own slot.
    /// </summary>
    private sealed record RowParts(Image Root, TextLabel Name, TextLabel Description, UIProgressBar Bar, UIProgress Count, TextLabel Points, Button Claim, Button Go, SceneObject Claimed, SceneObject InProgress);

    /// <summary>A quest row: name and description, a bar with its count, the points it pays, and claim and go buttons.</summary>
    private static RowParts Row(RectTransform templates, string name, UiLook look)
    {
        var root = UiFactory.Image(templates, name, look.Row, 14);
        // The rows' layout group controls heights, so the row states its own. The offsets below
        // count on it: from the top, the name takes 12 to 52 and the description 52 to 96.
        root.SceneObject.AddComponent<LayoutElement>().preferredHeight = 132;
        var title = UiFactory.Label(root, string.Empty, 28, look.Text, TextAnchor.MiddleLeft, "Name");
        title.bold = true;
        title.RectTransform.At(new Vector2(0, 1), new Vector2(16, -12), new Vector2(360, 40));
        var description = UiFactory.Label(root, string.Empty, 20, new Color(200, 196, 220), TextAnchor.MiddleLeft, "Description");
        description.wrap = true;
        description.RectTransform.At(new Vector2(0, 1), new Vector2(16, -52), new Vector2(360, 44));
        var back = UiFactory.Image(root, "Bar", s_barBack, 10);
        back.RectTransform.At(new Vector2(0, 0), new Vector2(16, 16), new Vector2(330, 24));
        var fill = UiFactory.Image(back, "Fill", s_barFill, 10);
        fill.RectTransform.Fill(3, 3, 3, 3);
        fill.type = ImageType.Filled;
        var bar = back.SceneObject.AddComponent<UIProgressBar>();
        bar.image = fill;
        // Shares the bar's object with UIProgressBar: that one has the fill image, this one the
        // count text, and a slot needs both.
        var count = back.SceneObject.AddComponent<UIProgress>();
        count.progressText = UiFactory.Label(back, string.Empty, 18, Color.White, name: "Count");
        count.progressText.RectTransform.Fill();
        var points = UiFactory.Label(root, string.Empty, 30, s_point, TextAnchor.MiddleRight, "Points");
        points.bold = true;
        // The inset of 170 keeps the points, and the go button below them, clear of the claim
        // button, which takes 16 to 156 from the right edge.
        points.RectTransform.At(new Vector2(1, 1), new Vector2(-170, -12), new Vector2(100, 40));
        var claim = UiFactory.Button(root, "Claim", "Claim", look.Button, look);
        claim.GetComponent<RectTransform>()!.At(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(140, 70));
        var go = UiFactory.Button(root, "Go", "Go", new Color(70, 120, 190), look);
        go.GetComponent<RectTransform>()!.At(new Vector2(1, 0), new Vector2(-170, 14), new Vector2(100, 50));
        var claimed = UiFactory.Label(root, "Claimed", 28, new Color(140, 220, 140), name: "Claimed");
        claimed.bold = true;
        // Lies on the same spot as the claim button, so a slot has to show one or the other.
        claimed.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(140, 60));
        var inProgress = UiFactory.Image(root, "In progress", new Color(255, 255, 255, 20), 14);
        inProgress.RectTransform.Fill();
        // The overlay covers the whole row and is added after the buttons, so as a raycast target
        // it would take the clicks meant for claim and go.
        inProgress.raycastTarget = false;
        return new RowParts(root, title, description, bar, count, points, claim, go, claimed.SceneObject, inProgress.SceneObject);
    }
}
