using System.Text.Json.Serialization;
using kolra.data.definitions;
using kolra.meta.rewards;

namespace kolra.iap;

/// <summary>
/// A package of the store catalogue: its store products (the regular one and the one sold during a promotion), the
/// texts shown for it, its stock, whether it is free, how it is offered, its badges and the reward sets a purchase
/// grants.
/// </summary>
public class IAPPackage : BaseData
{
    public const string kRewardName = "Package reward";
    public const string kTextSeparator = " | ";

    public int groupId;
    public string productId = kDefaultText;
    public string displayName = kDefaultText;
    public string description = kDefaultText;
    public IAPProductType type;

    /// <summary>The stock: -1 unlimited, N can be bought N times, 0 sold out.</summary>
    public int quantity = -1;

    /// <summary>The player's copy is offered as soon as it is made.</summary>
    public bool activeOnLoad = true;

    /// <summary>Taken without payment.</summary>
    public bool free;

    /// <summary>Activation starts a promotion of <see cref="promotionDuration"/> minutes.</summary>
    public bool promotedOnActive;

    /// <summary>Always part of a refreshed group that draws a limited number of packages.</summary>
    public bool showAlways;

    /// <summary>The store product sold while a promotion runs; empty for none.</summary>
    public string promotionProductId = string.Empty;
    public string promotionTitle = kDefaultText;
    public string promotionDescription = kDefaultText;
    public int promotionDuration = 300;

    /// <summary>The decoration badge's text; empty for no badge.</summary>
    public string decorContent = string.Empty;

    /// <summary>The sale figure of the sale badge; 0 for no badge.</summary>
    public int saleOff;

    /// <summary>The package owns several reward sets, one of which is drawn for the player at activation.</summary>
    public bool useMultiRewards;
    public List<RewardDetail> rewards = [new(kRewardName)];
    public string trackingId = kDefaultText;

    [JsonConstructor]
    public IAPPackage()
    {
    }

    public IAPPackage(string name, int groupId)
        : base(name)
    {
        this.groupId = groupId;
    }

    /// <summary>Whether the package names a promotion product.</summary>
    [JsonIgnore]
    public bool HasPromotionProduct => !string.IsNullOrEmpty(promotionProductId);

    public override string ToString() => name + kTextSeparator + productId;
}
