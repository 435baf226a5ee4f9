/*
 * Checks how the stamina display follows the backend: the limit it shows, its countdown, its
 * handling of a failed read and its update after a purchase. SetServerStamina writes the backend's
 * value and Display builds the view and waits for its first work. Poll then runs one update to its
 * end, so that text, countdown and local value can be compared.
 */
using Engine;
using game.shop.currencies;
using game.shop.offers;
using game.shop.soulstone;
using kolra.userdata.currencies;
using LocalServices.Backend.State;

namespace Game.Tests.Shop;

/// <summary>The stamina display and offer over a signed-in player of the local services on loopback.</summary>
[ServicesHost]
public sealed class StaminaDisplayTests : IDisposable
{
    private readonly DailyShopFixture _shop = new();

    public void Dispose() => _shop.Dispose();

    /// <summary>
    /// The counting time is set to the service clock's present along with the value, so that no
    /// earlier time counts towards regeneration.
    /// </summary>
    private void SetServerStamina(int stamina) =>
        _shop.Service.Documents.UpdatePlayer<CampaignState>(_shop.UserId, state =>
            (state.Stamina, state.StaminaCountedAt) = (stamina, _shop.Service.Clock.GetUtcNow().ToUnixTimeSeconds()));

    private StaminaManager Display()
    {
        var display = StaminaManager.Build(_shop.Screen, new System.Numerics.Vector2(0, 1), new System.Numerics.Vector2(20, -20));
        _shop.Settle(() => display.Settled);
        return display;
    }

    private void Poll(StaminaManager display)
    {
        _shop.Backend.Run(display.UpdateStamina);
        _shop.Settle(() => display.Settled);
    }

    /// <summary>
    /// The smaller limit is shown: limits of 20 and 15 give "10/15". At 15 the countdown is off
    /// although the other limit is 20. Being below the regeneration limit is not enough by itself,
    /// as 60 of 100 also expects no countdown.
    /// </summary>
    [Theory]
    [InlineData(15, 15, 15, "15/15", false)]
    [InlineData(10, 20, 15, "10/15", true)]
    [InlineData(15, 20, 15, "15/15", false)]
    [InlineData(60, 100, 100, "60/100", false)]
    public void A_poll_shows_the_backends_stamina_against_the_smaller_limit_and_counts_down_only_below_the_regeneration_limit(
        int server, int staminaLimit, int regenLimit, string shown, bool counting)
    {
        // The limits are installed before the display is built, so that its first work already
        // finds them.
        FixedConfigProvider.Install((StaminaManager.kStaminaLimitKey, staminaLimit), (StaminaManager.kRegenLimitKey, regenLimit));
        SetServerStamina(server);
        var display = Display();

        Poll(display);

        Assert.Equal((shown, counting), (display.staminaText.text, display.growCountdown!.SceneObject.ActiveSelf));
        Assert.Equal(server, Stamina.Value);
    }

    [Fact]
    public void A_backend_below_the_local_copy_lowers_it_by_one_spend_and_a_failed_read_keeps_it_and_hides_the_countdown()
    {
        SetServerStamina(8);
        var display = Display();
        // The local copy is raised to 10 over the backend's 8, so the poll must record a single
        // spend of -2.
        Stamina.SetValue(10);
        var spends = new List<double>();
        UserCurrency.Ins.OnCurrencyUsed += (currency, _) => spends.Add(currency.Modifier);

        Poll(display);
        var afterPoll = (Stamina.Value, display.staminaText.text);
        display.growCountdown!.SceneObject.SetActive(true);
        _shop.Service.Options.UnderMaintenance = true;
        // The value 9 differs from the backend's 8, so a read that wrongly succeeded would show.
        // The countdown was switched on above to prove that the failure hides it.
        Stamina.SetValue(9);
        Poll(display);

        Assert.Equal([-2d], spends);
        Assert.Equal((8d, "8/15"), afterPoll);
        Assert.Equal((9d, false), (Stamina.Value, display.growCountdown.SceneObject.ActiveSelf));
    }

    [Fact]
    public void An_offer_closed_without_buying_runs_no_callback_and_a_bought_pack_polls_the_granted_stamina()
    {
        SetServerStamina(10);
        var display = Display();
        var closedCalls = 0;
        var offer = StaminaOfferPopup.Show(false, () => closedCalls++);
        _shop.Backend.Host.Step(30);
        offer.Hide();
        _shop.Backend.Host.Step(30);

        display.IAPPopupBtn.Click();
        _shop.Backend.Host.Step(30);
        // Single requires exactly one visible popup, so the offer hidden earlier must not count.
        var shown = World.FindAll<StaminaOfferPopup>().Single(popup => popup.Popup.IsVisible);
        shown.IAPPurchaseBtn.Click();
        _shop.BuyOnSheet();
        _shop.Backend.Host.Step(30);
        _shop.Settle(() => display.Settled);

        Assert.Equal(0, closedCalls);
        Assert.Equal(40, Stamina.Value);
        // The bought stamina is not cut to the limit: the display shows 40 over 15.
        Assert.Equal("40/15", display.staminaText.text);
    }
}
