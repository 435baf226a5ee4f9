using System.Text.Json.Serialization;
using Engine;
using kolra.data.definitions;
using kolra.meta.rewards;
using kolra.userdata;

namespace kolra.iap;

/// <summary>
/// The player's copy of one catalogue package: whether it is offered, the stock left, the times bought, the end of its
/// promotion, the rewards drawn for this player, and the reward set a purchase grants.
/// </summary>
public sealed class InStorePackage : DataObject<IAPPackage>
{
    public bool active;

    /// <summary>The stock left: -1 unlimited, 0 sold out.</summary>
    public int quantity = -1;
    public int purchaseCount;
    public DateTimeOffset promotionEndTime;

    /// <summary>Rewards drawn for this player; when there are any, a purchase grants these.</summary>
    public List<BaseReward> rewards = new();

    [JsonIgnore]
    private RewardDetail? _rewardDetail;

    [JsonConstructor]
    public InStorePackage()
    {
    }

    /// <summary>A copy with the catalogue's stock and no running promotion, activated at once when the catalogue package is active on load.</summary>
    public InStorePackage(IAPPackage package)
        : base(package)
    {
        quantity = package.quantity;
        promotionEndTime = LocalCalendar.TodayPlusDays(-1);
        if (package.activeOnLoad)
        {
            Activate();
        }
    }

    /// <summary>Offered, and not sold out.</summary>
    [JsonIgnore]
    public bool Available => active && quantity != 0;

    [JsonIgnore]
    public bool OutStock => quantity == 0;

    [JsonIgnore]
    public bool InPromotion => promotionEndTime > Time.UtcNow;

    /// <summary>Seconds from now to the promotion's end; negative once it is over.</summary>
    [JsonIgnore]
    public double PromotionLastSeconds => (promotionEndTime - Time.UtcNow).TotalSeconds;

    /// <summary>The store product sold now: the promotion product while the promotion runs, else the regular one.</summary>
    [JsonIgnore]
    public string AvailableProductId => InPromotion && Detail is { HasPromotionProduct: true } detail ? detail.promotionProductId : OriginProductId;

    [JsonIgnore]
    public string OriginProductId => Detail?.productId ?? string.Empty;

    [JsonIgnore]
    public int GroupId => Detail?.groupId ?? -1;

    /// <summary>Whether a purchase of this copy now pays double: its group doubles first buys and it was never bought.</summary>
    [JsonIgnore]
    public bool DoublesNextBuy => purchaseCount == 0 && IAPPackageAsset.Ins?.FindGroup(GroupId) is { x2FirstBuy: true };

    /// <summary>The player's copy of the package's group; none while the store holds no such group.</summary>
    [JsonIgnore]
    public InStorePackageGroup? Group => LocalData.Get<UserStore>()?.FindGroup(GroupId);

    /// <summary>
    /// The set a purchase grants, resolved once: a set made of <see cref="rewards"/> when it holds any, else the first
    /// of the reward sets that apply to the package in its group (the layer's, else the package's own); none when the
    /// package is not in the catalogue or has no set.
    /// </summary>
    [JsonIgnore]
    public RewardDetail? RewardDetail => _rewardDetail ??= rewards.Count > 0 ? new RewardDetail(rewards) : RewardSets()?.FirstOrDefault();

    /// <summary>Offers the copy: starts its promotion when the catalogue asks and draws its rewards; false when it was offered already.</summary>
    public bool Activate()
    {
        if (active)
        {
            return false;
        }
        active = true;
        if (Detail is { promotedOnActive: true } detail)
        {
            promotionEndTime = Time.UtcNow.AddMinutes(detail.promotionDuration);
        }
        DrawMultiRewards();
        return true;
    }

    /// <summary>Counts one purchase and takes one from a limited stock (never below 0).</summary>
    public void UpdateBuy()
    {
        purchaseCount++;
        if (quantity > 0)
        {
            quantity--;
        }
    }

    /// <summary>Draws the copy's rewards anew.</summary>
    public void RefreshRewards()
    {
        _rewardDetail = null;
        rewards.Clear();
        DrawMultiRewards();
    }

    protected override IAPPackage? GetDetail() => IAPPackageAsset.Ins?.Find(detailId);

    /// <summary>The reward sets that apply to the catalogue package in its group; none when the package is not in the catalogue.</summary>
    private List<RewardDetail>? RewardSets() => Detail is not { } detail ? null : Group?.GetRewards(detail) ?? detail.rewards;

    /// <summary>For a package of several reward sets, the copy's rewards become clones of one set drawn from the world's random stream.</summary>
    private void DrawMultiRewards()
    {
        if (Detail is not { useMultiRewards: true } || RewardSets() is not { Count: > 0 } sets)
        {
            return;
        }
        var set = sets[GameRandom.Range(0, sets.Count)];
        rewards.Clear();
        _rewardDetail = null;
        foreach (var reward in set.chests.Cast<BaseReward>().Concat(set.currencies).Concat(set.items).Concat(set.stats))
        {
            rewards.Add((BaseReward)reward.Clone());
        }
    }
}
