using Engine;

namespace kolra.tracking;

/// <summary>
/// The analytics entry points of the framework: <see cref="Init"/> creates and starts the vendors named in the
/// tracking settings, and every event and login then reaches each of them in the order they were added. The vendors
/// belong to the current world.
/// </summary>
public static class TrackingManager
{
    public const string kAuthRequiredEvent = "auth_required";
    public const string kAuthSuccessEvent = "auth_success";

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

    /// <summary>The hook of a first login of a day; it sends the vendors nothing.</summary>
    public static void OnFirstLoginDay()
    {
    }

    /// <summary>One world's started vendors.</summary>
    private sealed class VendorList : List<BaseTracking>
    {
    }
}
