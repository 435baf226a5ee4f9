using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace LocalServices.Hosting;

/// <summary>
/// One local service: a Kestrel application listening on the address and port of a <see cref="ServicePort"/>, which
/// outlives it so that the service can start again on the same port. Besides its own routes it answers the public
/// health check (<see cref="HealthPath"/>), which touches no state.
/// </summary>
internal sealed class ServiceApp : IAsyncDisposable
{
    /// <summary>The path of the health check: a GET answers 200 with a small JSON body while the service runs.</summary>
    public const string HealthPath = "health";

    private readonly WebApplication _app;

    private ServiceApp(WebApplication app, Uri url)
    {
        _app = app;
        Url = url;
    }

    public Uri Url { get; }

    /// <summary>Longest request body of any route; routes that need less set their own smaller limit.</summary>
    private const long MaxRequestBodyBytes = 1024 * 1024;

    /// <summary>How long a stop waits for requests still running before it closes their connections.</summary>
    private static readonly TimeSpan s_shutdownGrace = TimeSpan.FromSeconds(1);

    /// <summary>Starts the service: <paramref name="register"/> adds its services before the application is built, <paramref name="map"/> its routes after.</summary>
    public static async Task<ServiceApp> StartAsync(ServicePort port, bool logToConsole, Action<WebApplication> map,
        CancellationToken cancellation, Action<IServiceCollection>? register = null)
    {
        // The services read no settings files while they run, so none is watched (each watch costs a thread and an
        // inotify instance, and many services start side by side in the tests).
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            ContentRootPath = AppContext.BaseDirectory,
            Args = ["--hostBuilder:reloadConfigOnChange=false"],
        });
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(port.Address, port.Port));
        builder.Logging.ClearProviders();
        if (logToConsole)
        {
            builder.Logging.AddSimpleConsole(console => console.SingleLine = true);
            builder.Logging.SetMinimumLevel(LogLevel.Warning);
        }
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = MaxRequestBodyBytes);
        // The program that holds the services decides when they stop: no console lifetime takes Ctrl+C or SIGTERM
        // from it, and a stop gives requests still running a short grace before their connections close.
        builder.Services.AddSingleton<IHostLifetime, HeldLifetime>();
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = s_shutdownGrace);
        register?.Invoke(builder.Services);
        var app = builder.Build();
        app.Use(AnswerFailures);
        app.MapGet("/" + HealthPath, static () => Results.Json(new { status = "ok" }));
        map(app);
        await app.StartAsync(cancellation);
        var bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        var url = new Uri(bound.EndsWith('/') ? bound : bound + "/");
        port.Listened(url.Port);
        return new ServiceApp(app, url);
    }

    /// <summary>
    /// A body beyond its route's limit answers that status; any other failure is logged and answers a bare 500, so
    /// no answer names code or files whatever the environment.
    /// </summary>
    private static async Task AnswerFailures(HttpContext context, RequestDelegate next)
    {
        try
        {
            await next(context);
        }
        catch (BadHttpRequestException refused) when (!context.Response.HasStarted)
        {
            context.Response.Clear();
            context.Response.StatusCode = refused.StatusCode;
        }
        catch (Exception exception) when (exception is not OperationCanceledException && !context.Response.HasStarted)
        {
            context.RequestServices.GetRequiredService<ILogger<ServiceApp>>()
                .LogError(exception, "{Method} {Path} failed", context.Request.Method, context.Request.Path);
            context.Response.Clear();
            context.Response.StatusCode = StatusCodes.Status500InternalServerError;
        }
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }
}
