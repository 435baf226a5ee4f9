using Engine.Platform;
using kolra.boot.accounts;

namespace kolra.tracking;

/// <summary>
/// The social network's app events (<see cref="AnalyticsSdks.SocialAppEvents"/>): events only while its SDK reports
/// itself initialised (earlier ones are dropped), an event's single value as the value to sum; the user-login event
/// now, or once the social login manager is initialised, through one waiting handler however many logins come first;
/// a quit event at quit.
/// </summary>
public sealed class FBTrackingVendor : TrackingVendor
{
    public const string kQuitEvent = "app_quit";

    private bool _loginWaiting;

    public override void Init()
    {
    }

    public override void OnEvent(TrackingEvent trackingEvent)
    {
        if (AnalyticsSdks.SocialAppEvents is not { IsInitialized: true } sdk)
        {
            return;
        }
        if (trackingEvent.value is { } value)
        {
            sdk.LogAppEvent(trackingEvent.Name, value, null);
            return;
        }
        sdk.LogAppEvent(trackingEvent.Name, null, trackingEvent.contents.Count > 0 ? trackingEvent.contents : null);
    }

    public override void OnUserLogin(string authId)
    {
        base.OnUserLogin(authId);
        if (FBManager.Initialized)
        {
            LogUserLogin();
            return;
        }
        if (!_loginWaiting)
        {
            _loginWaiting = true;
            FBManager.OnInitialized += OnSocialInitialized;
        }
    }

    public override void OnApplicationQuit()
    {
        if (AnalyticsSdks.SocialAppEvents is { IsInitialized: true } sdk)
        {
            sdk.LogAppEvent(kQuitEvent, null, null);
        }
    }

    private void OnSocialInitialized()
    {
        FBManager.OnInitialized -= OnSocialInitialized;
        _loginWaiting = false;
        LogUserLogin();
    }

    private static void LogUserLogin() => AnalyticsSdks.SocialAppEvents?.LogAppEvent(TrackingConstants.kUserLogin, null, null);
}
