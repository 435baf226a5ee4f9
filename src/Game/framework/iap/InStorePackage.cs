using System.Text.Json.Serialization;

namespace kolra;

/// <summary>
/// The player's copy of one catalogue package: whether it is offered, the stock left, the rewards drawn for this
/// player, and the reward set a purchase grants. It keeps no promotion state.
/// </summary>
public sealed class InStorePackage : DataObject<IAPPackage>
{
    public bool active;

    /// <summary>The stock left: -1 unlimited, 0 sold out.</summary>
    public int quantity = -1;

    /// <summary>Rewards drawn for this player; when there are any, a purchase grants these.</summary>
    public List<BaseReward> rewards = new();

    [JsonIgnore]
    private RewardDetail? _rewardDetail;

    [JsonConstructor]
    public InStorePackage()
    {
    }

    /// <summary>A copy with the catalogue's stock, offered at once when the catalogue package is active on load.</summary>
    public InStorePackage(IAPPackage package)
        : base(package)
    {
        quantity = package.quantity;
        active = package.activeOnLoad;
    }

    /// <summary>Offered, and not sold out.</summary>
    [JsonIgnore]
    public bool Available => active && quantity != 0;

    /// <summary>
    /// The set a purchase grants, resolved once: a set made of <see cref="rewards"/> when it holds any, else the
    /// catalogue package's first reward set; none when the package is not in the catalogue or has no set.
    /// </summary>
    [JsonIgnore]
    public RewardDetail? RewardDetail => _rewardDetail ??= rewards.Count > 0 ? new RewardDetail(rewards) : Detail?.rewards.FirstOrDefault();

    protected override IAPPackage? GetDetail() => IAPPackageAsset.Ins?.Find(detailId);
}
