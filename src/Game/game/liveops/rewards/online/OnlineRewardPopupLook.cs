/*
 * Builds the popup that lists the day's online-time rewards. OnlineRewardPopup.Show calls
 * RegisterOnce, which files Build under the popup's name. Build creates the panel on the given
 * root, attaches OnlineRewardPopup and fills in the references that the popup and its ladder
 * controller work with, while Step makes the one row inside the ladder. No reward data is set
 * here: UIOnlineRewardSlot supplies it later, and presses reach the popup through the controller's
 * event.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using kolra.ui.meta.online;

namespace game.liveops.rewards.online;

/// <summary>
/// The online-time popup's look, registered in the popup database: a title, the countdown to tomorrow's new ladder,
/// the day's steps in a row (each its minutes, its reward, the time it still needs or its claim label, a glow on the
/// current step and a received mark), a close button and, with cheats on, a button that counts the running time in.
/// </summary>
public static class OnlineRewardPopupLook
{
    public const string kTitle = "Online gifts";
    public const string kRefresh = "New gifts in";
    public const string kClaim = "Claim";
    public const string kReceived = "Got";
    public const string kClose = "Close";
    public const string kCheat = "Count time";

    /// <summary>
    /// Sets both the size of a step and the height of the ladder, so the two change together.
    /// </summary>
    public static readonly Vector2 kStepSize = new(150, 190);

    private static readonly Color s_dimmed = new(170, 170, 170);
    private static readonly Color s_done = new(120, 220, 140);

    public static void RegisterOnce()
    {
        // Show comes through here each time, so the check keeps Build from being registered again
        // under the same name.
        if (!PopupDatabase.Contains(OnlineRewardPopup.kPopupName))
        {
            PopupDatabase.Register(OnlineRewardPopup.kPopupName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (_, panel) = UiFactory.Popup(root, new Vector2(700, 420), look);
        var popup = root.AddComponent<OnlineRewardPopup>();
        var title = UiFactory.Label(panel, kTitle, 44, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(660, 60));
        var refresh = UiFactory.Label(panel, kRefresh, 22, look.Placeholder, TextAnchor.MiddleRight, "Refresh");
        refresh.RectTransform.At(new Vector2(0.5f, 1), new Vector2(-100, -80), new Vector2(220, 30));
        var refreshTime = OnlineRewardLooks.Countdown(panel, 22, look.Text);
        refreshTime.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2(80, -80), new Vector2(160, 30));

        // Four steps fit the 660 width: 4 * 150 plus 3 gaps of 16 is 648. A fifth would need 814.
        var steps = UiFactory.Element(panel, "Ladder").At(new Vector2(0.5f, 0.5f), new Vector2(0, -6), new Vector2(660, kStepSize.Y));
        var layout = steps.SceneObject.AddComponent<HorizontalLayoutGroup>();
        (layout.spacing, layout.childAlignment) = (16, TextAnchor.MiddleCenter);
        // The ladder is off while its controller and row are put together and goes on as the last
        // step of Build, so it is not active with references still unset.
        steps.SceneObject.SetActive(false);
        var controller = steps.SceneObject.AddComponent<UIOnlineRewardController>();
        controller.refreshTime = refreshTime;
        Step(steps, look);
        // OnShow subscribes to row presses through this reference; were it null, a press would not
        // reach DoClaim.
        popup.controler = controller;

        var close = UiFactory.Button(panel, "Close", kClose, look.SecondaryButton, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(220, 64));
        // Closing can also collect: OnHide claims the current step if its time is reached and no
        // press has claimed during this showing.
        close.Clicked += popup.Hide;
        // The flag is read while building, so changing it later does not add or remove the button
        // on a popup already built.
        if (GameGlobals.CheatModeEnabled)
        {
            var cheat = UiFactory.Button(panel, "Cheat", kCheat, look.Row, look);
            cheat.GetComponent<RectTransform>()!.At(new Vector2(1, 0), new Vector2(-16, 22), new Vector2(160, 50));
            cheat.SceneObject.AddComponent<CheatOnlineReward>().btn = cheat;
        }
        steps.SceneObject.SetActive(true);
    }

    /// <summary>The row every step of the ladder copies.</summary>
    private static void Step(RectTransform parent, UiLook look)
    {
        var frame = UiFactory.Image(parent, "Step", look.PanelBorder, 16);
        frame.RectTransform.sizeDelta = kStepSize;
        var glow = UiFactory.Image(frame, "Highlight", OnlineRewardLooks.kGlow, 16);
        glow.raycastTarget = false;
        glow.RectTransform.Fill();
        // The body covers the glow except for a 5-unit rim: 150 by 190 leaves 140 by 180.
        var body = UiFactory.Image(frame, "Body", look.Row, 13);
        body.RectTransform.Fill(5, 5, 5, 5);
        var step = frame.SceneObject.AddComponent<UIOnlineRewardSlot>();
        step.highlightNode = glow.SceneObject;
        // The whole frame takes the press, but only the body is tinted when the button is
        // disabled.
        step.button = frame.SceneObject.AddComponent<Button>();
        (step.button.targetGraphic, step.button.disabledColor) = (body, s_dimmed);
        step.minuteText = UiFactory.Label(body, string.Empty, 24, look.Header, name: "Minutes");
        step.minuteText.bold = true;
        step.minuteText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(130, 30));
        step.reward = OnlineRewardLooks.Reward(body, new Vector2(0.5f, 0.5f), new Vector2(0, 4), look, info: true);
        step.countDownTime = OnlineRewardLooks.Countdown(body, 22, look.Placeholder);
        step.countDownTime.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(130, 30));
        // Shares its place with the countdown above. They do not overlap because
        // UIOnlineRewardClaim shows this label only while the countdown object is off and the
        // button can be pressed.
        var claim = UiFactory.Label(body, kClaim, 24, OnlineRewardLooks.kGlow, name: "Claim");
        claim.bold = true;
        claim.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(130, 30));
        claim.SceneObject.SetActive(false);
        var label = frame.SceneObject.AddComponent<UIOnlineRewardClaim>();
        (label.countdownTime, label.claimNode, label.button) = (step.countDownTime.SceneObject, claim.SceneObject, step.button);
        // Created last so that it lies over the row's contents, which stay visible through its
        // partial alpha; with raycasts off, presses pass through it.
        var received = UiFactory.Image(body, "Received", new Color(10, 12, 22, 180), 13);
        received.raycastTarget = false;
        received.RectTransform.Fill();
        UiFactory.Label(received, kReceived, 30, s_done).RectTransform.Fill();
        step.receivedNode = received.SceneObject;
    }
}
