namespace kolra.ads;

/// <summary>
/// A controller of a full-screen format: it puts the first available displayer's ad on screen and stays showing
/// until that displayer raises its hide event.
/// </summary>
public abstract class FullScreenController(AdsType type) : AdsController(type)
{
    protected AdsDisplayer? current;

    /// <summary>Shows the first available ad; false (after the no-fill report) when none is available.</summary>
    protected bool ShowAvailable(Action reportNoFill)
    {
        current = AvailableDisplayer;
        if (current is null)
        {
            reportNoFill();
            return false;
        }
        current.onAdsHide += OnCurrentHidden;
        IsShowing = true;
        current.Show();
        RaiseShow(current);
        return true;
    }

    protected string NetworkName => current?.AdsNetwork.ToString() ?? string.Empty;

    protected string CurrentPlacement => current?.Placement ?? string.Empty;

    private void OnCurrentHidden()
    {
        if (current is not { } shown)
        {
            return;
        }
        shown.onAdsHide -= OnCurrentHidden;
        IsShowing = false;
        RaiseHide(shown);
    }
}
