using Engine;
using Engine.UI;
using game.battle.hud;
using kolra.ui.overlays;
using kolra.ui.widgets;
using kolra.userdata.currencies;
using kolra.userdata.heroes;

namespace game.lobby.coins;

/// <summary>
/// The currency gain drawer: after a currency grows (but not during a match, while the in-match view shows), it
/// slides in at the next change of the popup queue once no popup waits, showing the counters of the currencies that
/// grew since their counters last showed them. A gain while it is open closes and reopens it with the new counters;
/// a popup queued after the gain keeps it away for that gain (a warning is logged).
/// </summary>
public sealed class UICurrencyAnimDrawer : BaseDrawer
{
    public const string kDrawerName = "CurrencyAnim";
    public const string kExcludedView = IngameView.kViewName;
    public const string kQueuedWarning = "The currency gain drawer stays closed: popups are still queued.";

    public List<UICurrency> currencyList = [];

    /// <summary>How many times the queue watch was registered since its last removal.</summary>
    public static int PendingWatches
    {
        get => World.Require().State<WatchState>().count;
        private set => World.Require().State<WatchState>().count = value;
    }

    /// <summary>Adds the gain handler to the player's currencies, once however often it runs; runs when the game broker is enabled.</summary>
    public static void Init()
    {
        var currencies = UserCurrency.Ins;
        currencies.OnCurrencyAdded -= OnCurrencyAdded;
        currencies.OnCurrencyAdded += OnCurrencyAdded;
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        foreach (var counter in currencyList)
        {
            var grew = counter.Currency is { NewValueChanged: true, Modifier: > 0 };
            counter.SceneObject.SetActive(grew);
        }
    }

    protected override void OnClose()
    {
        base.OnClose();
        RemoveWatch();
    }

    private static void OnCurrencyAdded(Currency currency, UnitApplyType applyType)
    {
        var ui = UiSystem.Require();
        if (ui.Views.Find(kExcludedView) is { IsVisible: true })
        {
            return;
        }
        ui.Popups.QueueChanged -= OnQueueChanged;
        ui.Popups.QueueChanged += OnQueueChanged;
        PendingWatches++;
    }

    private static void OnQueueChanged()
    {
        var ui = UiSystem.Require();
        // Looked up quietly: a scene without the drawer (a match, a showcase) only drops the watch.
        if (ui.Views.Find(kDrawerName) is not UiDrawer drawer)
        {
            RemoveWatch();
            return;
        }
        if (drawer.IsOpen)
        {
            drawer.Close(instant: true);
            drawer.Open();
        }
        else if (ui.Popups.QueueCount > 0)
        {
            Log.Warning(kQueuedWarning);
            ui.Popups.QueueChanged -= OnQueueChanged;
        }
        else
        {
            drawer.Open();
        }
    }

    private static void RemoveWatch()
    {
        if (UiSystem.Current is { } ui)
        {
            ui.Popups.QueueChanged -= OnQueueChanged;
        }
        PendingWatches = 0;
    }

    /// <summary>One world's count of queue-watch registrations.</summary>
    private sealed class WatchState
    {
        public int count;
    }
}
