/*
 * Turns native ad requests into calls on one displayer, with a flag per size that makes repeated
 * shows and repeated hides do nothing. A show with data sets the flag and a hide with data clears
 * it, so a size must be hidden before it can be shown again. The overrides without data do
 * nothing.
 */
using Engine;

namespace kolra.ads;

/// <summary>The native ad: one shown flag per size; it takes native displayers only and shows through the first of them.</summary>
public sealed class NativeAdsController() : AdsController(AdsType.NATIVE)
{
    public const string kNotNativeError = "The native ad controller takes native displayers only; refused: ";

    private readonly Dictionary<NativeAdsType, bool> showings = new() { [NativeAdsType.SMALL] = false, [NativeAdsType.MEDIUM] = false };

    /// <summary>
    /// Null while no displayer has been added; shows and hides then return early and leave the
    /// flags as they were.
    /// </summary>
    private NativeAdsDisplayer? Displayer => displayers.FirstOrDefault() as NativeAdsDisplayer;

    public bool IsShown(NativeAdsType type) => showings[type];

    public override void AddDisplayer(AdsDisplayer displayer)
    {
        if (displayer is not NativeAdsDisplayer)
        {
            Log.Error(kNotNativeError + displayer.Config);
            return;
        }
        base.AddDisplayer(displayer);
    }

    public void ShowAds(NativeAdsData data)
    {
        if (showings[data.type] || Displayer is not { } displayer)
        {
            return;
        }
        // Both sizes share this one field, so it is written just before the call that acts on it.
        displayer.adsData = data;
        displayer.Show();
        showings[data.type] = true;
        RaiseShow(displayer);
    }

    public void HideAds(NativeAdsData data)
    {
        if (!showings[data.type] || Displayer is not { } displayer)
        {
            return;
        }
        showings[data.type] = false;
        displayer.adsData = data;
        displayer.Hide();
        RaiseHide(displayer);
    }

    public bool IsAdReady(NativeAdsType adsType) => Displayer?.IsAdsReady(adsType) == true;

    public override void Init()
    {
    }

    public override void ShowAds()
    {
    }

    public override void HideAds()
    {
    }
}
