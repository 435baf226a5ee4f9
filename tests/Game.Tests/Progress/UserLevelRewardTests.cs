/*
 * Checks a single reward icon built by hand, without a road around it. Icon assembles the
 * component with two buttons and three marks, the tests call SetState or SetChecked directly, and
 * the result is read from the buttons and the marks' active flags. The last test presses the
 * reward button and follows the press to the shared tooltip, first with the component enabled and
 * then disabled.
 */
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.liveops.rewards;
using game.social.profile;
using kolra.ui.overlays;

namespace Game.Tests.Progress;

/// <summary>A reward icon of the account-level road: when its buttons can be pressed, its claim-me mark and its claimed marks.</summary>
public sealed class UserLevelRewardTests : IDisposable
{
    private readonly UiDriver _ui = new();

    public void Dispose() => _ui.Dispose();

    private UIUserLevelReward Icon()
    {
        var root = UiFactory.Element(_ui.Canvas, "Icon");
        // The root stays inactive until the buttons and marks are assigned, so the component first
        // becomes active with its parts in place.
        root.SceneObject.SetActive(false);
        var icon = root.SceneObject.AddComponent<UIUserLevelReward>();
        icon.rewardButton = UiFactory.Button(root, "Reward", "?", Engine.Color.White);
        icon.btn = UiFactory.Button(root, "Info", "i", Engine.Color.White);
        icon.Notify = UiFactory.Element(root, "Notify").SceneObject;
        icon.CheckContainer = UiFactory.Element(root, "Check").SceneObject;
        icon.CheckImage = UiFactory.Element(icon.CheckContainer.GetComponent<RectTransform>()!, "Image").SceneObject;
        // The marks start hidden, so one found active later was switched on by the call under
        // test.
        foreach (var mark in new[] { icon.Notify, icon.CheckContainer, icon.CheckImage })
        {
            mark.SetActive(false);
        }
        root.SceneObject.SetActive(true);
        return icon;
    }

    /// <summary>
    /// Only reached and unclaimed turns the buttons off, and isLast has no say in that. It decides
    /// the mark alone: the third and fourth rows differ in isLast and so in notify.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true, false)]
    [InlineData(false, false, true, true, false)]
    [InlineData(true, false, false, false, false)]
    [InlineData(true, false, true, false, true)]
    [InlineData(true, true, true, true, false)]
    [InlineData(false, true, true, true, false)]
    public void The_buttons_work_unless_reached_and_unclaimed_and_the_last_icon_of_a_reached_unclaimed_lane_asks_for_a_claim(
        bool reached, bool claimed, bool isLast, bool pressable, bool notify)
    {
        var icon = Icon();

        icon.SetState(reached, claimed, isLast);

        Assert.Equal((pressable, pressable, notify), (icon.rewardButton!.interactable, icon.btn!.interactable, icon.Notify!.ActiveSelf));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_claimed_icon_shows_its_check_and_the_check_s_image_only_on_the_last_icon(bool showImage)
    {
        var icon = Icon();

        // The argument governs the image only; the container is shown in both cases.
        icon.SetChecked(showImage);

        Assert.Equal((true, showImage), (icon.CheckContainer!.ActiveSelf, icon.CheckImage!.ActiveSelf));
    }

    [Fact]
    public void While_enabled_a_press_of_the_reward_button_shows_the_reward_tooltip_at_the_icon()
    {
        var icon = Icon();

        icon.rewardButton!.Click();
        var shown = (RewardTooltip)BaseTooltip.Ins!;
        Assert.Same(icon, shown.reward);
        Assert.Same(icon.Transform, shown.Target);

        // The first tooltip must be gone before the second press, or its remains could be taken
        // for a new one.
        shown.Popup.Hide();
        _ui.Seconds(0.5f);
        icon.Enabled = false;
        icon.rewardButton.Click();
        // No living tooltip is as good a result as a hidden one, so the popup is looked at only if
        // the instance is alive.
        Assert.False(BaseTooltip.Ins.IsAlive() && BaseTooltip.Ins!.Popup.IsVisible);
    }
}
