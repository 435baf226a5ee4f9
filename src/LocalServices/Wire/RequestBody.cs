using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http.Features;

namespace LocalServices.Wire;

/// <summary>Reads a request body under a size limit that fits its route; what cannot be read is refused.</summary>
public static class RequestBody
{
    internal static readonly JsonDocumentOptions StrictJson = new() { AllowDuplicateProperties = false };

    /// <summary>Refuses bodies longer than the limit; a body already being read keeps the limit it had.</summary>
    public static void Limit(HttpContext context, long maxBytes)
    {
        if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } feature)
        {
            feature.MaxRequestBodySize = maxBytes;
        }
    }

    /// <summary>The body as a JSON object; a body that is not one, or that repeats a key, is refused.</summary>
    public static async Task<JsonObject> ReadObject(HttpRequest request, long maxBytes)
    {
        Limit(request.HttpContext, maxBytes);
        JsonNode? node;
        try
        {
            node = await JsonNode.ParseAsync(request.Body, documentOptions: StrictJson,
                cancellationToken: request.HttpContext.RequestAborted);
        }
        catch (JsonException)
        {
            throw CallRefusedException.BadInput("the body is not valid JSON");
        }
        return node as JsonObject ?? throw CallRefusedException.BadInput("the body is not a JSON object");
    }

    /// <summary>The body as text, for URL-encoded forms.</summary>
    public static async Task<string> ReadText(HttpRequest request, long maxBytes)
    {
        Limit(request.HttpContext, maxBytes);
        using var reader = new StreamReader(request.Body);
        return await reader.ReadToEndAsync(request.HttpContext.RequestAborted);
    }
}
