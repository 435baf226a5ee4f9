using System.Text.Json.Serialization;
using kolra.data;
using kolra.data.definitions;
using kolra.meta.rewards;

namespace kolra.iap;

/// <summary>A layer's reward sets for one catalogue package, which replace the package's own in that layer.</summary>
public class IAPPackageLayer : Cloneable
{
    public string name = BaseData.kDefaultText;
    public int iapPackageId;
    public List<RewardDetail> rewards = new();

    [JsonIgnore]
    private IAPPackage? _package;

    /// <summary>The catalogue package the entry names, looked up on first use and kept.</summary>
    [JsonIgnore]
    public IAPPackage? IAPPackage => _package ??= IAPPackageAsset.Ins?.Find(iapPackageId);
}
