using System.Numerics;

namespace Engine.Platform;

/// <summary>
/// One ad format of an ad SDK: loads ads of a unit from the ad service, and shows the loaded one full screen (an
/// <see cref="AdOverlay"/> over the game, closed by the player) or in place: a banner strip at the bottom of the
/// screen or a native ad in a rectangle of it.
/// A full-screen view the player watched to its end is completed at the service; only a view the service rewards
/// raises <see cref="Rewarded"/>. Every callback comes off the main thread.
/// </summary>
internal sealed class AdSlot(AdServiceSession session, World world, string format, bool rewarded)
{
    private LoadedAd? _ready;
    private LoadedAd? _placed;
    private bool _placedImpressed;
    private volatile bool _showing;

    public event Action<AdInfo> Loaded = static _ => { };

    public event Action<string> LoadFailed = static _ => { };

    public event Action<AdInfo> Displayed = static _ => { };

    public event Action<string> DisplayFailed = static _ => { };

    public event Action<AdInfo> Rewarded = static _ => { };

    public event Action<AdInfo> Hidden = static _ => { };

    public event Action<AdInfo> RevenuePaid = static _ => { };

    /// <summary>The full-screen ad on screen, or null.</summary>
    public AdOverlay? Overlay { get; private set; }

    /// <summary>The banner strip on screen, or null.</summary>
    public AdBannerStrip? Strip => _inPlace as AdBannerStrip;

    /// <summary>The native ad on screen, or null.</summary>
    public AdNativePanel? Native => _inPlace as AdNativePanel;

    private Component? _inPlace;

    public bool IsReady => Volatile.Read(ref _ready) is not null;

    public void Load(string unit) => session.Run(async () =>
    {
        LoadedAd? ad;
        try
        {
            ad = await session.LoadAsync(format, unit).ConfigureAwait(false);
        }
        catch (CloudBackendException failure)
        {
            Volatile.Write(ref _ready, null);
            LoadFailed(failure.Message);
            return;
        }
        Volatile.Write(ref _ready, ad);
        if (ad is null)
        {
            LoadFailed("no fill");
            return;
        }
        Loaded(ad.Info);
    });

    /// <summary>Shows the loaded ad full screen; without one, or while one shows, the display fails.</summary>
    public void Show()
    {
        var ad = _showing ? null : Interlocked.Exchange(ref _ready, null);
        if (ad is null)
        {
            var reason = _showing ? "an ad is on screen" : "no ad is loaded";
            session.Run(() =>
            {
                DisplayFailed(reason);
                return Task.CompletedTask;
            });
            return;
        }
        _showing = true;
        session.Run(async () =>
        {
            string view;
            try
            {
                view = await session.ShowAsync(ad).ConfigureAwait(false);
            }
            catch (CloudBackendException failure)
            {
                _showing = false;
                DisplayFailed(failure.Message);
                return;
            }
            await OnMain(() => Overlay = AdOverlay.Open(session.Network, ad.Creative, ad.MinSeconds, watched => Closed(ad, view, watched)))
                .ConfigureAwait(false);
            Displayed(ad.Info);
            RevenuePaid(ad.Info);
        });
    }

    /// <summary>Puts the banner on screen: the ad loaded last, in place of the one shown before; nothing without one.</summary>
    public void ShowBanner(float height) => ShowInPlace(ad => AdBannerStrip.Open(session.Network, ad.Creative, height));

    /// <summary>Puts the native ad in the area (x, y from the top left, width, height; physical pixels), as a banner is put.</summary>
    public void ShowNative(Vector4 area, Color text, Color action) =>
        ShowInPlace(ad => AdNativePanel.Open(session.Network, ad.Creative, area, text, action));

    public void HideBanner() => HideInPlace();

    public void HideNative() => HideInPlace();

    /// <summary>Shows the ad loaded last in place on the main thread, records its impression once; nothing without an ad.</summary>
    private void ShowInPlace(Func<LoadedAd, Component> open)
    {
        if (Interlocked.Exchange(ref _ready, null) is { } fresh)
        {
            HideInPlace();
            _placed = fresh;
            _placedImpressed = false;
        }
        if (_placed is not { } ad)
        {
            return;
        }
        _inPlace ??= open(ad);
        if (_placedImpressed)
        {
            return;
        }
        _placedImpressed = true;
        session.Run(async () =>
        {
            await session.ShowAsync(ad).ConfigureAwait(false);
            RevenuePaid(ad.Info);
        });
    }

    private void HideInPlace()
    {
        if (_inPlace is { } shown)
        {
            _inPlace = null;
            World.Destroy(shown.SceneObject);
        }
    }

    private void Closed(LoadedAd ad, string view, bool watched)
    {
        Overlay = null;
        session.Run(async () =>
        {
            if (rewarded && watched && await session.CompleteAsync(view).ConfigureAwait(false))
            {
                Rewarded(ad.Info);
            }
            _showing = false;
            Hidden(ad.Info);
        });
    }

    private Task OnMain(Action action)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        world.MainContext.Post(_ =>
        {
            try
            {
                world.MakeCurrent();
                action();
                done.SetResult();
            }
            catch (Exception failure)
            {
                done.SetException(failure);
            }
        }, null);
        return done.Task;
    }
}
