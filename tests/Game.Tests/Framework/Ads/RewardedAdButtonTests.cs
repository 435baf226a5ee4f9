/*
 * Clicks a rewarded-ad button, lets simulated time pass, closes the popup and checks the single
 * result the button reports. The constructor gathers the reports in a list, and Ads finds the open
 * ad popups.
 */
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using kolra.ads;

namespace Game.Tests.Framework.Ads;

/// <summary>The rewarded-ad button against the stand-in ad: completed only when the countdown has run out before the close.</summary>
public sealed class RewardedAdButtonTests : IDisposable
{
    private readonly UiDriver _ui = new();
    private readonly List<bool> _completions = [];
    private readonly UIRewardAdsButton _adsButton;

    public RewardedAdButtonTests()
    {
        var button = UiFactory.Button(_ui.Canvas, "Watch", "Watch", Color.White);
        _adsButton = button.SceneObject.AddComponent<UIRewardAdsButton>();
        _adsButton.actionName = "daily_refresh";
        _adsButton.AdsCompleted += _completions.Add;
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// GetComponent may find nothing on other popups; OfType drops those nulls.
    /// </summary>
    private List<RewardedAdPopup> Ads() =>
        _ui.Ui.Popups.Visible.Select(popup => popup.GetComponent<RewardedAdPopup>()).OfType<RewardedAdPopup>().ToList();

    [Theory]
    [InlineData(2, false)]
    [InlineData(4.5, false)]
    [InlineData(6.5, true)]
    public void The_ad_closed_after_some_seconds_reports_whether_its_countdown_had_run_out(double closeAfter, bool completed)
    {
        _adsButton.button!.Click();
        // A second click while the ad is open must not open another, which the single popup below
        // confirms.
        _adsButton.button.Click();
        var ad = Assert.Single(Ads());
        Assert.Equal("daily_refresh", ad.actionText!.text);
        Assert.False(_adsButton.button.interactable);

        _ui.Host.RunSeconds(closeAfter);
        // Time running out reports nothing by itself, even after 6.5 seconds; the result comes
        // with the close.
        Assert.Empty(_completions);
        ad.closeButton!.Click();
        _ui.Seconds(0.5f);

        Assert.Equal([completed], _completions);
        Assert.True(_adsButton.button.interactable);
        Assert.Empty(Ads());
    }
}
