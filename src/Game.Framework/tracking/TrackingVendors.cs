using System.Diagnostics.CodeAnalysis;
using Engine;
using Engine.Platform;

namespace kolra.tracking;

/// <summary>
/// The analytics vendor classes by name: the tracking web service's vendor, and the five vendors of outside analytics
/// and attribution SDKs, each made only while the world has its SDK (<see cref="AnalyticsSdks"/>; the adjust vendor
/// needs none). A world can register further vendor classes of its own.
/// </summary>
public static class TrackingVendors
{
    private static readonly Dictionary<string, Func<TrackingVendor?>> s_creators = new(StringComparer.Ordinal)
    {
        [nameof(KolraVendor)] = static () => new KolraVendor(),
        [nameof(FirebaseTrackingVendor)] = static () => AnalyticsSdks.CloudAnalytics is null ? null : new FirebaseTrackingVendor(),
        [nameof(AppFlyerTrackingVendor)] = static () => AnalyticsSdks.Attribution is null ? null : new AppFlyerTrackingVendor(),
        [nameof(FBTrackingVendor)] = static () => AnalyticsSdks.SocialAppEvents is null ? null : new FBTrackingVendor(),
        [nameof(GATrackingVendor)] = static () => AnalyticsSdks.GameAnalytics is null ? null : new GATrackingVendor(),
        [nameof(AdjustTrackingVendor)] = static () => new AdjustTrackingVendor(),
    };

    /// <summary>Makes the current world's vendors of that class name with <paramref name="create"/>.</summary>
    public static void Register(string className, Func<TrackingVendor> create) => World.Require().State<Registered>()[className] = create;

    /// <summary>Makes the vendor of that class name; false with the reason when there is none to make.</summary>
    public static bool TryCreate(string className, [NotNullWhen(true)] out TrackingVendor? vendor, [NotNullWhen(false)] out string? failure)
    {
        vendor = null;
        if (World.Require().State<Registered>().TryGetValue(className, out var registered))
        {
            vendor = registered();
        }
        else if (s_creators.TryGetValue(className, out var create))
        {
            vendor = create();
        }
        else
        {
            failure = $"There is no analytics vendor class named \"{className}\".";
            return false;
        }
        if (vendor is null)
        {
            failure = $"The analytics vendor {className} needs an SDK this host does not have.";
            return false;
        }
        failure = null;
        return true;
    }

    /// <summary>One world's own vendor classes by name.</summary>
    private sealed class Registered : Dictionary<string, Func<TrackingVendor>>
    {
        public Registered() : base(StringComparer.Ordinal)
        {
        }
    }
}
