using System.Text.Json.Nodes;
using LocalServices.Cloud.Accounts;
using LocalServices.Cloud.Documents;
using LocalServices.Cloud.Records;
using LocalServices.Cloud.Seasons;
using LocalServices.Cloud.Social;
using LocalServices.Cloud.TimeStamps;
using LocalServices.Storage;
using LocalServices.Wire;

namespace LocalServices.Cloud;

/// <summary>
/// The cloud backend stand-in: accounts with identity tokens (anonymous, e-mail and password with their mails in an
/// outbox, and the outside sign-in providers it stands in for, with the social network's graph), the realtime
/// database with value-change streams, server functions called by name (the time stamps, the matchmaking and the
/// account tokens among them), push messaging tokens and topics, the remote configuration and the document store with its recorded matches.
/// </summary>
public sealed class CloudService
{
    /// <summary>Longest body of a server function call: room for the largest batch the functions take.</summary>
    private const long FunctionBodyBytes = 64 * 1024;

    internal CloudService(ServiceDatabase database, CloudOptions options, TimeProvider clock)
    {
        Options = options;
        Tokens = new IdentityTokens(database, options, clock);
        Outbox = new MailOutbox(database, clock);
        Providers = new ProviderIdentities(database, clock);
        Accounts = new CloudAccounts(database, Tokens, Providers, Outbox, options, clock);
        Database = new RealtimeStore(database);
        Functions = new ServerFunctions();
        RemoteConfig = new RemoteConfigStore(database);
        Messaging = new Messaging(database, Tokens);
        Documents = new DocumentStore(database);
        Records = new RecordStore(database, Documents, options.Seed);
        Deletion = new AccountDeletion(database, Database, SessionPath);
        var recordRules = new RecordCollections(RemoteConfig);
        DocumentRoutes = new DocumentRoutes(Documents, Tokens, options, Records, recordRules);
        new MatchmakingFunctions(Records, recordRules).Register(Functions);
        new TimeStampFunctions(new TimeStampStore(database), new ServerCalendar(clock)).Register(Functions);
        new AccountTokenFunctions(database, Providers, Accounts).Register(Functions);
        new ArenaSeasonFunction(options, clock).Register(Functions);
    }

    public CloudOptions Options { get; }

    public IdentityTokens Tokens { get; }

    public CloudAccounts Accounts { get; }

    /// <summary>The outside sign-in providers the stand-in plays.</summary>
    public ProviderIdentities Providers { get; }

    /// <summary>The mails the authentication sends.</summary>
    public MailOutbox Outbox { get; }

    public RealtimeStore Database { get; }

    public ServerFunctions Functions { get; }

    public RemoteConfigStore RemoteConfig { get; }

    public Messaging Messaging { get; }

    public DocumentStore Documents { get; }

    public DocumentRoutes DocumentRoutes { get; }

    /// <summary>Deletes an account with all its data; the other services hear of each deletion.</summary>
    public AccountDeletion Deletion { get; }

    /// <summary>The recorded matches with their adders, reports and draws.</summary>
    public RecordStore Records { get; }

    /// <summary>The node that holds a user's current session id.</summary>
    public string SessionPath(string userId) => $"{RealtimeStore.NormalisePath(Options.SessionRootPath)}/{userId}";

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
                return CloudRequest.Error(refused.Status, refused.Message, refused.Code);
            }
        });
        new AccountRoutes(Accounts, Tokens, Providers, Deletion).Map(routes);
        new SocialGraph(Providers).Map(routes);
        routes.MapGet("/db/{**path}", (HttpContext context, string path) => ReadNode(context, path));
        routes.MapPost("/functions/{name}", CallFunction);
        routes.MapPost("/remoteconfig/fetch", () => Results.Json(new { values = RemoteConfig.ToJson() }));
        DocumentRoutes.Map(routes);
        Messaging.Map(routes);
    }

    private async Task ReadNode(HttpContext context, string path)
    {
        var check = Tokens.Check(BearerToken.From(context.Request));
        if (check.Status != TokenStatus.Valid)
        {
            context.Response.StatusCode = StatusCodes.Status401Unauthorized;
            return;
        }
        if (!MayRead(check.UserId!, path))
        {
            context.Response.StatusCode = StatusCodes.Status403Forbidden;
            return;
        }
        if (context.Request.Query["watch"] != "1")
        {
            context.Response.ContentType = "application/json";
            await context.Response.WriteAsync(Database.GetJson(path));
            return;
        }
        context.Response.ContentType = "text/event-stream";
        context.Response.Headers.CacheControl = "no-cache";
        // The stream ends when the watcher goes away or the service begins to stop, so a stop never waits on it.
        var stopping = context.RequestServices.GetRequiredService<IHostApplicationLifetime>().ApplicationStopping;
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, stopping);
        try
        {
            await context.Response.Body.FlushAsync(ended.Token);
            await foreach (var json in Database.Watch(path, ended.Token))
            {
                await context.Response.WriteAsync($"data: {json}\n\n", ended.Token);
                await context.Response.Body.FlushAsync(ended.Token);
            }
        }
        catch (OperationCanceledException)
        {
            // The watcher went away, or the service stops.
        }
    }

    /// <summary>A user's session node is readable by that user only; other nodes by every signed-in user.</summary>
    private bool MayRead(string userId, string path)
    {
        var sessionRoot = RealtimeStore.NormalisePath(Options.SessionRootPath) + "/";
        var node = RealtimeStore.NormalisePath(path);
        return !node.StartsWith(sessionRoot, StringComparison.Ordinal) || node == SessionPath(userId)
            || node.StartsWith(SessionPath(userId) + "/", StringComparison.Ordinal);
    }

    private async Task<IResult> CallFunction(HttpRequest request, string name)
    {
        var token = BearerToken.From(request);
        var check = Tokens.Check(token);
        if (token is not null && check.Status != TokenStatus.Valid)
        {
            return CloudRequest.Error(StatusCodes.Status401Unauthorized, "invalid identity token");
        }
        if (!Functions.TryGet(name, out var function))
        {
            return CloudRequest.Error(StatusCodes.Status404NotFound, "unknown function");
        }
        var body = await RequestBody.ReadObject(request, FunctionBodyBytes);
        var data = body["data"] switch
        {
            null => new JsonObject(),
            JsonObject values => values,
            _ => throw CallRefusedException.BadInput("data is not an object"),
        };
        return Results.Json(new { result = function(new FunctionCall(check.UserId, data)) });
    }
}
