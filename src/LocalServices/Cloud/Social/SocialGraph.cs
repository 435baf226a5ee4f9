using LocalServices.Cloud.Accounts;
using LocalServices.Wire;

namespace LocalServices.Cloud.Social;

/// <summary>
/// The social network's graph, stood in: with a live access token of the social network, <c>graph/me</c> answers the
/// identity's id, name and picture address and <c>graph/me/friends</c> an empty friend list; <c>graph/{id}/picture</c>
/// answers anyone the identity's drawn picture as a PNG. A missing or dead token answers 401.
/// </summary>
internal sealed class SocialGraph(ProviderIdentities providers)
{
    private const int MaxIdLength = 64;

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/" + SocialGraphPaths.Me, (HttpRequest request) => WithIdentity(request, subject => Results.Json(new
        {
            id = subject,
            name = ProviderIdentities.DisplayName(ProviderIdentities.Facebook, subject),
            picture = new { data = new { url = new Uri(CloudRequest.BaseOf(request), SocialGraphPaths.Picture(subject)).AbsoluteUri } },
        })));
        routes.MapGet("/" + SocialGraphPaths.Friends, (HttpRequest request) =>
            WithIdentity(request, _ => Results.Json(new { data = Array.Empty<object>(), summary = new { total_count = 0 } })));
        routes.MapGet("/graph/{id}/picture", (string id) => IsValidId(id)
            ? Results.File(PictureDrawer.Draw(id), "image/png")
            : CloudRequest.Error(StatusCodes.Status400BadRequest, "invalid id"));
    }

    private IResult WithIdentity(HttpRequest request, Func<string, IResult> answer) =>
        BearerToken.From(request) is { } token && providers.TokenSubject(ProviderIdentities.Facebook, token) is { } subject
            ? answer(subject)
            : CloudRequest.Error(StatusCodes.Status401Unauthorized, "a valid access token is required");

    private static bool IsValidId(string id) => id.Length is > 0 and <= MaxIdLength && id.All(char.IsAsciiLetterOrDigit);
}
