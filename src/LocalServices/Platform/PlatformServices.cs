using LocalServices.Ads;
using LocalServices.Cloud;
using LocalServices.Notifications;
using LocalServices.Review;
using LocalServices.Storage;
using LocalServices.Store;
using LocalServices.Tracking;
using LocalServices.Wire;

namespace LocalServices.Platform;

/// <summary>
/// The services of the device's platform, on one port: the game's tracking web service with its analytics SDKs'
/// routes, the local notifications
/// service, the ad network service, the store's in-app review and its app pages. A refused request answers its status with a JSON error text.
/// </summary>
public sealed class PlatformServices
{
    internal PlatformServices(ServiceDatabase database, PlatformOptions options, IdentityTokens tokens, StoreService store, TimeProvider clock)
    {
        Tracking = new TrackingService(database, options.Tracking, clock);
        TrackingSdk = new TrackingSdkRoutes(database, tokens, new ReceiptCheck(database, store.PublicKey), store.Catalogue, store.PackageName, clock);
        Notifications = new NotificationService(database, clock);
        Ads = new AdService(database, options.Ads, tokens, clock);
        Review = new ReviewService(database, clock);
    }

    public TrackingService Tracking { get; }

    public TrackingSdkRoutes TrackingSdk { get; }

    public NotificationService Notifications { get; }

    public AdService Ads { get; }

    public ReviewService Review { get; }

    internal void Map(WebApplication app)
    {
        var routes = app.MapGroup(string.Empty).AddEndpointFilter(async (context, next) =>
        {
            try
            {
                return await next(context);
            }
            catch (CallRefusedException refused)
            {
                return Results.Json(new { error = refused.Message }, statusCode: refused.Status);
            }
        });
        Tracking.Map(routes);
        TrackingSdk.Map(routes);
        Notifications.Map(routes);
        Ads.Map(routes);
        Review.Map(routes);
        StorePage.Map(routes);
    }
}
