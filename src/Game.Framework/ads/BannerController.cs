/*
 * Keeps the wish for a banner apart from the banner itself: IsShowing records the request, current
 * the displayer serving it. ShowAds sets the flag even when no displayer is available, so that
 * OnAdsLoaded can fill the gap later; HideAds clears both. Init has to run before the first show,
 * because it ties the controller's show and hide events to the facade's visibility event.
 */
using System.Numerics;
using kolra.ads.networks;
using kolra.tracking;

namespace kolra.ads;

/// <summary>
/// The banner: shows the first available displayer, lets a displayer of a lower order that loads later take its
/// place, hides a banner that loads while none is wanted, and raises <see cref="Ads.onBannerVisibiltyChanged"/>.
/// </summary>
public sealed class BannerController() : AdsController(AdsType.BANNER)
{
    private AdsDisplayer? current;
    private IronSourceBanner? _ironSourceBanner;
    private bool _ironSourceLooked;

    public override Vector2 DisplaySize => current?.Size ?? Vector2.Zero;

    public override void Init()
    {
        onAdsShow += static _ => Ads.RaiseBannerVisibility(true);
        onAdsHide += static _ => Ads.RaiseBannerVisibility(false);
    }

    public override void ShowAds()
    {
        if (!ShouldShowAds)
        {
            return;
        }
        var previous = current;
        current = AvailableDisplayer;
        // A displayer chosen again is not hidden first, only shown once more below.
        if (previous is not null && previous != current)
        {
            previous.Hide();
        }
        IsShowing = true;
        IronSourceBanner()?.Load();
        if (current is null)
        {
            TrackingManager.OnBannerNoFill();
            return;
        }
        current.Show();
        TrackingManager.OnBannerShow();
        RaiseShow(current);
    }

    public override void HideAds()
    {
        if (current is not null)
        {
            current.Hide();
            RaiseHide(current);
            current = null;
        }
        IsShowing = false;
    }

    public override void OnAdsLoaded(AdsDisplayer displayer)
    {
        base.OnAdsLoaded(displayer);
        if (current is not null)
        {
            // With order 2 on screen, a load of order 1 replaces it; an equal or higher order
            // leaves current in place, and it is shown again.
            if (displayer.Config.order < current.Config.order)
            {
                current.Hide();
                current = displayer;
            }
            current.Show();
            RaiseShow(current);
            return;
        }
        if (!IsShowing)
        {
            displayer.Hide();
            return;
        }
        current = displayer;
        current.Show();
        TrackingManager.OnBannerShow();
        RaiseShow(current);
    }

    private IronSourceBanner? IronSourceBanner()
    {
        if (!_ironSourceLooked)
        {
            // Set before the search so that a miss is remembered too; a displayer added after the
            // first call is not found.
            _ironSourceLooked = true;
            _ironSourceBanner = displayers.FirstOrDefault(static displayer => displayer.AdsNetwork.Id == AdsNetworkID.IRONSRC) as IronSourceBanner;
        }
        return _ironSourceBanner;
    }
}
