using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServices.Backend;
using LocalServices.Wire;

namespace LocalServices.Cloud.Documents;

/// <summary>
/// The document store over HTTP at <c>documents/{collection}/{id}</c>: GET reads (404 when missing), PUT writes the
/// whole document from <c>{"fields": {...}}</c>, PATCH sets field paths from <c>{"updates": {"path": value}}</c>
/// (404 when missing) and DELETE deletes. Every call needs a valid identity token (401), and a user reaches only the
/// documents named by their own user id (403). Inside a document's collection at
/// <c>documents/{collection}/{parent}/{sub}</c>, POST adds <c>{"fields": {...}}</c> as a new document with an id the
/// store generates and answers <c>{"id": ...}</c>, and GET <c>.../{id}</c> reads one; such documents are shared between
/// users, so none can be replaced or deleted and every add makes a new one. Bad names or bodies answer 400, bodies
/// over the limit 413.
/// </summary>
public sealed class DocumentRoutes
{
    /// <summary>Fault keys tests arm: one per operation.</summary>
    public const string GetRoute = "documents.get";
    public const string SetRoute = "documents.set";
    public const string UpdateRoute = "documents.update";
    public const string DeleteRoute = "documents.delete";
    public const string AddRoute = "documents.add";
    public const string GetSharedRoute = "documents.getShared";

    private const string Pattern = "/documents/{collection}/{id}";
    private const string SubPattern = "/documents/{collection}/{parent}/{sub}";

    private readonly DocumentStore _store;
    private readonly IdentityTokens _tokens;
    private readonly CloudOptions _options;

    internal DocumentRoutes(DocumentStore store, IdentityTokens tokens, CloudOptions options)
    {
        _store = store;
        _tokens = tokens;
        _options = options;
    }

    /// <summary>Answers tests arm per operation, used before the operation runs.</summary>
    public BackendFaults Faults { get; } = new();

    internal void Map(IEndpointRouteBuilder app)
    {
        app.MapGet(Pattern, (HttpRequest request, string collection, string id) => Handle(request, GetRoute, collection, id, Get));
        app.MapPut(Pattern, (HttpRequest request, string collection, string id) => Handle(request, SetRoute, collection, id, Set));
        app.MapPatch(Pattern, (HttpRequest request, string collection, string id) => Handle(request, UpdateRoute, collection, id, Update));
        app.MapDelete(Pattern, (HttpRequest request, string collection, string id) => Handle(request, DeleteRoute, collection, id, Delete));
        app.MapPost(SubPattern, (HttpRequest request, string collection, string parent, string sub) =>
            HandleShared(request, AddRoute, [collection, parent, sub], () => Add(request, $"{collection}/{parent}/{sub}")));
        app.MapGet(SubPattern + "/{id}", (HttpRequest request, string collection, string parent, string sub, string id) =>
            HandleShared(request, GetSharedRoute, [collection, parent, sub, id], () => Get(request, $"{collection}/{parent}/{sub}", id)));
    }

    private async Task<IResult> Handle(HttpRequest request, string route, string collection, string id,
        Func<HttpRequest, string, string, Task<IResult>> operation)
    {
        var check = _tokens.Check(BearerToken.From(request));
        if (check.Status != TokenStatus.Valid)
        {
            return Error(StatusCodes.Status401Unauthorized, "a valid identity token is required");
        }
        if (!DocumentPath.IsValidName(collection) || !DocumentPath.IsValidName(id))
        {
            return Error(StatusCodes.Status400BadRequest, "invalid collection or document name");
        }
        if (id != check.UserId)
        {
            return Error(StatusCodes.Status403Forbidden, "the document belongs to another user");
        }
        if (await TakeFault(route) is { } faulted)
        {
            return faulted;
        }
        return await operation(request, collection, id);
    }

    private async Task<IResult> HandleShared(HttpRequest request, string route, string[] names, Func<Task<IResult>> operation)
    {
        if (_tokens.Check(BearerToken.From(request)).Status != TokenStatus.Valid)
        {
            return Error(StatusCodes.Status401Unauthorized, "a valid identity token is required");
        }
        if (!names.All(DocumentPath.IsValidName))
        {
            return Error(StatusCodes.Status400BadRequest, "invalid collection or document name");
        }
        if (await TakeFault(route) is { } faulted)
        {
            return faulted;
        }
        return await operation();
    }

    /// <summary>The answer of a fault armed for the route, after its delay; null when none is armed or it only delays.</summary>
    private async Task<IResult?> TakeFault(string route)
    {
        if (Faults.Take(route) is not { } fault)
        {
            return null;
        }
        await Task.Delay(fault.Delay);
        return fault.Answer is { } answer ? Results.Text(answer.Body, answer.ContentType, statusCode: answer.Status) : null;
    }

    private Task<IResult> Get(HttpRequest request, string collection, string id) =>
        Task.FromResult(_store.Get(collection, id) is { } fields
            ? Results.Json(new JsonObject { ["fields"] = fields })
            : Error(StatusCodes.Status404NotFound, "no such document"));

    private async Task<IResult> Set(HttpRequest request, string collection, string id)
    {
        var (fields, failure) = await ReadFields(request);
        if (failure is not null)
        {
            return failure;
        }
        _store.Set(collection, id, fields!);
        return Results.Json(new JsonObject());
    }

    /// <summary>A copy of the body's fields object, or the answer that refuses the body.</summary>
    private async Task<(JsonObject? Fields, IResult? Failure)> ReadFields(HttpRequest request)
    {
        var (body, failure) = await ReadBody(request);
        if (failure is not null)
        {
            return (null, failure);
        }
        return body!["fields"] is JsonObject fields
            ? ((JsonObject)fields.DeepClone(), null)
            : (null, Error(StatusCodes.Status400BadRequest, "the body holds no fields object"));
    }

    private async Task<IResult> Add(HttpRequest request, string collectionPath)
    {
        var (fields, failure) = await ReadFields(request);
        if (failure is not null)
        {
            return failure;
        }
        var id = Guid.NewGuid().ToString("N");
        _store.Set(collectionPath, id, fields!);
        return Results.Json(new JsonObject { ["id"] = id });
    }

    private async Task<IResult> Update(HttpRequest request, string collection, string id)
    {
        var (body, failure) = await ReadBody(request);
        if (failure is not null)
        {
            return failure;
        }
        if (body!["updates"] is not JsonObject updates)
        {
            return Error(StatusCodes.Status400BadRequest, "the body holds no updates object");
        }
        var changes = new List<(string[] Path, JsonNode? Value)>();
        foreach (var (path, value) in updates)
        {
            if (DocumentPath.SplitFieldPath(path) is not { } segments)
            {
                return Error(StatusCodes.Status400BadRequest, "invalid field path");
            }
            changes.Add((segments, value));
        }
        try
        {
            return _store.Update(collection, id, changes, _options.MaxDocumentBytes)
                ? Results.Json(new JsonObject())
                : Error(StatusCodes.Status404NotFound, "no such document");
        }
        catch (DocumentTooLargeException exception)
        {
            return Error(StatusCodes.Status413PayloadTooLarge, exception.Message);
        }
    }

    private Task<IResult> Delete(HttpRequest request, string collection, string id)
    {
        _store.Delete(collection, id);
        return Task.FromResult(Results.Json(new JsonObject()));
    }

    /// <summary>The body as a JSON object, or the answer that refuses it (too large, not a JSON object).</summary>
    private async Task<(JsonObject? Body, IResult? Failure)> ReadBody(HttpRequest request)
    {
        var limit = _options.MaxDocumentBytes;
        if (request.ContentLength > limit)
        {
            return (null, Error(StatusCodes.Status413PayloadTooLarge, "the body is larger than the store allows"));
        }
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await request.Body.ReadAsync(chunk, request.HttpContext.RequestAborted)) > 0)
        {
            if (buffer.Length + read > limit)
            {
                return (null, Error(StatusCodes.Status413PayloadTooLarge, "the body is larger than the store allows"));
            }
            buffer.Write(chunk, 0, read);
        }
        try
        {
            return JsonNode.Parse(buffer.ToArray(), documentOptions: RequestBody.StrictJson) is JsonObject body
                ? (body, null)
                : (null, Error(StatusCodes.Status400BadRequest, "the body is not a JSON object"));
        }
        catch (JsonException)
        {
            return (null, Error(StatusCodes.Status400BadRequest, "the body is not JSON"));
        }
    }

    private static IResult Error(int status, string message) => Results.Json(new { error = message }, statusCode: status);
}
