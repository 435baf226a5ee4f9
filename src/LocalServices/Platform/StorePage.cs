/*
 * Answers a small page for an app id: Map registers the route, AppId checks the id, and a refusal
 * is thrown as CallRefusedException for the route group's filter to answer.
 */
using System.Net;
using System.Text.RegularExpressions;
using LocalServices.Wire;

namespace LocalServices.Platform;

/// <summary>The store's page of an app: <c>GET store/{appId}</c> answers a small HTML page naming the app.</summary>
internal static partial class StorePage
{
    [GeneratedRegex("^[A-Za-z0-9._]{1,128}$")]
    private static partial Regex AppId();

    public static void Map(IEndpointRouteBuilder routes) => routes.MapGet("/store/{appId}", static (string appId) =>
    {
        if (!AppId().IsMatch(appId))
        {
            throw CallRefusedException.BadInput("an app id is 1 to 128 letters, digits, '.' or '_'");
        }
        // The characters the pattern lists pass through unchanged; encoding keeps the markup
        // intact should the pattern be widened.
        var name = WebUtility.HtmlEncode(appId);
        return Results.Content($"<!DOCTYPE html><html><head><title>{name}</title></head><body><h1>{name}</h1>"
            + "<p>Rate the game and tell other players what you think of it.</p></body></html>", "text/html; charset=utf-8");
    });
}
