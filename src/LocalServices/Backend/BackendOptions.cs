namespace LocalServices.Backend;

public sealed class BackendOptions
{
    /// <summary>Port of the backend stand-in; 0 picks a free one.</summary>
    public int Port { get; set; }

    /// <summary>Key of the game's encrypted forms; the same setting as the game's.</summary>
    public string XxteaKey { get; set; } = "hd-local-form-key";

    /// <summary>Balances of an account when its first login creates it.</summary>
    public int StartingIgc { get; set; }

    public int StartingCgc { get; set; }

    public int StartingZek { get; set; }

    public int StartingEnergy { get; set; }

    /// <summary>Campaign stamina of a new player.</summary>
    public int StartingStamina { get; set; } = 30;

    /// <summary>Gold of each day's reward.</summary>
    public int DailyIgcReward { get; set; } = 100;

    /// <summary>Country reported for players whose country is not known.</summary>
    public string DefaultCountryCode { get; set; } = "US";

    /// <summary>The backend services the server list names, in its order; empty names this backend alone.</summary>
    public List<ServiceEntry> ServiceNames { get; set; } = [];

    /// <summary>The server the review address names for every app version; empty answers that there is none.</summary>
    public string ReviewServer { get; set; } = string.Empty;

    /// <summary>The game configuration answered to every client.</summary>
    public int ConfigGameVersion { get; set; } = 1;

    public int ConfigCurrentSeason { get; set; } = 1;

    public int ShopRefreshPrice { get; set; } = 50;

    public List<int> IgcPrice { get; set; } = [];

    /// <summary>The gold of the gold pack cards, in card order: the currency shop's gold packs sold for money.</summary>
    public List<int> IgcPackage { get; set; } = [1000, 5500, 12000];

    /// <summary>Rental prices in ZEK by hero rarity (C 0, R 1, SR 2, SSR 3) for 7, 14 and 30 days.</summary>
    public List<int> RentPrice7Days { get; set; } = [20, 50, 120, 300];

    public List<int> RentPrice14Days { get; set; } = [35, 90, 220, 550];

    public List<int> RentPrice30Days { get; set; } = [60, 160, 400, 1000];

    public string CurrentEvent { get; set; } = string.Empty;

    public string CustomEvent { get; set; } = string.Empty;

    /// <summary>Gold granted once per social network the player follows, and how many networks there are.</summary>
    public int SocialRewardIgc { get; set; } = 50;

    public int SocialNetworkCount { get; set; } = 3;

    /// <summary>Answers the developer calls (the event's test spin, the currency and rank grants); off on every shipped profile.</summary>
    public bool DeveloperCalls { get; set; }

    /// <summary>
    /// Server days before its first read that a new login calendar starts, so that its earlier days stand missed; 0
    /// (every shipped profile) starts it on that day.
    /// </summary>
    public int LoginCalendarLeadDays { get; set; }

    /// <summary>Seed of the backend's random draws (transcendence rolls, summons).</summary>
    public int Seed { get; set; } = 20260101;

    /// <summary>How long the first end report of a match of two accounts waits for the other side's before it stands alone.</summary>
    public double MatchReportWaitSeconds { get; set; } = 10;

    /// <summary>Whether challenge matches may be played (on unless switched off); the login and the challenge check tell the client.</summary>
    public bool ChallengesEnabled { get; set; } = true;

    /// <summary>While set, every game call is answered 503: the server is under maintenance.</summary>
    public bool UnderMaintenance { get; set; }

    /// <summary>The lowest build number a client may call with; an older one is answered 426. 0 admits every client.</summary>
    public int MinimumGameVersion { get; set; }

    /// <summary>CGC a player pays for each change of name after the first, which is free.</summary>
    public int NameChangePrice { get; set; } = 100;
}
