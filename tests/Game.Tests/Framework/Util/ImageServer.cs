/*
 * Runs a small web server inside the test process, so that code under test makes real HTTP
 * requests. StartAsync puts a counter in front of the routes, starts listening and then fills Url,
 * so a caller gets the instance once its address is known. Dispose blocks until the server has
 * shut down.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;

namespace Game.Tests.Framework.Util;

/// <summary>
/// Serves one PNG at /image.png (and at /image.png?anything), a 404 elsewhere and bytes that are no image at
/// /broken.png, on loopback; counts the requests it received.
/// </summary>
internal sealed class ImageServer : IDisposable
{
    private readonly WebApplication _app;
    private int _requests;

    private ImageServer(WebApplication app)
    {
        _app = app;
    }

    public string Url { get; private set; } = string.Empty;

    public int Requests => Volatile.Read(ref _requests);

    public static async Task<ImageServer> StartAsync(byte[] png)
    {
        var builder = WebApplication.CreateSlimBuilder();
        // Port 0 makes the system pick a free port, so the real address can be read only after the
        // start.
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        var app = builder.Build();
        var server = new ImageServer(app);
        // Runs ahead of the endpoints, so a request that ends in a 404 counts too. Requests may
        // overlap, hence the interlocked add.
        app.Use((context, next) =>
        {
            Interlocked.Increment(ref server._requests);
            return next(context);
        });
        app.MapGet("/image.png", () => Results.Bytes(png, "image/png"));
        app.MapGet("/broken.png", () => Results.Bytes("<html>no image</html>"u8.ToArray(), "image/png"));
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        server.Url = address.TrimEnd('/') + "/";
        return server;
    }

    public void Dispose() => _app.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
