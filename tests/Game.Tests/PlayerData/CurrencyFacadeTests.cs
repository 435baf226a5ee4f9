/*
 * Exercises the static currency facades, mainly IGC, against the wallet of the current world. A
 * change is followed through the balance in memory, the balance in the save and the order of
 * notifications and events. The other tests replace the player data or switch worlds and expect
 * the facade to find the right currency at its next use. Gold starts at 30 and is held between 0
 * and 500.
 */
using game.shop.currencies;
using kolra.userdata;
using kolra.userdata.currencies;
using kolra.util;

namespace Game.Tests.PlayerData;

/// <summary>The facades' reads and changes with save-now, and their binding to the currency of the player and world in use.</summary>
public sealed class CurrencyFacadeTests : IDisposable
{
    private readonly Wallet _wallet = new();
    private readonly List<string> _journal = [];

    public void Dispose() => _wallet.Dispose();

    /// <summary>Gold stands at 40 in memory and at its initial 30 in the save; its scope and both events are journalled from here on.</summary>
    private static List<string> WatchGold(List<string> journal)
    {
        var currencies = UserCurrency.Ins;
        // Set before the handlers are attached, so the journal starts empty; as the set does not
        // save, memory and save differ and a later save shows.
        IGC.SetValue(40);
        currencies.OnCurrencyUsed += (currency, _) => journal.Add($"used {currency.Modifier}");
        currencies.OnCurrencyAdded += (currency, _) => journal.Add($"added {currency.Modifier}");
        currencies.Subscribe("IGC", _ => journal.Add($"notify {IGC.Value}"), false);
        return journal;
    }

    /// <summary>
    /// Adding 600 to 40 stops at 500, so the event reports the 460 really gained; taking 100
    /// reports -40. The notification comes before the event. Adding 0 does nothing, not even the
    /// save asked for, so 30 stays saved. A set notifies even for an unchanged value, but raises no
    /// event and leaves NewValueChanged false.
    /// </summary>
    [Theory]
    [InlineData("add", 0, true, 40, 30, false)]
    [InlineData("add", 600, true, 500, 500, true, "notify 500", "added 460")]
    [InlineData("add", -100, true, 0, 0, true, "notify 0", "used -40")]
    [InlineData("add", -5, false, 35, 30, true, "notify 35", "used -5")]
    [InlineData("set", 40, false, 40, 30, false, "notify 40")]
    [InlineData("set", 900, false, 500, 30, false, "notify 500")]
    public void A_change_through_the_facade_clamps_raises_and_saves_as_asked(string operation, double amount, bool saveNow,
        double balance, double saved, bool newValue, params string[] journal)
    {
        WatchGold(_journal);
        if (operation == "add")
        {
            IGC.Add(amount, saveNow);
        }
        else
        {
            IGC.SetValue(amount);
        }

        Assert.Equal((balance, saved), (IGC.Value, Wallet.Saved().idMaps[Wallet.Gold].Value));
        Assert.Equal(newValue, IGC.Currency!.NewValueChanged);
        Assert.Equal(journal, _journal);
    }

    [Fact]
    public void After_each_deletion_of_the_player_data_the_facade_reads_the_new_players_currency()
    {
        IGC.Add(100);
        var first = IGC.Currency!;

        LocalData.DeleteAll();
        Assert.Equal(30, IGC.Value);
        IGC.Add(7);
        var second = IGC.Currency!;
        // The second deletion proves that the facade rebinds each time, not just once. The old
        // objects keep their last balances, 30 + 100 = 130 and 30 + 7 = 37.
        LocalData.DeleteAll();

        Assert.Equal(30, IGC.Value);
        Assert.Equal((130, 37), (first.Value, second.Value));
        Assert.NotSame(second, IGC.Currency);
        Assert.Same(UserCurrency.Get("IGC"), IGC.Currency);
    }

    [Fact]
    public void Each_world_binds_the_facade_to_its_own_players_currency()
    {
        IGC.Add(5);
        // The new wallet's world becomes the current one, so the spend gives 30 - 10 = 20 there
        // and leaves the first world at 35.
        using var other = new Wallet();
        IGC.Add(-10);
        var otherGold = IGC.Currency;

        _wallet.Host.Enter();
        Assert.Equal(35, IGC.Value);
        Assert.NotSame(otherGold, IGC.Currency);
        other.Host.Enter();
        Assert.Equal(20, IGC.Value);
    }

    [Fact]
    public void Unsubscribing_through_one_facade_leaves_every_currency_scope()
    {
        var notified = new List<string>();
        var observer = new ScopeJournal(notified);
        IGC.Subscribe(observer, false);
        ZEK.Subscribe(observer, true);
        // Drops whatever subscribing itself reported, so only later notifications count.
        notified.Clear();

        // Observers are removed from the shared currency data, not from one scope: the ZEK
        // subscription ends too, though only IGC was asked.
        IGC.Unsubscribe(observer);
        ZEK.Add(3);
        IGC.Add(3);
        Energy.SetAmount(4);

        Assert.Empty(notified);
    }

    private sealed class ScopeJournal(List<string> journal) : IScopeObserver
    {
        public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes) => journal.Add(string.Join(",", scopes.ToArray()));
    }
}
