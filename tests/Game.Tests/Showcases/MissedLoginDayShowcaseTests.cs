/*
 * Plays the missed login day showcase from the lobby with both ad kits served in-process, then
 * checks which days the backend holds as claimed.
 */
using Engine.Platform;
using Game.Tests.Services;
using kolra.userdata.stats;
using LocalServices.Backend.State;
using Showcases.Rewards;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class MissedLoginDayShowcaseTests
{
    private const string Device = "missed-day-device";

    [Fact]
    public void A_missed_day_is_reached_from_the_lobby_and_claimed_on_the_backend_only_after_a_rewarded_ad_watched_to_its_end()
    {
        LocalBackend? services = null;
        List<int>? claimed = null;

        // The claimed days are read here because the backend is disposed when the run returns; the
        // assertion below needs only the list.
        LobbyShowcaseRun.ToEnd(new MissedLoginDayShowcase(),
            () => claimed = services!.Services.Backend.Documents.Player<DailyLoginState>(UserStatIds.UserId).ClaimedDays,
            prepare: backend =>
            {
                services = backend;
                // Lets the showcase move the login calendar ahead by a number of days.
                LocalServiceSwitch.LoginCalendarLeadHandler = days => backend.Services.Backend.Options.LoginCalendarLeadDays = days;
                AdSdks.AppLovin = new AppLovinServiceSdk(backend.Services.PlatformUrl, Device);
                AdSdks.IronSource = new IronSourceServiceSdk(backend.Services.PlatformUrl, Device);
            });

        Assert.Equal([1], claimed);
    }
}
