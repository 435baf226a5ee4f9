/*
 * Checks the currency records directly and through their facades, using a Wallet with a clock the
 * tests control. Watch attaches the journal that most tests compare with the expected
 * notifications and events. Gold starts at 30 within 0 to 500, and Energy regenerates one unit per
 * ten minutes up to 20. The regeneration tests place the due time relative to the clock and then
 * run the update through the host. The last tests cover record creation and exchange prices.
 */
using game.shop.currencies;
using kolra.data.definitions;
using kolra.userdata.currencies;
using kolra.userdata.heroes;
using kolra.util;

namespace Game.Tests.PlayerData;

/// <summary>Balances: clamped changes with their events, regeneration on the due time, and the facades over them.</summary>
public sealed class CurrencyTests : IDisposable
{
    private readonly Wallet _wallet = new();
    private readonly List<string> _journal = [];

    /// <summary>Journals the gold scope and both events; the player data is first touched here, inside the test.</summary>
    private void Watch()
    {
        var currencies = UserCurrency.Ins;
        currencies.OnCurrencyUsed += (currency, type) => _journal.Add($"used {currency.name} {currency.Modifier} {type}");
        currencies.OnCurrencyAdded += (currency, type) => _journal.Add($"added {currency.name} {currency.Modifier} {type}");
        currencies.Subscribe("IGC", _ => _journal.Add($"notify {IGC.Value}"), false);
        // Creating the records may have marked the data as changed; cleared so that a test sees
        // only its own changes.
        currencies.dirty = false;
    }

    public void Dispose() => _wallet.Dispose();

    /// <summary>
    /// The event carries the change left after clamping: 30 - 50 stops at 0 and reports -30, and 30
    /// + 480 stops at 500 and reports 470. LastValue keeps the balance from before the change.
    /// </summary>
    [Theory]
    [InlineData(-50, 0, "notify 0", "used IGC -30 Single")]
    [InlineData(+480, 500, "notify 500", "added IGC 470 Single")]
    [InlineData(+5, 35, "notify 35", "added IGC 5 Single")]
    public void An_addition_clamps_notifies_and_raises_the_spend_or_gain_event(double change, double balance, params string[] journal)
    {
        Watch();
        Wallet.Of(Wallet.Gold).AddValue(change);

        Assert.Equal((balance, 30), (IGC.Value, Wallet.Of(Wallet.Gold).LastValue));
        Assert.Equal(journal, _journal);
    }

    [Fact]
    public void A_change_the_clamp_absorbs_still_notifies_and_a_zero_change_does_nothing_even_when_saving()
    {
        Watch();
        var gold = Wallet.Of(Wallet.Gold);
        gold.SetValue(500);
        _journal.Clear();
        // Marked by hand to make a save visible: a save would clear the flag, so its staying true
        // shows that the zero change returned before saving.
        UserCurrency.Ins.dirty = true;

        gold.AddValue(0, forceSave: true);
        Assert.Empty(_journal);
        Assert.True(UserCurrency.Ins.dirty);

        // At the cap of 500 the whole 10 is absorbed. Listeners are still notified, but with a
        // Modifier of 0 neither the gain nor the spend event is raised.
        gold.AddValue(10, forceSave: false, UnitApplyType.Bundle);
        Assert.Equal(["notify 500"], _journal);
        Assert.Equal(0, gold.Modifier);
    }

    [Fact]
    public void A_set_clamps_and_notifies_without_an_event()
    {
        Watch();
        IGC.SetValue(-5);

        // A set moves LastValue along with the balance, which leaves Modifier at 0; an addition
        // would have kept 30 as LastValue.
        Assert.Equal((0, 0, 0), (IGC.Value, Wallet.Of(Wallet.Gold).LastValue, Wallet.Of(Wallet.Gold).Modifier));
        Assert.Equal(["notify 0"], _journal);
    }

    [Fact]
    public void A_spend_through_a_facade_is_the_balance_the_currencies_save()
    {
        Watch();
        IGC.Add(-12, forceSave: true);

        Assert.Equal(18, UserCurrency.Get("IGC")!.Value);
        Assert.False(UserCurrency.Ins.dirty);
        Assert.Equal(18, Wallet.Saved().idMaps[Wallet.Gold].Value);
        Assert.Equal(["notify 18", "used IGC -12 Single"], _journal);
    }

    [Fact]
    public void A_facade_of_a_currency_the_data_does_not_define_reads_zero_and_changes_nothing()
    {
        Watch();
        // SoulStone has no definition in the wallet's data, so there is no record to change; the
        // call must pass quietly and not throw.
        SoulStone.Add(5);

        Assert.Equal(0, SoulStone.Value);
        Assert.Empty(_journal);
    }

    [Fact]
    public void Unsubscribing_an_observer_through_one_currency_removes_it_from_every_currency()
    {
        Watch();
        var observer = new CountingObserver();
        Wallet.Of(Wallet.Gold).Subscribe(observer, false);
        Wallet.Of(Wallet.Zek).Subscribe(observer, false);
        // Subscribing may already have notified the observer, so counting starts here.
        observer.Count = 0;

        Wallet.Of(Wallet.Gold).Unsubscribe(observer);
        ZEK.Add(3);
        IGC.Add(3);

        Assert.Equal(0, observer.Count);
    }

    /// <summary>
    /// The due time lies minutesPast ago. At 25 minutes, two whole periods are added and the next
    /// falls due in 5. At 7 minutes, less than a period, one unit is still added and a full 10
    /// minutes start. Exact multiples, 10 and 20, add one and two units and also leave 10 minutes.
    /// </summary>
    [Theory]
    [InlineData(25, 12, 5)]
    [InlineData(7, 11, 10)]
    [InlineData(10, 11, 10)]
    [InlineData(20, 12, 10)]
    public void A_due_regeneration_step_adds_the_periods_and_sets_the_next_due_time(int minutesPast, int balance, int nextInMinutes)
    {
        Watch();
        var energy = Wallet.Of(Wallet.Energy);
        energy.SetValue(10);
        energy.growTime!.localTime = _wallet.Clock.GetUtcNow().AddMinutes(-minutesPast);

        _wallet.Host.Wait(() => energy.UpdateGrow());

        Assert.Equal(balance, energy.Value);
        // LastSeconds is the time left until the next step, compared to three decimals because it
        // is computed from clock times.
        Assert.Equal(nextInMinutes * 60, energy.LastSeconds, 3);
        Assert.False(energy.UpdatingGrowValue);
    }

    [Fact]
    public void Regeneration_stops_at_the_cap_and_waits_for_the_due_time()
    {
        Watch();
        var energy = Wallet.Of(Wallet.Energy);
        energy.SetValue(19);
        // 25 minutes overdue would add two units, but from 19 only one fits below 20. Once full,
        // the due time is left as it was, since no next step is scheduled.
        var due = _wallet.Clock.GetUtcNow().AddMinutes(-25);
        energy.growTime!.localTime = due;

        _wallet.Host.Wait(() => energy.UpdateGrow());
        Assert.Equal((20, due), (energy.Value, energy.growTime.localTime));

        energy.SetValue(5);
        // A due time still three minutes ahead must add nothing, even with the balance far below
        // the cap.
        energy.growTime.localTime = _wallet.Clock.GetUtcNow().AddMinutes(3);
        _wallet.Host.Wait(() => energy.UpdateGrow());
        Assert.Equal(5, energy.Value);
    }

    /// <summary>
    /// Only leaving the full balance starts a new period, due 600 seconds from now. A spend from 15
    /// to 14 finds regeneration already running and must keep its due time, or frequent spending
    /// would postpone every step.
    /// </summary>
    [Theory]
    [InlineData(20, 19, true)]
    [InlineData(15, 14, false)]
    public void A_spend_that_takes_a_full_balance_below_the_cap_restarts_regeneration(double from, double to, bool restarted)
    {
        Watch();
        var energy = Wallet.Of(Wallet.Energy);
        energy.SetValue(from);
        var before = _wallet.Clock.GetUtcNow().AddMinutes(-3);
        energy.growTime!.localTime = before;

        Energy.Add(to - from);
        // Gives work started by the spend a step to run before the due time is checked.
        _wallet.Host.Step();

        Assert.Equal(restarted ? _wallet.Clock.GetUtcNow().AddSeconds(600) : before, energy.growTime.localTime);
    }

    [Fact]
    public void Records_are_made_for_new_definitions_and_indexed_by_name()
    {
        Watch();
        Assert.Equal(["IGC", "ZEK", "Energy"], UserCurrency.Ins.Currencies.Select(currency => currency.name));
        Assert.Equal(["Energy"], UserCurrency.Ins.GrowableCurrencies.Select(currency => currency.name));
        Assert.Same(UserCurrency.Get(Wallet.Zek), UserCurrency.Get("ZEK"));
        Assert.Null(UserCurrency.Get("Missing"));
        // No test code has saved here: making the records already writes them with their initial
        // balances.
        Assert.Equal(30, Wallet.Saved().idMaps[Wallet.Gold].Value);
    }

    /// <summary>
    /// Price = amount × srcValue / destValue, rounded up: 5 × 2 / 1 = 10, and 5 × 3 / 2 = 7.5
    /// becomes 8. No exchange from gold to Energy is defined, so that price is the amount itself,
    /// 7.
    /// </summary>
    [Theory]
    [InlineData(2, 1, Wallet.Zek, 5, 10)]
    [InlineData(3, 2, Wallet.Zek, 5, 8)]
    [InlineData(3, 2, Wallet.Energy, 7, 7)]
    public void An_exchange_prices_the_destination_in_the_source_rounded_up(int srcValue, int destValue, int dest, double amount, double price)
    {
        var asset = GameDefinitionAsset.Ins!;
        asset.currencyExchanges.Add(new CurrencyExchange { srcCurrency = Wallet.Gold, destCurrency = Wallet.Zek, srcValue = srcValue, destValue = destValue });

        Assert.Equal(price, asset.GetExchangeValue(Wallet.Gold, dest, amount));
    }

    private sealed class CountingObserver : IScopeObserver
    {
        public int Count;

        public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes) => Count++;
    }
}
