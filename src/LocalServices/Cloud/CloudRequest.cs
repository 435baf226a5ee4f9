namespace LocalServices.Cloud;

/// <summary>What the cloud stand-in's routes share: the address a request reached, and the error answer.</summary>
internal static class CloudRequest
{
    /// <summary>The service's base address as the caller reached it, ending in "/".</summary>
    public static Uri BaseOf(HttpRequest request) => new($"{request.Scheme}://{request.Host}/");

    /// <summary>An error answer with its text, and the service's error code when it has one.</summary>
    public static IResult Error(int status, string message, int code = 0) => code == 0
        ? Results.Json(new { error = message }, statusCode: status)
        : Results.Json(new { error = message, code }, statusCode: status);
}
