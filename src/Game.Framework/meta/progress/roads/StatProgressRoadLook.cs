using System.Numerics;
using Engine;
using Engine.UI;
using kolra.ui.meta.rewards;
using kolra.userdata.stats;

namespace kolra.meta.progress.roads;

/// <summary>
/// The default look of a stat progress road: a list of step plates (the step's name and need between a free and a
/// premium reward node, each locked, claimable or claimed, fading in when first shown) beside a fill bar as tall as the
/// list that fills from the top, with a cursor carrying the value on the fill's end and a focus button under the list;
/// or, sideways, a row of upright plates (free lane above, premium below) over a bar as wide as the row that fills from
/// the left.
/// </summary>
public static class StatProgressRoadLook
{
    public const float kStepHeight = 110;
    public const float kSideStepWidth = 206;
    public const float kFadeSeconds = 0.3f;

    private static readonly Color s_plate = new(40, 50, 78);
    private static readonly Color s_premium = new(92, 64, 140);
    private static readonly Color s_locked = new(10, 12, 22, 235);
    private static readonly Color s_done = new(120, 210, 110);
    private static readonly Color s_barBack = new(14, 18, 30);
    private static readonly Color s_fill = new(255, 196, 70);

    /// <summary>The road on view holders in <paramref name="column"/>, its list <paramref name="viewHeight"/> high below <paramref name="top"/>.</summary>
    public static UIUserProgressorRecycleList HolderRoad<TNode>(RectTransform column, int statId, float top, float viewHeight, Action<TNode>? dress = null)
        where TNode : UIStatProgress, new()
    {
        column.SceneObject.SetActive(false);
        var road = column.SceneObject.AddComponent<UIUserProgressorRecycleList>();
        Wire(road, column, statId, top, viewHeight);
        var item = UiFactory.Element(column, "Road item");
        var holder = item.SceneObject.AddComponent<ProgressDetailViewHolder>();
        UiFactory.Element(item, ProgressDetailViewHolder.kContainerName).Fill();
        road.parameters.itemTemplate = holder;
        var node = StepNode<TNode>(column, "Step", ListWidth(column));
        dress?.Invoke(node);
        road.statProgress = node;
        column.SceneObject.SetActive(true);
        return road;
    }

    /// <summary>The road on view holders in a row across <paramref name="column"/>, <paramref name="viewHeight"/> high below <paramref name="top"/>.</summary>
    public static UIUserProgressorRecycleList SidewaysHolderRoad(RectTransform column, int statId, float top, float viewHeight)
    {
        column.SceneObject.SetActive(false);
        var road = column.SceneObject.AddComponent<UIUserProgressorRecycleList>();
        WireSideways(road, column, statId, top, viewHeight);
        var item = UiFactory.Element(column, "Road item");
        var holder = item.SceneObject.AddComponent<ProgressDetailViewHolder>();
        UiFactory.Element(item, ProgressDetailViewHolder.kContainerName).Fill();
        road.parameters.itemTemplate = holder;
        road.statProgress = UprightStepNode(column, viewHeight - 24);
        column.SceneObject.SetActive(true);
        return road;
    }

    /// <summary>The road of cells in <paramref name="column"/>, its list <paramref name="viewHeight"/> high below <paramref name="top"/>.</summary>
    public static UIUserProgressorScroller CellRoad(RectTransform column, int statId, float top, float viewHeight) =>
        CellRoad<UIStatProgress>(column, statId, top, viewHeight);

    /// <summary>The road of cells of <typeparamref name="TNode"/> steps, each dressed by <paramref name="dress"/>, in <paramref name="column"/>.</summary>
    public static UIUserProgressorScroller CellRoad<TNode>(RectTransform column, int statId, float top, float viewHeight, Action<TNode>? dress = null)
        where TNode : UIStatProgress, new()
    {
        column.SceneObject.SetActive(false);
        var road = column.SceneObject.AddComponent<UIUserProgressorScroller>();
        Wire(road, column, statId, top, viewHeight);
        var node = StepNode<TNode>(column, "Step cell", ListWidth(column));
        dress?.Invoke(node);
        road.defaultTemplate = node;
        road.defaultTemplate.SceneObject.SetActive(false);
        column.SceneObject.SetActive(true);
        return road;
    }

    /// <summary>A label of the look's white text, centred in its box.</summary>
    public static TextLabel Label(Component parent, float size, Vector2 anchor, Vector2 position, Vector2 box)
    {
        var label = UiFactory.Label(parent, string.Empty, size, Color.White, TextAnchor.MiddleCenter, "Label");
        label.RectTransform.At(anchor, position, box);
        return label;
    }

    /// <summary>The list takes the column's width but the fill bar's lane on its left.</summary>
    private static float ListWidth(RectTransform column) => column.sizeDelta.X - 120;

    /// <summary>The list, the fill bar with its cursor and value, and the focus button of a road.</summary>
    private static void Wire(UIStatProgressRoad road, RectTransform column, int statId, float top, float viewHeight)
    {
        road.stat = new UserStatId(statId);
        var look = UiLook.Default;
        var scroll = UiFactory.ScrollView(column, "Steps", vertical: true, look);
        scroll.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(0, -top), new Vector2(ListWidth(column), viewHeight));
        var list = scroll.SceneObject.AddComponent<RecyclingList>();
        (list.scrollRect, list.spacing) = (scroll, 0);
        road.list = list;
        var bar = UiFactory.Image(column, "Fill bar", s_barBack, 10);
        bar.RectTransform.At(new Vector2(0, 1), new Vector2(50, -top), new Vector2(20, viewHeight));
        var fill = UiFactory.Image(bar, "Fill", s_fill, 10);
        fill.RectTransform.Fill();
        (fill.type, fill.fillMethod, fill.fillOrigin) = (ImageType.Filled, FillMethod.Vertical, 1);
        road.fillBar = fill;
        var cursor = UiFactory.Image(fill, "Cursor", Color.White, 8);
        cursor.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(44, 16));
        road.cursor = cursor.RectTransform;
        road.currentValueText = UiFactory.Label(cursor, "0", 20, new Color(30, 30, 40), TextAnchor.MiddleCenter, "Value");
        road.currentValueText.bold = true;
        road.currentValueText.RectTransform.Fill();
        road.focusButton = UiFactory.Button(column, "Focus", "To my step", look.Button);
        road.focusButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(60, 0), new Vector2(220, 48));
    }

    /// <summary>The row, the fill bar under it with its cursor and value, and the focus button of a sideways road.</summary>
    private static void WireSideways(UIStatProgressRoad road, RectTransform column, int statId, float top, float viewHeight)
    {
        road.stat = new UserStatId(statId);
        var look = UiLook.Default;
        var scroll = UiFactory.ScrollView(column, "Steps", vertical: false, look);
        scroll.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2(0, -top), new Vector2(column.sizeDelta.X, viewHeight));
        var list = scroll.SceneObject.AddComponent<RecyclingList>();
        (list.scrollRect, list.spacing, list.horizontal) = (scroll, 0, true);
        road.list = list;
        var bar = UiFactory.Image(column, "Fill bar", s_barBack, 10);
        bar.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -top - viewHeight - 14), new Vector2(column.sizeDelta.X, 20));
        var fill = UiFactory.Image(bar, "Fill", s_fill, 10);
        fill.RectTransform.Fill();
        (fill.type, fill.fillMethod, fill.fillOrigin) = (ImageType.Filled, FillMethod.Horizontal, 0);
        road.fillBar = fill;
        var cursor = UiFactory.Image(fill, "Cursor", Color.White, 8);
        cursor.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56, 30));
        road.cursor = cursor.RectTransform;
        road.currentValueText = UiFactory.Label(cursor, "0", 20, new Color(30, 30, 40), TextAnchor.MiddleCenter, "Value");
        road.currentValueText.bold = true;
        road.currentValueText.RectTransform.Fill();
        road.focusButton = UiFactory.Button(column, "Focus", "To my step", look.Button);
        road.focusButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(220, 48));
    }

    /// <summary>An upright step plate: the free lane at the top, the step's name and need in the middle, the premium lane at the bottom.</summary>
    private static UIStatProgress UprightStepNode(RectTransform parent, float height)
    {
        var root = UiFactory.Element(parent, "Step").At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(kSideStepWidth, height));
        var node = root.SceneObject.AddComponent<UIStatProgress>();
        var plate = UiFactory.Image(root, "Plate", s_plate, 12);
        plate.RectTransform.Fill(4, 4);
        node.nameText = Label(plate, 22, new Vector2(0.5f, 0.5f), new Vector2(0, 18), new Vector2(180, 30));
        node.requireValueText = Label(plate, 30, new Vector2(0.5f, 0.5f), new Vector2(0, -16), new Vector2(180, 36));
        node.requireValueText.bold = true;
        node.reward = Lane(plate, "Free", UiLook.Default.ListBackground, new Vector2(0.5f, 1), new Vector2(0, -6));
        node.premiumReward = Lane(plate, "Premium", s_premium, new Vector2(0.5f, 0), new Vector2(0, 6));
        var fade = plate.SceneObject.AddComponent<UiTweenAnimation>();
        (fade.playOnEnable, fade.duration, fade.fromAlpha, fade.toAlpha) = (false, kFadeSeconds, 0, 1);
        node.showAnimations = [fade];
        return node;
    }

    /// <summary>A step's plate: its name and need between the free lane on the left and the premium lane on the right.</summary>
    private static TNode StepNode<TNode>(RectTransform parent, string name, float width) where TNode : UIStatProgress, new()
    {
        var root = UiFactory.Element(parent, name).At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, kStepHeight));
        var node = root.SceneObject.AddComponent<TNode>();
        // The fade moves the plate, never the node that the list places.
        var plate = UiFactory.Image(root, "Plate", s_plate, 12);
        plate.RectTransform.Fill();
        node.nameText = Label(plate, 22, new Vector2(0.5f, 0.5f), new Vector2(0, 18), new Vector2(120, 30));
        node.requireValueText = Label(plate, 30, new Vector2(0.5f, 0.5f), new Vector2(0, -16), new Vector2(120, 36));
        node.requireValueText.bold = true;
        node.reward = Lane(plate, "Free", UiLook.Default.ListBackground, new Vector2(0, 0.5f), new Vector2(8, 0));
        node.premiumReward = Lane(plate, "Premium", s_premium, new Vector2(1, 0.5f), new Vector2(-8, 0));
        var fade = plate.SceneObject.AddComponent<UiTweenAnimation>();
        (fade.playOnEnable, fade.duration, fade.fromAlpha, fade.toAlpha) = (false, kFadeSeconds, 0, 1);
        node.showAnimations = [fade];
        return node;
    }

    /// <summary>A reward node: the reward, a claim button, a claimed mark and a dark locked cover.</summary>
    private static UIProgressReward Lane(Image parent, string name, Color color, Vector2 anchor, Vector2 position)
    {
        var frame = UiFactory.Image(parent, name, color, 10);
        frame.RectTransform.At(anchor, position, new Vector2(190, kStepHeight - 16));
        var node = frame.SceneObject.AddComponent<UIProgressReward>();
        var rewards = UiFactory.Element(frame, "Rewards").At(new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(130, 40));
        node.reward = rewards.SceneObject.AddComponent<UIRewardDetail>();
        var entry = UiFactory.Element(rewards, "Entry").Fill();
        var reward = entry.SceneObject.AddComponent<UIReward>();
        reward.icon = UiFactory.Image(entry, "Icon", Color.White);
        reward.icon.RectTransform.At(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(36, 36));
        reward.prefixX = true;
        reward.amountText = Label(entry, 20, new Vector2(0, 0.5f), new Vector2(42, 0), new Vector2(88, 36));
        node.claimButton = UiFactory.Button(frame, "Claim", "Claim", UiLook.Default.Button);
        node.claimButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(110, 36));
        node.claimNode = node.claimButton.SceneObject;
        var claimed = UiFactory.Label(frame, "Claimed", 20, s_done, TextAnchor.MiddleCenter, "Claimed");
        claimed.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(110, 36));
        node.claimedNode = claimed.SceneObject;
        var locked = UiFactory.Image(frame, "Locked", s_locked, 10);
        locked.RectTransform.Fill();
        UiFactory.Label(locked, "Locked", 20, new Color(200, 200, 210), TextAnchor.MiddleCenter, "Lock").RectTransform.Fill();
        node.lockedNode = locked.SceneObject;
        return node;
    }
}
