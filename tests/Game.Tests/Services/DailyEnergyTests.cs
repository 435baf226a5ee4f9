/*
 * Follows a player's energy as it is spent and refilled, and checks the formula for the daily
 * maximum. The refill tests set a balance through the account, move the clock and read the energy
 * by HTTP, so they see what a client would see. The formula tests call DailyEnergy.Maximum
 * directly on card collections built by hand.
 */
using System.Net;
using System.Text.Json;
using Backend.Contract.Routes;
using LocalServices.Backend;

namespace Game.Tests.Services;

/// <summary>
/// The backend's daily energy refill over loopback, on a driven clock in a zone ten hours ahead of UTC: the services'
/// day turns at their local midnight.
/// </summary>
[ServicesHost]
public sealed class DailyEnergyTests : IDisposable
{
    /// <summary>
    /// 13:50 UTC is 23:50 local, ten minutes before the services' midnight, while the UTC date
    /// still has ten hours to run.
    /// </summary>
    private readonly ClockedPlayer _clocked = new(new DateTimeOffset(2026, 6, 1, 13, 50, 0, TimeSpan.Zero), ClockedPlayer.Zone(10));

    public void Dispose() => _clocked.Dispose();

    private HeroAccount Player => _clocked.Player;

    private int ReadEnergy()
    {
        var (status, body) = Player.Get(UserRoutes.Energy + "/");
        Assert.Equal(HttpStatusCode.OK, status);
        return JsonDocument.Parse(body).RootElement.GetProperty("energy").GetInt32();
    }

    [Fact]
    public void A_new_account_starts_with_its_daily_maximum_of_the_base_and_its_cards_shares()
    {
        var maximum = DailyEnergy.Maximum(Player.Collection);

        // The lower bound is above the base, so the new account's own cards must add at least one
        // point.
        Assert.InRange(maximum, DailyEnergy.Base + 1, DailyEnergy.Cap);
        Assert.Equal((maximum, maximum), (Player.Balance(BackendLedger.Energy), ReadEnergy()));
    }

    [Fact]
    public void Energy_spent_comes_back_only_once_the_services_day_turns_and_energy_above_the_maximum_stays()
    {
        // Read before anything is spent, so the later comparisons need no fixed number.
        var maximum = ReadEnergy();
        Player.SetBalances((BackendLedger.Energy, 3));

        var sameDay = ReadEnergy();
        _clocked.Clock.Advance(TimeSpan.FromMinutes(15)); // 00:05 local on the next day
        var nextDay = ReadEnergy();
        // Spending again after the refill shows that one day refills only once: the next read must
        // stay at 2.
        Player.SetBalances((BackendLedger.Energy, 2));
        var again = ReadEnergy();
        // Seven above the maximum, then a full day on: a refill must not cut the balance down.
        Player.SetBalances((BackendLedger.Energy, maximum + 7));
        _clocked.Clock.Advance(TimeSpan.FromDays(1));

        Assert.Equal((3, maximum, 2), (sameDay, nextDay, again));
        Assert.Equal(maximum + 7, ReadEnergy());
    }

    /// <summary>
    /// A plain card of generation 0 adds 1 and one of generation -1 adds nothing. A token raises
    /// the share to 2, but with tag 8000 the card is back at 1.
    /// </summary>
    [Theory]
    [InlineData(0, "", -1, 1)]
    [InlineData(-1, "", -1, 0)]
    [InlineData(0, "token-1", -1, 2)]
    [InlineData(0, "token-1", 8000, 1)]
    public void A_card_s_share_of_the_maximum_follows_its_generation_and_token(int gen, string tokenId, int tag, int share)
    {
        var card = HeroAccount.NewCard("card", 1, gen, tokenId);
        card.Tag = tag;

        Assert.Equal(DailyEnergy.Base + share, DailyEnergy.Maximum(new LocalServices.Backend.State.HeroCollectionState { Cards = [card] }));
    }

    /// <summary>
    /// Sixty cards would lift the sum past the cap, so the result must be the cap itself.
    /// </summary>
    [Fact]
    public void The_maximum_stops_at_the_cap() =>
        Assert.Equal(DailyEnergy.Cap, DailyEnergy.Maximum(new LocalServices.Backend.State.HeroCollectionState
        {
            Cards = [.. Enumerable.Range(0, 60).Select(index => HeroAccount.NewCard($"card-{index}", 1))],
        }));
}
