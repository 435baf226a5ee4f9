namespace kolra.remotedata;

/// <summary>One stat-progress road with its free and premium reward steps.</summary>
public sealed class RemoteProgressGroup
{
    public int Id { get; set; }

    public bool PremiumUnlocked { get; set; }

    public List<int> CanClaims { get; set; } = [];

    public List<int> Claimeds { get; set; } = [];

    public List<int> PremiumCanClaims { get; set; } = [];

    public List<int> PremiumClaimeds { get; set; } = [];
}
