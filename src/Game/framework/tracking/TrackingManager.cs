using Engine;

namespace kolra.tracking;

/// <summary>
/// The analytics entry points of the framework: <see cref="Init"/> creates and starts the vendors named in the
/// tracking settings, and every event and login then reaches each of them in the order they were added: views,
/// sign-ins, store purchases (started, failed, completed with their revenue, the first one) and finished matches. The
/// vendors belong to the current world.
/// </summary>
public static class TrackingManager
{
    public const string kAuthRequiredEvent = "auth_required";
    public const string kAuthSuccessEvent = "auth_success";
    public const string kEnterViewEvent = "enter_view";
    public const string kViewNameParam = "view_name";
    public const string kFirstPurchaseEvent = "first_iap_purchase";
    public const string kPurchaseEvent = "iap_purchase";
    public const string kRevenueEvent = "purchase_revenue";
    public const string kPurchaseStartEvent = "iap_purchase_start";
    public const string kPurchaseFailedEvent = "iap_purchase_failed";
    public const string kMatchFinishedEvent = "match_finished";
    public const string kPriceParam = "price";
    public const string kCurrencyParam = "currency";
    public const string kQuantityParam = "quantity";
    public const string kProductIdParam = "product_id";
    public const string kTransactionIdParam = "transaction_id";
    public const string kRevenueParam = "revenue";
    public const string kCountParam = "count";

    /// <summary>The device preference that counts the matches the player has finished.</summary>
    public const string kFinishedMatchesKey = "_finishedMatches";

    /// <summary>Finished matches up to this count are each reported.</summary>
    public const int kReportedMatches = 70;

    private static readonly Dictionary<string, Func<BaseTracking>> s_creators = new(StringComparer.Ordinal)
    {
        [nameof(LogTracking)] = static () => new LogTracking(),
    };

    private static List<BaseTracking> Vendors => World.Require().State<VendorList>();

    /// <summary>Creates the configured vendors, starts each and adds it; an unknown vendor name is logged and skipped.</summary>
    public static void Init()
    {
        foreach (var name in ThirdPartyConfig.Ins?.trackingConfig.vendors ?? [])
        {
            if (!s_creators.TryGetValue(name, out var create))
            {
                Log.Error($"There is no analytics vendor named \"{name}\".");
                continue;
            }
            AddVendor(create());
        }
    }

    /// <summary>Starts the vendor and sends it every later event and login.</summary>
    public static void AddVendor(BaseTracking vendor)
    {
        vendor.Init();
        Vendors.Add(vendor);
    }

    public static void SendEvent(string name)
    {
        foreach (var vendor in Vendors)
        {
            vendor.OnEvent(name);
        }
    }

    /// <summary>Sends the event with its parameters to every vendor.</summary>
    public static void SendEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        foreach (var vendor in Vendors)
        {
            vendor.OnEvent(name, parameters);
        }
    }

    /// <summary>Reports a view that starts to show, by its name.</summary>
    public static void OnEnterView(string view) => SendEvent(kEnterViewEvent, [new(kViewNameParam, view)]);

    public static void OnAuthRequired() => SendEvent(kAuthRequiredEvent);

    public static void OnAuthSuccess() => SendEvent(kAuthSuccessEvent);

    /// <summary>Tells every vendor that the player with this id has logged in.</summary>
    public static void OnUserLogin(string authId)
    {
        foreach (var vendor in Vendors)
        {
            vendor.OnUserLogin(authId);
        }
    }

    public static void OnFirstIAPPurchased() => SendEvent(kFirstPurchaseEvent);

    /// <summary>Reports a completed store purchase, then its revenue in the price and currency.</summary>
    public static void OnIAPPurchased(double price, string currency, int quantity, string productId, string transactionId)
    {
        SendEvent(kPurchaseEvent,
        [
            new(kPriceParam, price), new(kCurrencyParam, currency), new(kQuantityParam, quantity),
            new(kProductIdParam, productId), new(kTransactionIdParam, transactionId),
        ]);
        SendEvent(kRevenueEvent, [new(kRevenueParam, price), new(kCurrencyParam, currency)]);
    }

    public static void OnIAPPurchaseStart(string productId) => SendEvent(kPurchaseStartEvent, [new(kProductIdParam, productId)]);

    public static void OnIAPPurchaseFailed(string productId) => SendEvent(kPurchaseFailedEvent, [new(kProductIdParam, productId)]);

    /// <summary>Counts a finished match in the device's preferences; reports the count for the first <see cref="kReportedMatches"/>.</summary>
    public static void OnMatchFinished()
    {
        var count = Preferences.GetInt(kFinishedMatchesKey) + 1;
        Preferences.SetInt(kFinishedMatchesKey, count);
        if (count <= kReportedMatches)
        {
            SendEvent(kMatchFinishedEvent, [new(kCountParam, count)]);
        }
    }

    /// <summary>The hook of a first login of a day; it sends the vendors nothing.</summary>
    public static void OnFirstLoginDay()
    {
    }

    /// <summary>One world's started vendors.</summary>
    private sealed class VendorList : List<BaseTracking>
    {
    }
}
