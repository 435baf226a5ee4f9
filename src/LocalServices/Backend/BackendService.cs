using Backend.Contract;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.Events;
using LocalServices.Backend.Handlers;
using LocalServices.Backend.Matches;
using LocalServices.Backend.Pictures;
using LocalServices.Backend.Purchases;
using LocalServices.Backend.Quests;
using LocalServices.Backend.Shops;
using LocalServices.Backend.Tournaments;
using LocalServices.Cloud;
using LocalServices.Storage;
using LocalServices.Wire;
using Microsoft.AspNetCore.Http.Features;
using Wire;

namespace LocalServices.Backend;

/// <summary>
/// The game backend stand-in. A backend address is the base, "/", the action, and for a GET "/" and the query pairs;
/// a POST carries a URL-encoded form, plain or enciphered. The bearer token is an identity token of the cloud stand-in.
/// </summary>
public sealed class BackendService
{
    /// <summary>Longest form a backend action takes; the game's forms are a few short fields.</summary>
    private const long MaxFormBytes = 16 * 1024;


    private readonly ServiceDatabase _database;
    private readonly BackendRoutes _routes = new();

    internal BackendService(ServiceDatabase database, BackendOptions options, CloudService cloud, byte[] storePublicKey, TimeProvider clock,
        IReadOnlyList<IBackendCallFilter> filters)
    {
        _database = database;
        Options = options;
        Filters = filters;
        Cloud = cloud;
        Clock = clock;
        Accounts = new AccountStore(database, options);
        Documents = new BackendDocuments(database);
        Ledger = new BackendLedger(Accounts);
        Replies = new RequestReplies(database, clock);
        Heroes = new HeroCollections(database, Documents, Ledger, HeroCatalogue.Shipped(), options.Seed);
        Matches = new MatchStore(database, clock);
        MatchPayments = new MatchPayments(Ledger, Accounts, MatchCatalogue.Shipped());
        RankedPlay = new RankedPlay(database, clock);
        Ranking = RankingCatalogue.Shipped();
        Tournaments = new TournamentStore(database, cloud.Database);
        Quests = new QuestProgress(Documents, clock, QuestCatalogue.Shipped());
        Events = new EventProgress(Documents, Ledger, clock, EventCatalogue.Shipped());
        Quests.Counted += Events.Count;
        EventShop = new EventShop(Events.Catalogue, clock);
        Campaign = CampaignCatalogue.Shipped();
        Campaign.PublishStaminaLimits(cloud.RemoteConfig);
        Levels = new AccountLevels(Accounts, Quests.Catalogue.Levels);
        Rewards = new RewardGranter(Ledger, Heroes, Documents, Levels);
        OnlineTimes = new OnlineTimes(Documents, clock);
        Shops = new ShopPurchases(database, Documents, Ledger, Rewards, Quests, clock);
        HeroShops = new HeroShops(database, Documents, Ledger, Heroes, Accounts, options, clock);
        Purchases = new StorePurchaseVerifier(database, storePublicKey, this);
        Mail = new Mailboxes(Documents, clock);
        Broadcasts = new Broadcasts(Documents, cloud.Database);
        Support = new SupportRequests(database);
        new AccountHandlers(this).Map(_routes);
        new CountryLookupHandlers(this).Map(_routes);
        new SupportHandlers(this).Map(_routes);
        new CampaignHandlers(this).Map(_routes);
        new EventHandlers(this).Map(_routes);
        new ItemShopHandlers(this).Map(_routes);
        new OfferHandlers(this).Map(_routes);
        new DailyLoginHandlers(this).Map(_routes);
        new QuestHandlers(this).Map(_routes);
        new PeriodQuestHandlers(this).Map(_routes);
        new LevelRewardHandlers(this).Map(_routes);
        new OnlineRewardHandlers(this).Map(_routes);
        new HeroShopHandlers(this).Map(_routes);
        new VerifyHandlers(this).Map(_routes);
        new HeroHandlers(this).Map(_routes);
        new SoulStoneExchangeHandlers(this).Map(_routes);
        new HeroUpgradeHandlers(this).Map(_routes);
        new SummonHandlers(this).Map(_routes);
        new EmojiHandlers(this).Map(_routes);
        new WorldBossHandlers(this).Map(_routes);
        new HeroSkinHandlers(this).Map(_routes);
        new MapSkinHandlers(this).Map(_routes);
        new MailHandlers(this).Map(_routes);
        new NewsHandlers(this).Map(_routes);
        new LeaderboardHandlers(this).Map(_routes);
        new MatchHandlers(this).Map(_routes);
        new MatchEndHandlers(this).Map(_routes);
        new ChallengeHandlers(this).Map(_routes);
        new TournamentHandlers(this).Map(_routes);
        new TrophyFunction(this).Register(cloud.Functions);
        new DiagnosticHandlers().Map(_routes);
        new ServerHandlers(options).Map(_routes);
    }

    public BackendOptions Options { get; }

    public CloudService Cloud { get; }

    public TimeProvider Clock { get; }

    public AccountStore Accounts { get; }

    /// <summary>The state of the call families beyond the account: per player and shared catalogues.</summary>
    public BackendDocuments Documents { get; }

    /// <summary>Every change of a player's balances and items.</summary>
    public BackendLedger Ledger { get; }

    /// <summary>The answers kept by request id, so that a repeated request counts once.</summary>
    public RequestReplies Replies { get; }

    /// <summary>The players' hero cards and the hero catalogue.</summary>
    public HeroCollections Heroes { get; }

    /// <summary>The registered matches and the decks the players played last.</summary>
    public MatchStore Matches { get; }

    /// <summary>The ranking by rank points and the ranked match history.</summary>
    public RankedPlay RankedPlay { get; }

    /// <summary>The reward tables of the rankings and the rules of world boss plays and tournaments.</summary>
    public RankingCatalogue Ranking { get; }

    /// <summary>The tournaments and their brackets.</summary>
    public TournamentStore Tournaments { get; }

    /// <summary>What decided matches pay, by the match catalogue.</summary>
    public MatchPayments MatchPayments { get; }

    /// <summary>The players' quest progress, counted from what the server sees, and the quest catalogue.</summary>
    public QuestProgress Quests { get; }

    /// <summary>The timed event and each player's part in its running run.</summary>
    public EventProgress Events { get; }

    public EventShop EventShop { get; }

    public CampaignCatalogue Campaign { get; }

    /// <summary>The players' account levels, which follow the experience granted.</summary>
    public AccountLevels Levels { get; }

    /// <summary>Grants catalogue rewards of every kind.</summary>
    public RewardGranter Rewards { get; }

    /// <summary>The players' online time of the day, counted from their pings.</summary>
    public OnlineTimes OnlineTimes { get; }

    /// <summary>The item shops' purchases and the shop catalogue.</summary>
    public ShopPurchases Shops { get; }

    /// <summary>The hero shops' lists, purchases, rentals and refreshes.</summary>
    public HeroShops HeroShops { get; }

    /// <summary>The verification of store purchases and what they grant.</summary>
    public StorePurchaseVerifier Purchases { get; }

    /// <summary>The players' mailboxes, which the services' operators send mails to.</summary>
    public Mailboxes Mail { get; }

    /// <summary>The ticker's broadcast messages.</summary>
    public Broadcasts Broadcasts { get; }

    public SupportRequests Support { get; }

    /// <summary>The end reports waiting for the other side's.</summary>
    public MatchWaits MatchWaits { get; } = new();

    /// <summary>The filters run around every call that matched a route, the first outermost.</summary>
    public IReadOnlyList<IBackendCallFilter> Filters { get; }

    /// <summary>Runs the work, the cloud's stores included, as one unit of work of the shared store.</summary>
    internal T InTransaction<T>(Func<T> work) => _database.InTransaction(work);

    /// <summary>Runs the action once the current unit of work is committed; outside one, now.</summary>
    internal void AfterCommit(Action action) => _database.AfterCommit(action);

    internal void Map(WebApplication app)
    {
        new BannerPictures(this).Map(app);
        app.Map("/{**path}", Handle);
    }

    private async Task Handle(HttpContext context)
    {
        var answer = await Answer(context);
        context.Response.StatusCode = answer.Status;
        if (answer.Body.Length > 0)
        {
            context.Response.ContentType = answer.ContentType;
            await context.Response.WriteAsync(answer.Body, context.RequestAborted);
        }
    }

    private async Task<BackendAnswer> Answer(HttpContext context)
    {
        var request = context.Request;
        var target = context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget;
        var queryStart = target.IndexOf('?');
        var pathText = (queryStart < 0 ? target : target[..queryStart]).TrimStart('/');
        var segments = pathText.Split('/').ToList();
        var query = new List<KeyValuePair<string, string>>();
        if (request.Method == HttpMethods.Get)
        {
            query.AddRange(WirePairs.Parse(segments[^1]));
            segments.RemoveAt(segments.Count - 1);
        }
        else if (segments.Count > 0 && segments[^1].Length == 0)
        {
            segments.RemoveAt(segments.Count - 1);
        }
        if (queryStart >= 0)
        {
            query.AddRange(WirePairs.Parse(target[(queryStart + 1)..]));
        }
        var match = _routes.Match(request.Method, segments.Select(WirePairs.Decode).ToList());
        if (match is not { } found)
        {
            return BackendAnswer.Error(StatusCodes.Status404NotFound, ResponseCode.REQUEST_ERROR, "unknown action");
        }
        var route = found.Route;
        Func<Task<BackendAnswer>> answer = () => Accepted(context, route, found.Arguments, query);
        for (var i = Filters.Count - 1; i >= 0; i--)
        {
            var filter = Filters[i];
            var next = answer;
            answer = () => filter.Filter(route.Template, next, context.RequestAborted);
        }
        return await answer();
    }

    /// <summary>The answer to a call of the route once the filters let it through: version gate, form, request id, caller.</summary>
    private async Task<BackendAnswer> Accepted(HttpContext context, BackendRoute route, List<string> arguments,
        List<KeyValuePair<string, string>> query)
    {
        var request = context.Request;
        if (route.Access != RouteAccess.Public && Closed(request.Headers[BackendWire.VersionHeader].ToString()) is { } closed)
        {
            return closed;
        }
        var form = await ReadForm(request);
        var encrypted = EncryptedForm.IsEncrypted(form);
        if (encrypted)
        {
            var deciphered = EncryptedForm.Decipher(form, Options.XxteaKey);
            if (deciphered is null)
            {
                return BackendAnswer.Error(StatusCodes.Status400BadRequest, ResponseCode.REQUEST_ERROR, "the encrypted form cannot be read");
            }
            form = deciphered;
        }
        var requestId = request.Headers[BackendWire.RequestIdHeader].ToString();
        if (requestId.Length > RequestReplies.MaxIdLength)
        {
            return BackendAnswer.Error(StatusCodes.Status400BadRequest, ResponseCode.REQUEST_ERROR, "the request id is too long");
        }
        var call = new BackendCall
        {
            Method = request.Method,
            Route = route.Template,
            Arguments = arguments,
            Query = query,
            Form = form,
            Encrypted = encrypted,
            Token = BearerToken.From(request),
            GameVersion = request.Headers[BackendWire.VersionHeader].ToString(),
            Platform = request.Headers[BackendWire.PlatformHeader].ToString(),
            BaseUrl = $"{request.Scheme}://{request.Host}/",
            RequestId = requestId.Length == 0 ? null : requestId,
        };
        try
        {
            return Authorise(call, route.Access) ?? await Handle(route, call);
        }
        catch (CallRefusedException refused)
        {
            return BackendAnswer.Refused(refused);
        }
    }

    /// <summary>
    /// The answer of a game call while the server is under maintenance (503) or to a client older than the minimum
    /// version (426; a version that is not a number counts as 0); none when the call may go on.
    /// </summary>
    private BackendAnswer? Closed(string version)
    {
        if (Options.UnderMaintenance)
        {
            return BackendAnswer.Bare(StatusCodes.Status503ServiceUnavailable);
        }
        if (Options.MinimumGameVersion > 0
            && (!int.TryParse(version, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var build)
                || build < Options.MinimumGameVersion))
        {
            return BackendAnswer.Bare(StatusCodes.Status426UpgradeRequired);
        }
        return null;
    }

    /// <summary>A caller's POST with a request id is answered once per id; a repeat gets the kept answer.</summary>
    private async Task<BackendAnswer> Handle(BackendRoute route, BackendCall call)
    {
        var replayed = call is { Method: "POST", RequestId: not null, UserId.Length: > 0 };
        if (route.AsyncHandler is { } handle)
        {
            return replayed ? await Replies.AnswerAsync(call.UserId, route.Template, call.RequestId!, () => handle(call)) : await handle(call);
        }
        return replayed ? Replies.Answer(call.UserId, route.Template, call.RequestId!, () => route.Handler!(call)) : route.Handler!(call);
    }

    /// <summary>Null when the caller may go on; else the answer that refuses it.</summary>
    private BackendAnswer? Authorise(BackendCall call, RouteAccess access)
    {
        if (access == RouteAccess.Public)
        {
            return null;
        }
        var check = Cloud.Tokens.Check(call.Token);
        switch (check.Status)
        {
            case TokenStatus.Unknown:
                return BackendAnswer.Bare(StatusCodes.Status401Unauthorized);
            case TokenStatus.Expired:
                return BackendAnswer.Error(StatusCodes.Status403Forbidden, ResponseCode.TOKEN_EXPIRED, "token expired");
        }
        call.UserId = check.UserId!;
        call.TokenExpiresAt = check.ExpiresAt;
        if (access != RouteAccess.Account)
        {
            return null;
        }
        call.Account = Accounts.Find(call.UserId);
        return call.Account is null
            ? BackendAnswer.Error(StatusCodes.Status404NotFound, ResponseCode.USER_NOT_FOUND, "user not found")
            : null;
    }

    private static async Task<List<KeyValuePair<string, string>>> ReadForm(HttpRequest request)
    {
        if (request.Method != HttpMethods.Post || !request.HasFormContentType)
        {
            return [];
        }
        return WirePairs.ParseForm(await RequestBody.ReadText(request, MaxFormBytes));
    }
}
