/*
 * Builds the campaign screen's objects in code and hands them to the components that run it.
 * Register stores Build under the popup's name, and Build creates the UICampaignContainer, then
 * the scroller with one cell template per configured campaign, then the two information panels,
 * and assigns each to the container's fields. Components that read their fields on waking are
 * added to inactive objects and get their fields before activation, so the order of SetActive
 * calls matters. Sizes and offsets are fixed numbers that depend on one another, so changing one
 * usually means checking its neighbours.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.shop;
using game.shop.soulstone;
using kolra.iap;
using kolra.ui.meta.rewards;

namespace game.lobby.campaign;

/// <summary>
/// The campaign map screen in the default look, registered in the popup database: the title, the back button and the
/// stamina display along the top, the campaign panel under them, the campaign list below (one cell per campaign: a ground of its own tint, its
/// name, its maps as round nodes on dotted paths from the maps they depend on, each with its name word, its state
/// rings and its boss's icon), the focus button under it, and the map panel that opens beside a tapped map.
/// </summary>
public static class UICampaignContainerLook
{
    public const string kTitle = "Campaign";
    public const string kFocusText = "Current";
    public const string kPlayText = "Play";
    public const string kClaimText = "Claim";
    public const string kLockedText = "Locked";
    public const string kUnlockedText = "In progress";
    public const string kCompletedText = "Reward claimed";

    private const float kListWidth = 660;
    private const float kNodeSize = 96;
    // How far a map's boss portrait reaches above its node's top.
    private const float kBossReach = 34;
    // The room kept between the topmost portrait and the cell's top.
    private const float kTopMargin = 12;

    private static readonly Vector2 s_panelSize = new(700, 1240);
    /// <summary>
    /// Taken by the campaign's index modulo the array's length, so a fifth campaign has the first
    /// tint again.
    /// </summary>
    private static readonly Color[] s_grounds = [new(58, 112, 64), new(70, 110, 150), new(138, 70, 50), new(96, 86, 150)];
    private static readonly Color s_path = new(236, 214, 150);
    private static readonly Color s_locked = new(70, 76, 90);
    private static readonly Color s_unlocked = new(240, 180, 60);
    private static readonly Color s_completed = new(90, 200, 110);
    private static readonly Color s_highlight = new(255, 240, 120, 120);
    private static readonly Color s_selected = new(255, 255, 255, 200);

    public static void Register() => PopupDatabase.Register(UICampaignContainer.kPopupName, Build);

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, s_panelSize, look);
        popup.hideOnBack = true;
        // UICampaignContainer.Awake subscribes to the scroller and the map panel once and skips
        // whichever is null. The root therefore stays inactive until both are assigned; otherwise
        // selections and plays would go unheard.
        root.SetActive(false);
        var view = root.AddComponent<UICampaignContainer>();
        UILocation.Mark(root, ScreenLocations.CampaignMap);
        var title = UiFactory.Label(panel, kTitle, 44, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(300, 60));
        var back = UiFactory.Button(panel, "Back", "Back", look.Row, look);
        back.GetComponent<RectTransform>()!.At(new Vector2(0, 1), new Vector2(20, -24), new Vector2(150, 56));
        back.Clicked += view.Hide;
        view.staminaManager = StaminaManager.Build(panel, new Vector2(1, 1), new Vector2(-20, -100));

        // The list spans 110 to 800 from the bottom of the 1240 high panel. The focus button ends
        // at 94 below it and the campaign panel starts at 810 above it, so a taller list needs
        // both moved.
        var scroll = UiFactory.ScrollView(panel, "Campaigns", vertical: true, look);
        scroll.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(kListWidth, 690));
        var list = scroll.SceneObject.AddComponent<RecyclingList>();
        list.scrollRect = scroll;
        list.spacing = 12;
        var scroller = scroll.SceneObject.AddComponent<UICampaignScroller>();
        scroller.list = list;
        // Without a loaded configuration the count is 0 and the screen opens with no cells; inside
        // the loop the configuration is therefore known to exist.
        for (var i = 0; i < (GameCampaignConfig.Ins?.campaigns.Count ?? 0); i++)
        {
            var campaign = GameCampaignConfig.Ins!.campaigns[i];
            // Keyed by campaign id, not by place in the list, so two campaigns with one id would
            // leave only the later template.
            scroller.templates[campaign.id] = BuildCell(campaign, s_grounds[i % s_grounds.Length], look);
        }
        var focus = UiFactory.Button(panel, "Focus", kFocusText, look.Button, look);
        focus.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(200, 64));
        scroller.focusButton = focus;
        view.scroller = scroller;
        view.campaignInfo = BuildCampaignInfo(panel, look);
        view.mapInfo = BuildMapInfo(panel, look);
        root.SetActive(true);
    }

    /// <summary>
    /// A detached cell template of the campaign: its maps placed bottom to top in a zigzag, the topmost low enough that
    /// its boss portrait stays inside the cell, with paths from the maps they depend on.
    /// </summary>
    private static UICampaign BuildCell(CampaignConfig campaign, Color ground, UiLook look)
    {
        var root = SceneObject.CreateDetached("Campaign " + campaign.id);
        // The template is returned still inactive, so that UICampaign.Awake, which subscribes to
        // the maps in its list, and OnEnable, which looks up the player's record by campaign id,
        // find both already filled.
        root.SetActive(false);
        var rect = root.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(kListWidth, campaign.uiTemplateHeight);
        var background = root.AddComponent<Image>();
        background.color = ground;
        background.cornerRadius = 24;
        var cell = root.AddComponent<UICampaign>();
        cell.campaign = campaign.id;
        var maps = GameCampaignConfig.Ins!.FindMaps(campaign.id);
        var places = new Dictionary<int, Vector2>();
        var lowest = campaign.uiTemplateHeight * 0.12f;
        // Room for the node, its portrait and the margin is taken off the height. At the default
        // height of 900 the topmost node sits at 758, its top at 854 and its portrait's top at
        // 888, 12 below the cell's edge.
        var highest = campaign.uiTemplateHeight - kNodeSize - kBossReach - kTopMargin;
        for (var i = 0; i < maps.Count; i++)
        {
            // Spreads the maps evenly from lowest to highest: three maps in a 900 high cell stand
            // at 108, 433 and 758. The divisor is at least 1, so a single map stays at the lowest
            // place instead of dividing by zero.
            var y = lowest + (highest - lowest) * i / Math.Max(1, maps.Count - 1);
            // Even maps start at 211.2 and odd ones at 409.2, and each third map moves 40 further
            // right, which breaks the regular zigzag: the third stands at 251.2.
            var x = kListWidth * (i % 2 == 0 ? 0.32f : 0.62f) + (i % 3 == 2 ? 40 : 0);
            places[maps[i].id] = new Vector2(x, y);
        }
        // Name, paths and nodes are added in this order because later siblings draw over earlier
        // ones, which keeps the nodes on top of the dots.
        Name(background, campaign, places.Values);
        foreach (var map in maps)
        {
            // A map may depend on maps of another campaign; those have no place in this cell and
            // get no path.
            foreach (var from in map.dependOnMaps.Where(places.ContainsKey))
            {
                Path(background, places[from], places[map.id]);
            }
        }
        foreach (var map in maps)
        {
            cell.maps.Add(BuildMap(background, map, places[map.id], look));
        }
        return cell;
    }

    /// <summary>
    /// The campaign's name along the cell's top, in the half away from the topmost map's node (places are the nodes'
    /// bottom left corners, measured from the cell's bottom left), so that the node does not cover it.
    /// </summary>
    private static void Name(Component parent, CampaignConfig campaign, IEnumerable<Vector2> places)
    {
        const float width = 280;
        const float margin = 24;
        // Compares the topmost node's centre with the cell's middle, 330. With three maps the
        // centre is 251.2 + 48 = 299.2, so the name goes right; with two it is 457.2, so it goes
        // left. The Any check comes first because MaxBy throws on an empty sequence of Vector2,
        // and a campaign without maps gets its name on the left.
        var onRight = places.Any() && places.MaxBy(static place => place.Y).X + kNodeSize / 2 < kListWidth / 2;
        var name = UiFactory.Label(parent, campaign.name, 34, new Color(255, 255, 255, 200), onRight ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft, "Name");
        name.raycastTarget = false;
        name.RectTransform.At(Vector2.Zero, new Vector2(onRight ? kListWidth - margin - width : margin, campaign.uiTemplateHeight - 60), new Vector2(width, 50));
    }

    /// <summary>A dotted path between two places of the cell (measured from its bottom left).</summary>
    private static void Path(Component parent, Vector2 from, Vector2 to)
    {
        // One step per 26 units, rounded down. The loop leaves out both ends, so a distance of 260
        // gives 9 dots at tenths of the way, and anything under 52 gives none.
        var dots = (int)(Vector2.Distance(from, to) / 26);
        for (var d = 1; d < dots; d++)
        {
            var dot = UiFactory.Image(parent, "Path", s_path, 6);
            dot.raycastTarget = false;
            dot.RectTransform.At(Vector2.Zero, Vector2.Lerp(from, to, (float)d / dots), new Vector2(12, 12));
        }
    }

    private static UICampaignMap BuildMap(Component parent, CampaignMapConfig config, Vector2 place, UiLook look)
    {
        var node = UiFactory.Image(parent, "Map " + config.id, s_locked, kNodeSize / 2);
        node.RectTransform.At(Vector2.Zero, place, new Vector2(kNodeSize, kNodeSize));
        // Inactive until the widget's fields are set; the cell's root above it stays inactive even
        // after the node is switched on again.
        node.SceneObject.SetActive(false);
        var widget = node.SceneObject.AddComponent<UICampaignMap>();
        widget.map = config.id;
        // The discs are added from widest to narrowest, 126, 110 and 86 across, since each draws
        // over the one before and only its rim remains visible as a ring.
        widget.highlightNode = Ring(node, "Highlight", s_highlight, kNodeSize + 30);
        widget.selectedNode = Ring(node, "Selected", s_selected, kNodeSize + 14);
        // Starts hidden, as nothing is selected until UICampaignContainer.OnMapSelect marks a
        // tapped map.
        widget.selectedNode.SetActive(false);
        widget.unlockedNode = Ring(node, "Unlocked", s_unlocked, kNodeSize - 10);
        widget.completedNode = Ring(node, "Completed", s_completed, kNodeSize - 10);
        UiFactory.Label(widget.completedNode.GetComponent<Image>()!, "★", 30, Color.White, name: "Star").RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(40, 30));
        widget.nameText = UiFactory.Label(node, "", 38, Color.White, name: "Name");
        widget.nameText.bold = true;
        widget.nameText.raycastTarget = false;
        widget.nameText.RectTransform.Fill();
        widget.bossImage = UiFactory.Image(node, "Boss", Color.White, 0);
        widget.bossImage.raycastTarget = false;
        // The portrait is 64 high and rises kBossReach above the node, so its lower 30 overlap the
        // node. BuildCell reserves the same constant at the cell's top.
        widget.bossImage.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, kBossReach), new Vector2(64, 64));
        widget.playButton = node.SceneObject.AddComponent<Button>();
        widget.playButton.targetGraphic = node;
        // The point lies 250 from the node's centre towards the cell's inside: a node at 211.2 has
        // it on the right at 509.2, one at 409.2 on the left at 207.2. The test uses the node's
        // left edge, not its centre.
        widget.pointUIInfo = UiFactory.Element(node, "Info point").At(new Vector2(0.5f, 0.5f), new Vector2(place.X < kListWidth / 2 ? 250 : -250, 0), Vector2.One);
        node.SceneObject.SetActive(true);
        return widget;
    }

    private static SceneObject Ring(Component parent, string name, Color color, float size)
    {
        // A corner radius of half the size turns the square image into a filled disc. It ignores
        // raycasts, so taps reach the node beneath, which is the button's target.
        var ring = UiFactory.Image(parent, name, color, size / 2);
        ring.raycastTarget = false;
        ring.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        return ring.SceneObject;
    }

    private static UICampaignInfo BuildCampaignInfo(Component panel, UiLook look)
    {
        var back = UiFactory.Image(panel, "Campaign info", look.Row, 20);
        back.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -180), new Vector2(kListWidth, 250));
        // Kept inactive until the fields below are assigned, then switched on, because this panel
        // is part of the screen from the start.
        back.SceneObject.SetActive(false);
        var info = back.SceneObject.AddComponent<UICampaignInfo>();
        info.nameText = UiFactory.Label(back, "", 44, look.Header, name: "Name");
        info.nameText.bold = true;
        info.nameText.RectTransform.At(new Vector2(0, 1), new Vector2(24, -20), new Vector2(300, 56));
        info.lockedNode = State(back, kLockedText, s_locked);
        info.unlockedNode = State(back, kUnlockedText, s_unlocked);
        info.completedNode = State(back, kCompletedText, s_completed);
        info.progressBar = UiFactory.Slider(back, "Progress", look);
        // The slider only displays progress, so it takes no input and its handle is hidden.
        info.progressBar.interactable = false;
        info.progressBar.handleRect!.SceneObject.SetActive(false);
        info.progressBar.GetComponent<RectTransform>()!.At(new Vector2(0, 1), new Vector2(24, -140), new Vector2(300, 24));
        info.progressText = UiFactory.Label(back, "", 28, look.Text, name: "Progress text");
        info.progressText.RectTransform.At(new Vector2(0, 1), new Vector2(24, -172), new Vector2(300, 40));
        UiFactory.Label(back, "Campaign reward", 24, look.Header, name: "Reward title").RectTransform.At(new Vector2(1, 1), new Vector2(-24, -20), new Vector2(300, 36));
        info.rewardDetail = RewardRow(back, new Vector2(1, 1), new Vector2(-24, -60), look);
        info.claimButton = UiFactory.Button(back, "Claim", kClaimText, look.Button, look);
        // The offset of 74 centres the 200 wide button under the 300 wide reward title; both
        // centres lie 174 from the right edge.
        info.claimButton.GetComponent<RectTransform>()!.At(new Vector2(1, 0), new Vector2(-74, 20), new Vector2(200, 64));
        back.SceneObject.SetActive(true);
        return info;
    }

    private static SceneObject State(Component parent, string text, Color color)
    {
        var badge = UiFactory.Image(parent, text, color, 16);
        // The three state badges share this rectangle, so if several were active the last one
        // built would cover the others. It fits between the name, which ends at 76 from the top,
        // and the progress bar, which starts at 140.
        badge.RectTransform.At(new Vector2(0, 1), new Vector2(24, -84), new Vector2(240, 40));
        UiFactory.Label(badge, text, 24, Color.White, name: "Text").RectTransform.Fill();
        return badge.SceneObject;
    }

    /// <summary>A row of reward entries under the parent, with the one entry view its list copies.</summary>
    private static UIRewardDetail RewardRow(Component parent, Vector2 anchor, Vector2 position, UiLook look)
    {
        // Three entries of 96 with two gaps of 10 take 308 of the 320 width; a fourth would run
        // past it.
        var row = UiFactory.Element(parent, "Rewards").At(anchor, position, new Vector2(320, 100));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 10;
        layout.childAlignment = TextAnchor.MiddleCenter;
        var detail = row.SceneObject.AddComponent<UIRewardDetail>();
        var entry = UiFactory.Image(row, "Entry", look.ListBackground, 12);
        // Only the size is set here, as the row's layout group places its children.
        entry.RectTransform.sizeDelta = new Vector2(96, 96);
        var reward = entry.SceneObject.AddComponent<DrawnReward>();
        reward.icon = UiFactory.Image(entry, "Icon", Color.White);
        reward.icon.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(56, 56));
        reward.prefixX = true;
        reward.amountText = UiFactory.Label(entry, "", 22, look.Text, name: "Amount");
        reward.amountText.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(96, 28));
        return detail;
    }

    private static UICampaignMapInfo BuildMapInfo(Component panel, UiLook look)
    {
        var back = UiFactory.Image(panel, "Map info", new Color(24, 30, 48, 240), 18);
        back.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(380, 300));
        // Unlike the campaign panel it is left inactive: the container hides it on waking and on
        // each enable, and shows it when a map is selected.
        back.SceneObject.SetActive(false);
        var info = back.SceneObject.AddComponent<UICampaignMapInfo>();
        UiFactory.Label(back, "Rewards", 26, look.Header, name: "Title").RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(340, 36));
        var group = UiFactory.Element(back, "Reward group").At(new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(360, 100));
        info.rewardGroup = group;
        info.rewardDetail = RewardRow(group, new Vector2(0.5f, 0.5f), Vector2.Zero, look);
        // Despite the field's name this animation is set up as a vertical move of 12, not a scale.
        // It has the same duration as the fade, so both end together when started together.
        info.scaleAnim = back.SceneObject.AddComponent<UiTweenAnimation>();
        info.scaleAnim.duration = 0.2f;
        info.scaleAnim.move = new Vector2(0, -12);
        info.fadeAnim = back.SceneObject.AddComponent<UiTweenAnimation>();
        info.fadeAnim.duration = 0.2f;
        info.fadeAnim.fromAlpha = 0;
        var cost = UiFactory.Element(back, "Cost").At(new Vector2(0, 0), new Vector2(24, 26), new Vector2(140, 52));
        ItemIcon.Draw(UiFactory.Element(cost, "Icon").At(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(44, 44)), ItemType.Stamina, 44);
        info.energyCost = UiFactory.Label(cost, "", 30, look.Text, TextAnchor.MiddleLeft, "Energy cost");
        info.energyCost.RectTransform.At(new Vector2(0, 0.5f), new Vector2(56, 0), new Vector2(80, 44));
        // UICampaignContainer switches this button's interactable off while a play is being
        // started, which keeps a second tap from starting another.
        info.playButton = UiFactory.Button(back, "Play", kPlayText, look.Button, look);
        info.playButton.GetComponent<RectTransform>()!.At(new Vector2(1, 0), new Vector2(-24, 20), new Vector2(150, 64));
        return info;
    }
}
