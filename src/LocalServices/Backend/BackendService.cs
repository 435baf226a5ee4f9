using LocalServices.Ads;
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
using Microsoft.AspNetCore.Routing.Matching;

namespace LocalServices.Backend;

/// <summary>
/// The game backend stand-in. A backend address is the base, "/", the action, and for a GET "/" and the query pairs;
/// a POST carries a URL-encoded form, plain or enciphered. The bearer token is an identity token of the cloud stand-in.
/// </summary>
public sealed class BackendService
{
    /// <summary>The families of backend actions, each mapped into its own route group.</summary>
    private static readonly Type[] s_families =
    [
        typeof(AccountHandlers),
        typeof(CountryLookupHandlers),
        typeof(SupportHandlers),
        typeof(CampaignHandlers),
        typeof(EventHandlers),
        typeof(ItemShopHandlers),
        typeof(OfferHandlers),
        typeof(ChestShopHandlers),
        typeof(DailyLoginHandlers),
        typeof(DailyGiftHandlers),
        typeof(QuestHandlers),
        typeof(PeriodQuestHandlers),
        typeof(LeaderboardQuestHandlers),
        typeof(LevelRewardHandlers),
        typeof(OnlineRewardHandlers),
        typeof(HeroShopHandlers),
        typeof(VerifyHandlers),
        typeof(HeroHandlers),
        typeof(SoulStoneExchangeHandlers),
        typeof(HeroUpgradeHandlers),
        typeof(SummonHandlers),
        typeof(GatchaHandlers),
        typeof(EmojiHandlers),
        typeof(WorldBossHandlers),
        typeof(HeroSkinHandlers),
        typeof(MapSkinHandlers),
        typeof(MailHandlers),
        typeof(NewsHandlers),
        typeof(LeaderboardHandlers),
        typeof(MatchHandlers),
        typeof(MatchEndHandlers),
        typeof(ChallengeHandlers),
        typeof(TournamentHandlers),
        typeof(DiagnosticHandlers),
        typeof(DevelopmentHandlers),
        typeof(ServerHandlers),
    ];

    private readonly BackendCallFilter _calls;

    internal BackendService(ServiceDatabase database, BackendOptions options, CloudService cloud, byte[] storePublicKey, TimeProvider clock,
        IReadOnlyList<IBackendCallFilter> filters)
    {
        Options = options;
        Filters = filters;
        Cloud = cloud;
        Clock = clock;
        Accounts = new AccountStore(database, options);
        Documents = new BackendDocuments(database);
        Ledger = new BackendLedger(Accounts);
        Replies = new RequestReplies(database, clock);
        Heroes = new HeroCollections(Documents, Ledger, HeroCatalogue.Shipped(), options.Seed);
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
        Energy = new DailyEnergy(clock, Accounts, Heroes);
        DailyEnergy.Publish(cloud.RemoteConfig);
        Levels = new AccountLevels(Accounts, Quests.Catalogue.Levels);
        Rewards = new RewardGranter(Ledger, Heroes, Documents, Levels, clock);
        OnlineTimes = new OnlineTimes(Documents, clock);
        AdTickets = new AdViewTickets(database);
        LoginDays = new LoginDays(Documents, clock);
        Shops = new ShopPurchases(database, Documents, Ledger, Accounts, Rewards, Quests, AdTickets, clock, options.Seed);
        HeroShops = new HeroShops(database, Documents, Ledger, Heroes, Accounts, AdTickets, options, clock);
        UnitOfWork = new BackendUnitOfWork(database);
        CosmeticSales = new CosmeticSales(UnitOfWork, Ledger, Rewards);
        Purchases = new StorePurchaseVerifier(database, storePublicKey, this);
        Mail = new Mailboxes(Documents, clock);
        Broadcasts = new Broadcasts(Documents, cloud.Database);
        Support = new SupportRequests(database);
        _ = new AccountDeletions(database, cloud.Deletion);
        new TrophyFunction(this).Register(cloud.Functions);
        _calls = new BackendCallFilter(options, cloud.Tokens, Accounts, Replies, filters);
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

    /// <summary>The daily refill of the players' energy.</summary>
    public DailyEnergy Energy { get; }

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

    /// <summary>The tickets of the rewarded adverts each player watched to their ends, redeemed by the advert rewards.</summary>
    public AdViewTickets AdTickets { get; }

    /// <summary>The server days each player was seen on, towards the login-day gifts.</summary>
    public LoginDays LoginDays { get; }

    /// <summary>The item shops' purchases and the shop catalogue.</summary>
    public ShopPurchases Shops { get; }

    /// <summary>The hero shops' lists, purchases, rentals and refreshes.</summary>
    public HeroShops HeroShops { get; }

    /// <summary>The units of work over the shared store.</summary>
    public BackendUnitOfWork UnitOfWork { get; }

    /// <summary>The sales of emoji and skins, owned once each.</summary>
    public CosmeticSales CosmeticSales { get; }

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

    /// <summary>
    /// The backend's services: the policy that matches an action exactly, the stores and catalogues
    /// the handlers take, and the handler families.
    /// </summary>
    internal void Register(IServiceCollection services)
    {
        services.AddSingleton<MatcherPolicy, BackendRoutePolicy>();
        services.AddSingleton(Options).AddSingleton(Cloud).AddSingleton(Clock).AddSingleton(UnitOfWork).AddSingleton(Accounts)
            .AddSingleton(Documents).AddSingleton(Ledger).AddSingleton(Heroes).AddSingleton(Energy).AddSingleton(Matches).AddSingleton(RankedPlay)
            .AddSingleton(Ranking).AddSingleton(Tournaments).AddSingleton(MatchPayments).AddSingleton(Quests).AddSingleton(Events)
            .AddSingleton(EventShop).AddSingleton(Campaign).AddSingleton(Levels).AddSingleton(Rewards).AddSingleton(OnlineTimes)
            .AddSingleton(LoginDays).AddSingleton(AdTickets).AddSingleton(Shops).AddSingleton(HeroShops).AddSingleton(Purchases).AddSingleton(Mail).AddSingleton(Support)
            .AddSingleton(MatchWaits).AddSingleton(CosmeticSales);
        foreach (var family in s_families)
        {
            services.AddSingleton(family);
        }
    }

    internal void Map(WebApplication app)
    {
        new BannerPictures(this).Map(app);
        app.MapBackendCalls(_calls);
    }
}
