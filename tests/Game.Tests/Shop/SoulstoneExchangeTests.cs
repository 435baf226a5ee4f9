/*
 * Checks how typed and stepped amounts of two currencies become a soul-stone preview, and what
 * confirming does to the balances. Each test opens the popup through the Popup helper, which first
 * writes the same balances to the backend ledger and to the device. Amounts then change through
 * the end-edit handlers, Increase or button clicks, and the tests read them back from the popup's
 * fields. Where the two sides must disagree, the test changes the backend only after the popup is
 * open.
 */
using game.core;
using game.shop.currencies;
using game.shop.soulstone;
using kolra;
using LocalServices.Backend;

namespace Game.Tests.Shop;

/// <summary>The soul-stone exchange popup over a signed-in player of the local services on loopback.</summary>
[ServicesHost]
public sealed class SoulstoneExchangeTests : IDisposable
{
    private readonly DailyShopFixture _shop = new();

    public void Dispose() => _shop.Dispose();

    /// <summary>Gives the player the balances on the backend and on the device, then shows the popup.</summary>
    private SoulstoneExchangePopup Popup(int cgc, int zek)
    {
        _shop.SetBalance(BackendLedger.Cgc, cgc);
        _shop.SetBalance(BackendLedger.Zek, zek);
        CGC.SetValue(cgc);
        ZEK.SetValue(zek);
        var popup = SoulstoneExchangePopup.Show();
        _shop.Backend.Host.Step(30);
        return popup;
    }

    /// <summary>
    /// A stone costs 60 CGC or 10 ZEK. Typing 125 CGC gives 120, and 120 / 60 = 2 stones. Typing
    /// 900 is capped at the whole balance of 200, which need not be a multiple of the step, and 200
    /// / 60 = 3.33 previews 3. Negative and empty text both give 0.
    /// </summary>
    [Theory]
    [InlineData("cgc", "125", 120, "120", 2)]
    [InlineData("zek", "25", 20, "20", 2)]
    [InlineData("zek", "15", 10, "10", 1)]
    [InlineData("cgc", "900", 200, "200", 3)]
    [InlineData("cgc", "-60", 0, "0", 0)]
    [InlineData("zek", "", 0, "0", 0)]
    public void A_typed_amount_is_rounded_down_to_a_step_capped_at_the_balance_and_previewed(string currency, string typed, int amount, string shown, int preview)
    {
        var popup = Popup(200, 40);
        var field = currency == "cgc" ? popup.cGCInput : popup.zEKInput;

        // The raw text goes in before the handler runs, so the assertion on the field proves that
        // the handler rewrote it, for example from "15" to "10".
        field.text = typed;
        (currency == "cgc" ? (Action<string>)popup.OnCgcEndEdit : popup.OnZekEndEdit)(typed);

        Assert.Equal((amount, shown, preview.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (currency == "cgc" ? popup.cgcAmount : popup.zekAmount, field.text, popup.soulStoneText.text));
    }

    [Fact]
    public void Text_that_is_no_number_keeps_the_amount()
    {
        var popup = Popup(200, 0);
        // Starting from one step of 60 lets the test tell a kept amount from one reset to 0.
        popup.Increase(ItemType.ECGC);

        popup.OnCgcEndEdit("many");

        Assert.Equal(60, popup.cgcAmount);
    }

    [Fact]
    public void Increases_step_by_60_up_to_the_whole_balance_and_then_stop()
    {
        var popup = Popup(130, 0);
        var steps = new List<int>();

        // The third press adds only the 10 that remain of 130, and the fourth finds nothing left
        // to add.
        for (var press = 0; press < 4; press++)
        {
            popup.cGCIncrease.Click();
            steps.Add(popup.cgcAmount);
        }

        Assert.Equal([60, 120, 130, 130], steps);
        Assert.False(popup.cGCIncrease.interactable);
        Assert.True(popup.cGCDecrease.interactable);
    }

    /// <summary>
    /// The shares are added before rounding: 30 / 60 + 5 / 10 = 1 stone, while rounding each half
    /// first would give 0. With 30 CGC alone, 0.5 rounds to the even 0. The ZEK step of 10 is cut
    /// to the balance of 5.
    /// </summary>
    [Theory]
    [InlineData(90, 5, 2)]
    [InlineData(30, 5, 1)]
    [InlineData(30, 0, 0)]
    public void Whole_balances_taken_with_a_zek_step_preview_the_nearest_stone_with_halves_to_even(int cgc, int zek, int preview)
    {
        var popup = Popup(cgc, zek);

        popup.OnCgcEndEdit("99999");
        popup.Increase(ItemType.EZEK);

        Assert.Equal((cgc, zek, preview), (popup.cgcAmount, popup.zekAmount, popup.SoulStonePreview));
    }

    [Fact]
    public void A_zek_decrease_lowers_the_amount_and_the_preview_and_showing_again_binds_each_button_once()
    {
        var popup = Popup(0, 20);
        popup.OnZekEndEdit("20");
        // The second showing would reveal a handler bound twice, because one click would then take
        // 20 down to 0 instead of 10.
        popup.Hide();
        _shop.Backend.Host.Step(30);
        popup = SoulstoneExchangePopup.Show();
        _shop.Backend.Host.Step(30);
        popup.OnZekEndEdit("20");

        popup.zEKDecrease.Click();

        Assert.Equal((10, "1"), (popup.zekAmount, popup.soulStoneText.text));
    }

    [Fact]
    public void A_confirmed_exchange_gets_the_previewed_stones_from_the_backend_takes_its_balances_and_resets_the_amounts()
    {
        var popup = Popup(90, 5);
        popup.OnCgcEndEdit("999");
        popup.Increase(ItemType.EZEK);
        // The preview must be read before confirming, since a successful exchange resets the
        // amounts.
        var preview = popup.SoulStonePreview;
        var before = _shop.Balance(BackendLedger.Soulstone);

        popup.confirmBtn.Click();
        _shop.Settle(() => popup.Settled);
        _shop.Backend.Host.Step(90);

        Assert.Equal(before + preview, _shop.Balance(BackendLedger.Soulstone));
        Assert.Equal(_shop.Balance(BackendLedger.Soulstone), SoulStone.Value);
        Assert.Equal((0d, 0d, 0, 0), (CGC.Value, ZEK.Value, popup.cgcAmount, popup.zekAmount));
        Assert.Equal(("0", "0", "0"), (popup.cGCText.text, popup.zEKText.text, popup.soulStoneText.text));
    }

    [Fact]
    public void A_refused_exchange_changes_no_balance_and_keeps_the_amounts()
    {
        var popup = Popup(120, 0);
        popup.OnCgcEndEdit("120");
        // Only the backend drops to 60, so the device still offers 120 and the refusal comes from
        // the backend. The snapshot follows the drop, so that it compares only what confirming
        // does.
        _shop.SetBalance(BackendLedger.Cgc, 60);
        var snapshot = _shop.Snapshot();

        _shop.Backend.Run(popup.Confirm);

        Assert.Equal(snapshot, _shop.Snapshot());
        Assert.Equal((120d, 120), (CGC.Value, popup.cgcAmount));
    }

    [Fact]
    public void With_device_only_data_confirming_sends_nothing()
    {
        var popup = Popup(120, 0);
        popup.OnCgcEndEdit("120");
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = false };
        var snapshot = _shop.Snapshot();

        _shop.Backend.Run(popup.Confirm);

        Assert.Equal((snapshot, 120), (_shop.Snapshot(), popup.cgcAmount));
    }
}
