using System.Globalization;
using Engine.Platform;
using game.core;
using Game.Tests.Purchases;
using game_service;
using LocalServices.Backend.State;

namespace Game.Tests.Services;

/// <summary>
/// The frost festival bundle, bought through the store, gives 24 hours of hero-experience bonus: they start now, or
/// are added to the end of the player's running bonus; the clock stands at 6 May 2026, 08:00 UTC.
/// </summary>
[ServicesHost]
public sealed class HeroExpBonusGrantTests : IDisposable
{
    private static readonly DateTimeOffset s_now = new(2026, 5, 6, 8, 0, 0, TimeSpan.Zero);

    private readonly ClockedPlayer _clocked = new(s_now, ClockedPlayer.Zone(2));

    public void Dispose() => _clocked.Dispose();

    [Theory]
    [InlineData(null, 24)]
    [InlineData(2, 26)]
    [InlineData(-1, 24)]
    public void The_bundles_hours_start_now_or_extend_the_running_bonus_once(int? runningHoursLeft, int hoursAfter)
    {
        if (runningHoursLeft is { } left)
        {
            _clocked.Service.Documents.UpdatePlayer<HeroExpBonusState>(_clocked.Player.UserId, state =>
            {
                state.From = s_now.AddDays(-1);
                state.To = s_now.AddHours(left);
            });
        }
        var backend = _clocked.Backend;
        var bought = backend.Run(() => PlatformStore.PurchaseAsync("event_bundle", $"{PurchaseKind.ShopEventBundle}{PurchasePayload.Separator}frost"));

        var verified = new[] { 0, 1 }.Select(_ => BackendVerification.Verify(backend, bought)).ToList();
        backend.Run(GameService.GetMultipliperHeroExp);

        Assert.Equal([true, true], verified);
        Assert.Equal(s_now.AddHours(hoursAfter), DateTimeOffset.Parse(GameService.HeroExpMultiBonus!.toDate, CultureInfo.InvariantCulture));
    }
}
