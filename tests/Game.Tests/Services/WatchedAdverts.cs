using System.Net;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Engine.Platform;
using Game.Tests.Framework;

namespace Game.Tests.Services;

/// <summary>A rewarded advert watched to its end at the ad service over loopback, as the game's ad SDK watches one, on a hand-moved clock.</summary>
internal static class WatchedAdverts
{
    public const string Unit = "hd-applovin-rewarded";
    private const string Device = "advert-device";

    /// <summary>Loads, shows and completes one rewarded view, with the sign-in token when one is given; the completion's answer.</summary>
    public static (HttpStatusCode Status, JsonObject? Answer) Watch(LocalBackend backend, ManualWallClock clock, string? token,
        string unit = Unit, string format = "REWARDED", string network = "APPLOVIN")
    {
        using var calls = new RawCalls(backend);
        var key = network == "APPLOVIN" ? "local-applovin-sdk-key" : "local-admob-app-id";
        Post(calls, "init", new { device = Device, network, sdkKey = key }, null);
        var adId = Post(calls, "load", new { device = Device, network, format, unit }, null).Answer!["adId"]!.GetValue<string>();
        var viewId = Post(calls, "show", new { device = Device, adId }, null).Answer!["viewId"]!.GetValue<string>();
        clock.Advance(TimeSpan.FromSeconds(10));
        return Post(calls, "complete", new { device = Device, viewId }, token);
    }

    /// <summary>The ticket of a rewarded view the player signed in to the cloud now watched to its end.</summary>
    public static string Ticket(LocalBackend backend, ManualWallClock clock) =>
        Watch(backend, clock, backend.Run(static () => CloudBackend.Auth.CurrentUser!.TokenAsync(false))).Answer!["ticket"]!.GetValue<string>();

    private static (HttpStatusCode Status, JsonObject? Answer) Post(RawCalls calls, string path, object body, string? token)
    {
        var (status, text) = calls.Platform(HttpMethod.Post, "ads/" + path, JsonContent.Create(body), token);
        return (status, text.Length == 0 ? null : JsonNode.Parse(text) as JsonObject);
    }
}
