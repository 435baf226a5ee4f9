/*
 * Tests the online-time rewards in two views, the ladder of steps and the single lobby button,
 * against the shared UserOnlineReward data. The constructor sets a wall clock that moves with the
 * engine's and three steps of 5, 10 and 30 minutes, then starts a new day. A test sets
 * onlineDuration before it builds a view, so that the view starts at a known distance from the
 * next step, and then runs engine time or presses buttons. Changes written straight to the data
 * are followed by Data.Notify, which redraws the views.
 */
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using Game.Tests.GameCore;
using kolra.meta.progress;
using kolra.ui.meta.online;
using kolra.ui.meta.rewards;
using kolra.userdata.currencies;

namespace Game.Tests.Framework.Ui.Meta;

/// <summary>The online-time ladder in its popup and on the lobby button, on a wall clock that follows the engine's.</summary>
public sealed class OnlineRewardWidgetTests : IDisposable
{
    /// <summary>
    /// Ties the rewards in the asset to the balance read by Gold; both must use the same number.
    /// </summary>
    private const int kGold = 1767022130;

    private readonly UiDriver _ui = new();

    public OnlineRewardWidgetTests()
    {
        // The day starts at noon in UTC, which leaves twelve hours before the date changes, far
        // more than the minute or so of engine time that a test needs.
        _ui.Host.World.Clock.Wall = new EngineWallClock(_ui.Host.World.Clock, new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero), TimeZoneInfo.Utc);
        // The steps are listed as 5, 30 and 10 minutes, so the ladder's order of 5, 10, 30 has to
        // come from sorting and not from the asset. Each minimum equals its maximum, which fixes
        // the amounts at 50, 300 and 100.
        Resources.Override(OnlineRewardAsset.AssetPath, $$$"""
            {"onlineRewards": [{"id": 1, "name": "Five", "minutes": 5, "rewards": [{"id": 11, "currencies": [{"id": {{{kGold}}}, "amount": {"min": 50, "max": 50}}]}]},
                               {"id": 3, "name": "Thirty", "minutes": 30, "rewards": [{"id": 31, "currencies": [{"id": {{{kGold}}}, "amount": {"min": 300, "max": 300}}]}]},
                               {"id": 2, "name": "Ten", "minutes": 10, "rewards": [{"id": 21, "currencies": [{"id": {{{kGold}}}, "amount": {"min": 100, "max": 100}}]}]}]}
            """);
        // Runs once the clock and the steps are in place, so the day begins with this date and
        // these rewards.
        Data.UpdateNewDay();
    }

    public void Dispose() => _ui.Dispose();

    private static UserOnlineReward Data => UserOnlineReward.Ins;

    /// <summary>
    /// Read afresh at each use, so a test must store it before a claim to measure what was added.
    /// </summary>
    private static double Gold => UserCurrency.Get(kGold)!.Value;

    private static UIReward Reward(Component parent)
    {
        var row = UiFactory.Element(parent, "Reward");
        var reward = row.SceneObject.AddComponent<UIReward>();
        reward.amountText = UiFactory.Label(row, "", 20, Color.White);
        return reward;
    }

    private UIOnlineRewardController Ladder()
    {
        var root = UiFactory.Element(_ui.Canvas, "Ladder");
        root.SceneObject.SetActive(false);
        var ladder = root.SceneObject.AddComponent<UIOnlineRewardController>();
        // One step is built as the pattern, and the controller makes a view per reward from it;
        // the frame at the end lets it start before UIList is read.
        var step = UiFactory.Element(root, "Step");
        var view = step.SceneObject.AddComponent<UIOnlineReward>();
        view.button = UiFactory.Button(step, "Button", "Claim", Color.White);
        view.highlightNode = UiFactory.Element(step, "Highlight").SceneObject;
        view.receivedNode = UiFactory.Element(step, "Received").SceneObject;
        view.minuteText = UiFactory.Label(step, "", 20, Color.White, name: "Minutes");
        view.countDownTime = TestCountdowns.Make(step);
        view.reward = Reward(step);
        root.SceneObject.SetActive(true);
        _ui.Frame();
        return ladder;
    }

    [Fact]
    public void After_250_s_online_the_5_minute_step_is_highlighted_every_step_counts_down_50_s_and_then_only_its_button_can_be_pressed()
    {
        // 250 s leaves 50 s to the first step at 5 * 60 = 300. The later steps show that same 50 s
        // and not their own 350 s and 1550 s.
        Data.onlineDuration = 250;

        var ladder = Ladder();

        var steps = ladder.onlineRewardContainer.UIList;
        Assert.Equal(["Min 5", "Min 10", "Min 30"], steps.Select(static step => step.minuteText!.text));
        Assert.Equal([true, false, false], steps.Select(static step => step.highlightNode!.ActiveSelf));
        // The frame spent in Ladder takes a little off the countdown, so the range reaches just
        // under 50.
        Assert.All(steps, static step => Assert.InRange(step.countDownTime!.Seconds, 49.9f, 50f));
        Assert.All(steps, static step => Assert.False(step.button!.interactable));
        Assert.Equal("50", steps[0].reward!.amountText!.text);

        // The countdowns hide when the first step is ready; 60 * 60 bounds the wait, so a
        // countdown that sticks cannot hold up the test for good.
        _ui.Host.RunUntil(() => steps.All(static step => !step.countDownTime!.SceneObject.ActiveSelf), 60 * 60);
        Assert.Equal([true, false, false], steps.Select(static step => step.button!.interactable));
    }

    [Fact]
    public void A_step_pressed_after_three_redraws_is_forwarded_once_and_the_ladder_without_steps_left_counts_down_nothing()
    {
        Data.onlineDuration = 300;
        var ladder = Ladder();
        var pressed = new List<UIOnlineReward>();
        ladder.OnOnlineRewardClicked += pressed.Add;

        // Each Notify redraws the steps. Were the click handler added again at a redraw, one press
        // would put several entries in the list.
        Data.Notify();
        Data.Notify();
        Data.Notify();
        ladder.onlineRewardContainer.UIList[0].button!.Click();
        Assert.Equal([ladder.onlineRewardContainer.UIList[0]], pressed);

        // The claims are set directly on the data, so no reward is paid for them.
        Data.Rewards.ForEach(static reward => reward.claimed = true);
        Data.Notify();
        Assert.All(ladder.onlineRewardContainer.UIList, static step =>
            Assert.Equal((false, false, true), (step.countDownTime!.SceneObject.ActiveSelf, step.button!.interactable, step.receivedNode!.ActiveSelf)));
    }

    /// <summary>
    /// Made from OpeningButton, so that a press that does not claim is counted. Unlike Ladder it
    /// spends no frame, so the caller reads the state left by activation alone.
    /// </summary>
    private OpeningButton Button()
    {
        var root = UiFactory.Element(_ui.Canvas, "Online");
        root.SceneObject.SetActive(false);
        var button = root.SceneObject.AddComponent<OpeningButton>();
        button.button = root.SceneObject.AddComponent<Button>();
        button.countDownTime = TestCountdowns.Make(root);
        button.highlightNode = UiFactory.Element(root, "Highlight").SceneObject;
        button.reward = Reward(root);
        root.SceneObject.SetActive(true);
        return button;
    }

    [Fact]
    public void The_day_s_first_ready_press_opens_the_popup_and_the_next_ready_press_claims_at_once()
    {
        Data.onlineDuration = 300;
        var button = Button();
        var before = Gold;
        // 300 s is exactly 5 * 60, and reaching the limit already counts as ready: highlighted,
        // with no countdown.
        Assert.Equal((300, true, false), (button.MaxSeconds, button.highlightNode!.ActiveSelf, button.countDownTime!.SceneObject.ActiveSelf));

        button.OnClick();
        // This press pays nothing, but it clears firstTimeReceive, which lets the next one claim.
        Assert.Equal((1, false, false), (button.opened, Data.firstTimeReceive, Data.Rewards[0].claimed));

        button.OnClick();
        Assert.Equal((before + 50, true), (Gold, Data.Rewards[0].claimed));
        // The button has moved on to the 10-minute step: 10 * 60 = 600 s, reward 100, and a
        // countdown again because about 300 s are still to go.
        Assert.Equal((600, "100", true), (button.MaxSeconds, button.reward!.amountText!.text, button.countDownTime.SceneObject.ActiveSelf));

        button.OnClick();
        // The 600 s are not reached, so this press opens the popup a second time and leaves the
        // gold alone.
        Assert.Equal((1, 2, before + 50), (Data.Rewards.Count(static step => step.claimed), button.opened, Gold));
    }

    [Fact]
    public void A_button_shown_again_after_its_step_became_ready_while_hidden_claims_on_a_press()
    {
        Data.onlineDuration = 250;
        // Without this the first ready press would open the popup instead of claiming.
        Data.DisableFirstTime();
        var button = Button();
        button.SceneObject.SetActive(false);
        // 250 + 60 = 310 s passes the 300 s mark while the button is inactive, so its readiness
        // has to be worked out anew when it is shown or pressed.
        _ui.Seconds(60);

        button.SceneObject.SetActive(true);
        button.OnClick();

        Assert.Equal((true, 0), (Data.Rewards[0].claimed, button.opened));
    }

    [Fact]
    public void The_button_counts_the_time_down_then_highlights_the_ready_step_and_hides_once_every_step_is_claimed()
    {
        // 300 - 290 leaves 10 s, so the button starts with a countdown and no highlight.
        Data.onlineDuration = 290;
        Data.DisableFirstTime();
        var button = Button();
        Assert.False(button.highlightNode!.ActiveSelf);

        _ui.Host.RunUntil(() => button.highlightNode.ActiveSelf, 60 * 30);
        Assert.False(button.countDownTime!.SceneObject.ActiveSelf);

        Data.Rewards.ForEach(static reward => reward.claimed = true);
        Data.Notify();
        Assert.False(button.SceneObject.ActiveSelf);
    }

    /// <summary>An online-reward button whose non-claiming presses open the game's popup, counted here.</summary>
    private sealed class OpeningButton : UIOnlineRewardButton
    {
        public int opened;

        /// <summary>
        /// Replaces the opening of the popup with a count. Presses that claim do not come here,
        /// which is why opened stays 0 in the test of the hidden button.
        /// </summary>
        public override void HandleOnClick() => opened++;
    }
}
