using System.Diagnostics.CodeAnalysis;
using Engine;

namespace kolra.tracking;

/// <summary>
/// The analytics vendor classes by name. The tracking web service's vendor is made here; the five vendors of outside
/// analytics and attribution SDKs are known by name but have no SDK on this platform, so none of them is made. A
/// world can register further vendor classes of its own.
/// </summary>
public static class TrackingVendors
{
    private static readonly Dictionary<string, Func<TrackingVendor>?> s_creators = new(StringComparer.Ordinal)
    {
        [nameof(KolraVendor)] = static () => new KolraVendor(),
        ["FirebaseTrackingVendor"] = null,
        ["AppFlyerTrackingVendor"] = null,
        ["FBTrackingVendor"] = null,
        ["GATrackingVendor"] = null,
        ["AdjustTrackingVendor"] = null,
    };

    /// <summary>Makes the current world's vendors of that class name with <paramref name="create"/>.</summary>
    public static void Register(string className, Func<TrackingVendor> create) => World.Require().State<Registered>()[className] = create;

    /// <summary>Makes the vendor of that class name; false with the reason when there is none to make.</summary>
    public static bool TryCreate(string className, [NotNullWhen(true)] out TrackingVendor? vendor, [NotNullWhen(false)] out string? failure)
    {
        vendor = null;
        if (!World.Require().State<Registered>().TryGetValue(className, out var create) && !s_creators.TryGetValue(className, out create))
        {
            failure = $"There is no analytics vendor class named \"{className}\".";
            return false;
        }
        if (create is null)
        {
            failure = $"The analytics vendor {className} needs an SDK this platform does not have.";
            return false;
        }
        vendor = create();
        failure = null;
        return true;
    }

    /// <summary>One world's own vendor classes by name.</summary>
    private sealed class Registered : Dictionary<string, Func<TrackingVendor>?>
    {
        public Registered() : base(StringComparer.Ordinal)
        {
        }
    }
}
