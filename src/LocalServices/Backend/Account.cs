namespace LocalServices.Backend;

/// <summary>One player account of the backend stand-in, stored as one document.</summary>
public sealed class Account
{
    public string UserId { get; set; } = string.Empty;

    public string DeviceId { get; set; } = string.Empty;

    public string Name { get; set; } = string.Empty;

    public string Email { get; set; } = string.Empty;

    public int Zek { get; set; }

    public int Cgc { get; set; }

    public int Igc { get; set; }

    public int Energy { get; set; }

    /// <summary>The day of the services' clock whose energy refill the account had.</summary>
    public DateTime EnergyDay { get; set; }

    public int HeroExp { get; set; }

    public int Level { get; set; } = 1;

    public int Experience { get; set; }

    public int RankingPoint { get; set; }

    public int CurrentMedal { get; set; }

    public int TotalCoopEarnedCgc { get; set; }

    public int RefeshIapShopCount { get; set; }

    public int RefeshIgcShopCount { get; set; }

    public int RefeshRentShopCount { get; set; }

    /// <summary>The shop day (its naming midnight in Unix seconds) of the three refresh counts.</summary>
    public long RefreshCountDay { get; set; }

    public int AccountType { get; set; }

    public string WalletAddress { get; set; } = string.Empty;

    public string CountryCode { get; set; } = string.Empty;

    public string GuildId { get; set; } = string.Empty;

    public string TournamentId { get; set; } = string.Empty;

    public string SessionId { get; set; } = string.Empty;

    /// <summary>The ban reason of a banned account; none while the account may play.</summary>
    public int? BanReason { get; set; }

    public int NameChanges { get; set; }

    public int PingCount { get; set; }

    public List<InventoryItem> Inventory { get; set; } = [];

    public List<int> ClaimedSocialRewards { get; set; } = [];
}

public sealed record InventoryItem(int ItemId, string ItemName, int Quantity);

public sealed record Guild(string Id, string Owner, string Name, string Banner, string Avatar, float RankingPoint, int Rank);
