using LocalServices.Ads;
using LocalServices.Notifications;
using LocalServices.Storage;
using LocalServices.Tracking;
using LocalServices.Wire;

namespace LocalServices.Platform;

/// <summary>
/// The services of the device's platform, on one port: the game's tracking web service, the local notifications
/// service, the ad network service and the store's app pages. A refused request answers its status with a JSON error text.
/// </summary>
public sealed class PlatformServices
{
    internal PlatformServices(ServiceDatabase database, PlatformOptions options, TimeProvider clock)
    {
        Tracking = new TrackingService(database, options.Tracking, clock);
        Notifications = new NotificationService(database, clock);
        Ads = new AdService(database, options.Ads, clock);
    }

    public TrackingService Tracking { get; }

    public NotificationService Notifications { get; }

    public AdService Ads { get; }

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
        Notifications.Map(routes);
        Ads.Map(routes);
        StorePage.Map(routes);
    }
}
