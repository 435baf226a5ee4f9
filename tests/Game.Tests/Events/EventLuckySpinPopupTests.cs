/*
 * Checks what the event wheel's won-prize popup re-reads from the backend and how the prize list
 * renders a spin configuration. A test first sets balances or arms a backend fault, then opens its
 * popup through Shown, which runs the host until the popup is visible. The two won-prize tests
 * also wait for the popup's Refreshing task, because the client balances are compared only after
 * that refresh has ended. Those balances sit in static holders such as Energy and IGC, so each
 * test that compares one seeds it first.
 */
using System.Globalization;
using game.core;
using game.liveops.events.luckyspin;
using game.shop.currencies;
using Game.Tests.Services;
using game_service;
using kolra.boot;
using kolra.data.definitions;
using kolra.ui.popups;
using kolra.util;
using LocalServices.Backend;

namespace Game.Tests.Events;

/// <summary>The event wheel's prize list and won-prize popup over loopback on a day the shipped event runs.</summary>
[ServicesHost]
public sealed class EventLuckySpinPopupTests : IDisposable
{
    private readonly ClockedPlayer _clocked = new(new DateTimeOffset(2026, 5, 12, 12, 0, 0, TimeSpan.Zero), ClockedPlayer.Zone(0));

    public EventLuckySpinPopupTests()
    {
        BootLoader.SelectProfile();
        global::kolra.userdata.UserData.UserId = _clocked.Player.UserId;
    }

    private LocalBackend Backend => _clocked.Backend;

    public void Dispose() => _clocked.Dispose();

    private T Shown<T>(T? popup) where T : BasePopup
    {
        // A null popup keeps the condition false for the whole limit of 600 frames, with the
        // popup's type name as the label of the wait.
        Backend.Host.RunUntil(() => popup?.Popup.IsVisible == true, 600, typeof(T).Name);
        return popup!;
    }

    /// <summary>
    /// A backendEnergy of -1 stands for a failing energy read. In the first row 100 + 30 is added
    /// locally and gives 130. In the second the local sum would be 150, so 130 proves that the
    /// backend's value wins. In the third the energy stays at 100 although the backend holds 130.
    /// </summary>
    [Theory]
    [InlineData("an energy prize with the backend unreachable adds the prize", 1, 30, -1, 130, 1, 0)]
    [InlineData("an energy prize takes the backend's energy", 1, 50, 130, 130, 1, 0)]
    [InlineData("a world boss ticket prize reads the world boss, not the energy", 27, 1, 130, 100, 0, 1)]
    public void The_won_prize_popup_refreshes_what_the_prize_changed(string why, int kind, int amount, int backendEnergy, int energy, int energyReads, int worldBossReads)
    {
        Energy.SetValue(100);
        if (backendEnergy < 0)
        {
            _clocked.Service.Faults.Arm("user/energy", BackendFault.Status(502));
        }
        else
        {
            _clocked.Player.SetBalances((BackendLedger.Energy, backendEnergy));
        }
        // The call counters are cumulative, so only the difference from here on belongs to the
        // popup. A read answered with 502 still counts as one.
        var (energyBefore, worldBossBefore) = (Backend.Calls("user/energy"), Backend.Calls("world-boss"));

        var popup = Shown(EventLuckySpinRewardPopup.Show(GameGlobals.BuildRewardEntry((ItemType)kind, amount.ToString(CultureInfo.InvariantCulture)), kind));
        Backend.Host.Wait(popup.Refreshing);

        Assert.True((int)Energy.Value == energy, why + ": " + Energy.Value);
        Assert.Equal((energyReads, worldBossReads), (Backend.Calls("user/energy") - energyBefore, Backend.Calls("world-boss") - worldBossBefore));
        Assert.Equal(EventLuckySpinRewardPopup.kAmountPrefix + amount.ToString(CultureInfo.InvariantCulture), popup.rewardAmount!.text);
    }

    /// <summary>
    /// The client starts at 500 gold and the backend holds 777. After a failed read the gold stays
    /// at 500, not 700: unlike energy, the 200 won are not added locally.
    /// </summary>
    [Theory]
    [InlineData(false, 777)]
    [InlineData(true, 500)]
    public void A_currency_prize_is_named_by_its_definition_and_the_popup_takes_the_backends_gold_only_from_a_read_that_succeeded(bool infoFails, int gold)
    {
        // This read comes before the 500 is seeded and before the fault is armed, so the fault is
        // left for the popup's own read.
        Backend.Run(GameService.GetUserInfo);
        IGC.SetValue(500);
        _clocked.Player.SetBalances((BackendLedger.Igc, 777));
        if (infoFails)
        {
            _clocked.Service.Faults.Arm("user/info", BackendFault.Status(502));
        }

        var popup = Shown(EventLuckySpinRewardPopup.Show(GameGlobals.BuildRewardEntry(ItemType.IGC, "200"), (int)ItemType.IGC));
        Backend.Host.Wait(popup.Refreshing);

        Assert.Equal(("IGC", "x200"), (popup.rewardName!.text, popup.rewardAmount!.text));
        Assert.Equal(gold, (int)IGC.Value);
    }

    [Fact]
    public void The_prize_list_shows_each_entry_with_its_amount_and_chance()
    {
        // The item arrays are parallel: index 9 is item 0 with amount 1000 and chance 0.04, which
        // is the row checked below by its amount.
        _clocked.Service.Faults.Arm("event/lucky-spin/{wheel}", BackendFault.Body(200,
            """{"code":0,"data":{"payCurrency":[25,26],"payAmount":[25,1],"itemId":[0,16,0,22,25,8,17,5,12,0,26,18],"itemData":[200,1,500,10,10,150,1,50,1,1000,1,1],"itemProbility":[0.5,0.12,0.1,0.1,0.1,0.1,0.05,0.08,0.06,0.04,0.04,0.01]}}"""));
        Backend.Run(GameService.LuckSpinConfig);

        var popup = Shown(LuckySpinRewardInfoPopup.Show());

        var rows = popup.listContainer.UIList.Where(static row => row.SceneObject.ActiveSelf).ToList();
        Assert.Equal(UISpinOnline.kSlots, rows.Count);
        Assert.Equal([0, 16, 0, 22, 25, 8, 17, 5, 12, 0, 26, 18], rows.Select(static row => row.Item!.itemId));
        // The chance is shown as delivered, 0.5 and not 50, with the decimal separator of the
        // current culture, so the expected text is formatted the same way.
        Assert.Equal(0.5f.ToString(CultureInfo.CurrentCulture) + SpinRewardItem.kChanceSuffix, rows[0].itemPropability!.text);
        Assert.Equal(SpinRewardItem.kAmountPrefix + "1000", rows[9].itemAmount!.text);
        Assert.Equal(TextHelpers.Translate(GameDefinitionAsset.Ins!.FindCurrencyByName(IGC.CurrencyName)!.description, false), rows[0].itemName!.text);
    }
}
