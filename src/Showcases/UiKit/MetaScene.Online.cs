/*
 * Builds two separate sections, each into the panel it is given: BuildOnline makes a ladder of
 * online rewards beside a gift button, and BuildCalendar makes a scrolling grid of login days.
 * LadderStep and DaySlot each make one sample element, which is handed to its controller by place
 * or by field. The finished controllers are kept in public fields, null until their builder has
 * run.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.liveops.rewards.daily;
using game.shop.daily;
using kolra.ui.meta.online;

namespace Showcases.UiKit;

public sealed partial class MetaScene
{
    public const float kDayCell = 160;
    /// <summary>
    /// Row pitch, not cell height: a cell is 160 high (180 - 20) and the grid adds 20 of spacing
    /// below it.
    /// </summary>
    public const float kDayRow = 180;

    private static readonly Color s_dimmed = new(190, 190, 190);

    public UIOnlineRewardController ladder = null!;
    public UIOnlineRewardButton onlineButton = null!;
    public UIDailyLoginReward calendar = null!;

    private void BuildOnline(Image panel)
    {
        // The width holds three steps exactly: 3 * 140 for the steps plus 2 * 12 of spacing makes
        // 444.
        var steps = UiFactory.Element(panel, "Ladder").At(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(444, 130));
        var layout = steps.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 12;
        ladder = steps.SceneObject.AddComponent<UIOnlineRewardController>();
        // A single step is built, as a child of the controller's own object.
        LadderStep(steps);
        onlineButton = OnlineButton(panel);
    }

    private void LadderStep(RectTransform parent)
    {
        var frame = UiFactory.Image(parent, "Step", s_frame, 14);
        frame.RectTransform.sizeDelta = new Vector2(140, 130);
        var step = frame.SceneObject.AddComponent<UIOnlineReward>();
        // Created before the body, so the body covers all but a rim 4 wide, and the highlight
        // reads as a glowing border.
        step.highlightNode = UiFactory.Image(frame, "Highlight", new Color(255, 236, 150), 14).SceneObject;
        step.highlightNode.GetComponent<RectTransform>()!.Fill();
        var body = UiFactory.Image(frame, "Body", _look.Row, 12);
        body.RectTransform.Fill(4, 4, 4, 4);
        // The button sits on the frame but tints the body, so a disabled step goes grey while its
        // border keeps its colour.
        step.button = frame.SceneObject.AddComponent<Button>();
        (step.button.targetGraphic, step.button.disabledColor) = (body, s_dimmed);
        step.minuteText = Text(body, "", 22, new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(120, 28), "Minutes", TextAnchor.MiddleCenter);
        step.reward = RewardView(body, new Vector2(0.5f, 0.5f), new Vector2(0, 2));
        // The out argument fills countDownTime; the returned label is only needed to place it.
        CountdownLabel(body, out step.countDownTime, 20).RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(120, 26));
        // Made last, so the veil and its text cover the minutes, the reward and the countdown.
        var received = UiFactory.Image(body, "Received", new Color(10, 12, 22, 170), 12);
        received.RectTransform.Fill();
        UiFactory.Label(received, "Got", 28, s_done).RectTransform.Fill();
        step.receivedNode = received.SceneObject;
    }

    private UIOnlineRewardButton OnlineButton(Image panel)
    {
        var frame = UiFactory.Image(panel, "Online gift", s_frame, 16);
        frame.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(190, 130));
        var glow = UiFactory.Image(frame, "Highlight", new Color(255, 236, 150), 16);
        glow.RectTransform.Fill();
        var body = UiFactory.Image(frame, "Body", _look.ListBackground, 14);
        body.RectTransform.Fill(5, 5, 5, 5);
        // Inactive while the component is added and wired, so whatever it runs on activation finds
        // its button, reward and countdown set.
        frame.SceneObject.SetActive(false);
        var button = frame.SceneObject.AddComponent<UIOnlineRewardButton>();
        button.button = frame.SceneObject.AddComponent<Button>();
        (button.button.targetGraphic, button.button.disabledColor) = (body, s_dimmed);
        button.highlightNode = glow.SceneObject;
        Text(body, "Online gift", 22, new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(170, 28), "Title", TextAnchor.MiddleCenter).bold = true;
        button.reward = RewardView(body, new Vector2(0.5f, 0.5f), new Vector2(0, 2));
        CountdownLabel(body, out button.countDownTime, 20).RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(170, 26));
        frame.SceneObject.SetActive(true);
        return button;
    }

    private void BuildCalendar(Image panel)
    {
        Text(panel, "Daily login", 26, new Vector2(0, 1), new Vector2(16, -6), new Vector2(200, 30)).bold = true;
        var view = UiFactory.ScrollView(panel, "Days", vertical: true, _look);
        view.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(kWidth - 20, kDayRow));
        var content = view.content!;
        // Seven rows of 180 make 1260, and with four columns that is room for 28 days; the view is
        // 180 high and shows one row at a time.
        content.sizeDelta = new Vector2(0, 7 * kDayRow);
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        (grid.cellSize, grid.spacing) = (new Vector2(kDayCell, kDayRow - 20), new Vector2(4, 20));
        (grid.constraint, grid.constraintCount) = (GridConstraint.FixedColumnCount, 4);
        // The content is still inactive when this method returns, so the caller has to activate it
        // before the calendar can show or run.
        content.SceneObject.SetActive(false);
        calendar = content.SceneObject.AddComponent<UIDailyLoginReward>();
        calendar.scrollRect = view;
        // Both slots are detached objects given by field, not children of the content, so the grid
        // does not lay them out as days.
        calendar.rewardNormal = DaySlot("Day", _look.ListBackground);
        calendar.rewardSpecial = DaySlot("Special day", new Color(110, 70, 150));
    }

    /// <summary>A day slot template: a login-day tile on a plate of the given colour.</summary>
    private static UIDailyLoginRewardSlot DaySlot(string name, Color plate)
    {
        var root = SceneObject.CreateDetached(name);
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(kDayCell, kDayRow - 20);
        var image = root.AddComponent<Image>();
        (image.color, image.cornerRadius) = (plate, 14);
        var slot = root.AddComponent<UIDailyLoginRewardSlot>();
        // Half of the space the tile leaves free centres it. Y is negated because positions count
        // upwards from the top left corner: a tile of 120 by 140 on the 160 by 160 plate would go
        // to (20, -10).
        var offset = (new Vector2(kDayCell, kDayRow - 20) - LoginDayTile.kSize) / 2;
        slot.tile = LoginDayTile.Build(image, new Vector2(offset.X, -offset.Y));
        return slot;
    }
}
