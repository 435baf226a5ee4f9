using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServices.Backend;
using LocalServices.Cloud.Records;
using LocalServices.Wire;

namespace LocalServices.Cloud.Documents;

/// <summary>
/// The document store over HTTP at <c>documents/{collection}/{id}</c>: GET reads (404 when missing), PUT writes the
/// whole document from <c>{"fields": {...}}</c>, PATCH sets field paths from <c>{"updates": {"path": value}}</c>
/// (404 when missing) and DELETE deletes. Every call needs a valid identity token (401), and a user reaches only the
/// documents named by their own user id (403). Inside a document's collection at
/// <c>documents/{collection}/{parent}/{sub}</c>, POST adds <c>{"fields": {...}}</c> as a new document with an id the
/// store generates and answers <c>{"id": ...}</c>, and GET <c>.../{id}</c> reads one; such documents are shared between
/// users, so none can be replaced and every add makes a new one. The recorded-match collections follow their own rules
/// (<see cref="RecordCollections"/>): a record is added to its bucket's collection, or by POST
/// <c>documents/{collection}</c> to a flat one, only when it is a valid record; any signed-in user reads one, and only
/// the user who added it deletes it (DELETE, 403 for anyone else). Bad names or bodies answer 400, bodies over the
/// limit 413.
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

    private const string FlatPattern = "/documents/{collection}";
    private const string Pattern = "/documents/{collection}/{id}";
    private const string SubPattern = "/documents/{collection}/{parent}/{sub}";

    private readonly DocumentStore _store;
    private readonly IdentityTokens _tokens;
    private readonly CloudOptions _options;
    private readonly RecordStore _records;
    private readonly RecordCollections _recordRules;

    internal DocumentRoutes(DocumentStore store, IdentityTokens tokens, CloudOptions options, RecordStore records, RecordCollections recordRules)
    {
        _store = store;
        _tokens = tokens;
        _options = options;
        _records = records;
        _recordRules = recordRules;
    }

    /// <summary>Answers tests arm per operation, used before the operation runs.</summary>
    public BackendFaults Faults { get; } = new();

    internal void Map(IEndpointRouteBuilder app)
    {
        app.MapGet(Pattern, (HttpRequest request, string collection, string id) => RecordCollections.IsFlat(collection)
            ? HandleShared(request, GetSharedRoute, [collection, id], _ => Get(request, collection, id))
            : Handle(request, GetRoute, collection, id, Get));
        app.MapPut(Pattern, (HttpRequest request, string collection, string id) => RecordCollections.IsFlat(collection)
            ? Task.FromResult(NotReplaced())
            : Handle(request, SetRoute, collection, id, Set));
        app.MapPatch(Pattern, (HttpRequest request, string collection, string id) => RecordCollections.IsFlat(collection)
            ? Task.FromResult(NotReplaced())
            : Handle(request, UpdateRoute, collection, id, Update));
        app.MapDelete(Pattern, (HttpRequest request, string collection, string id) => RecordCollections.IsFlat(collection)
            ? HandleShared(request, DeleteRoute, [collection, id], user => DeleteRecord(user, collection, id))
            : Handle(request, DeleteRoute, collection, id, Delete));
        app.MapPost(FlatPattern, (HttpRequest request, string collection) => RecordCollections.IsFlat(collection)
            ? HandleShared(request, AddRoute, [collection], user => AddRecord(request, user, collection, null))
            : Task.FromResult(Error(StatusCodes.Status404NotFound, "documents are added only to shared collections")));
        app.MapPost(SubPattern, (HttpRequest request, string collection, string parent, string sub) =>
            HandleShared(request, AddRoute, [collection, parent, sub], user => RecordCollections.IsBucket(collection, sub)
                ? AddRecord(request, user, $"{collection}/{parent}/{sub}", parent)
                : Add(request, $"{collection}/{parent}/{sub}")));
        app.MapGet(SubPattern + "/{id}", (HttpRequest request, string collection, string parent, string sub, string id) =>
            HandleShared(request, GetSharedRoute, [collection, parent, sub, id], _ => Get(request, $"{collection}/{parent}/{sub}", id)));
        app.MapDelete(SubPattern + "/{id}", (HttpRequest request, string collection, string parent, string sub, string id) =>
            RecordCollections.IsBucket(collection, sub)
                ? HandleShared(request, DeleteRoute, [collection, parent, sub, id], user => DeleteRecord(user, $"{collection}/{parent}/{sub}", id))
                : Task.FromResult(Error(StatusCodes.Status405MethodNotAllowed, "shared documents are not deleted")));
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

    private async Task<IResult> HandleShared(HttpRequest request, string route, string[] names, Func<string, Task<IResult>> operation)
    {
        var check = _tokens.Check(BearerToken.From(request));
        if (check.Status != TokenStatus.Valid)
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
        return await operation(check.UserId!);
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

    /// <summary>Adds a valid record as a new document of the collection, kept with its adder; the bucket is checked when given.</summary>
    private async Task<IResult> AddRecord(HttpRequest request, string user, string collectionPath, string? bucket)
    {
        var (fields, failure) = await ReadFields(request);
        if (failure is not null)
        {
            return failure;
        }
        try
        {
            _recordRules.Check(collectionPath.Split('/')[0], bucket, fields!);
        }
        catch (CallRefusedException refused)
        {
            return Error(refused.Status, refused.Message);
        }
        return Results.Json(new JsonObject { ["id"] = _records.Add(collectionPath, user, fields!) });
    }

    private Task<IResult> DeleteRecord(string user, string collectionPath, string id)
    {
        if (_store.Get(collectionPath, id) is null)
        {
            return Task.FromResult(Error(StatusCodes.Status404NotFound, "no such document"));
        }
        if (_records.Owner(collectionPath, id) != user)
        {
            return Task.FromResult(Error(StatusCodes.Status403Forbidden, "only the user who added the record deletes it"));
        }
        _records.Delete(collectionPath, id);
        return Task.FromResult(Results.Json(new JsonObject()));
    }

    private static IResult NotReplaced() => Error(StatusCodes.Status405MethodNotAllowed, "records are not replaced");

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
