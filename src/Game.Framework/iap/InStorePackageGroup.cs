using System.Text.Json.Serialization;
using kolra.data.definitions;
using kolra.meta.rewards;

namespace kolra.iap;

/// <summary>One catalogue group in the player's hands: its layer and the time of its next refresh.</summary>
public sealed class InStorePackageGroup : GroupObject<IAPPackageGroup>
{
    public const string kNoGroupText = "Unknown package group";

    public int layerId = -1;
    public SynchronizableTime refreshTime = new();

    /// <summary>The catalogue's override of the group in <see cref="layerId"/>, filled on first use; never saved.</summary>
    [JsonIgnore]
    public IAPPackageGroupLayer? groupLayer;

    [JsonConstructor]
    public InStorePackageGroup()
    {
    }

    public InStorePackageGroup(IAPPackageGroup detail)
        : base(detail)
    {
        refreshTime = new SynchronizableTime(detail.id);
    }

    /// <summary>The catalogue group rotates its offer.</summary>
    [JsonIgnore]
    public bool Refreshable => Detail?.refreshConfig.enabled ?? false;

    /// <summary>Seconds from now to the next refresh.</summary>
    [JsonIgnore]
    public double LastSeconds => refreshTime.DiffSeconds;

    /// <summary>
    /// The reward sets that apply to the catalogue package in this group: the layer's entry for the package when the
    /// group has a layer with an override that lists it, else the package's own.
    /// </summary>
    public List<RewardDetail> GetRewards(IAPPackage package)
    {
        if (layerId == -1)
        {
            return package.rewards;
        }
        groupLayer ??= IAPPackageAsset.Ins?.GetIAPGroupLayer(layerId, Id);
        return groupLayer?.packages.Find(entry => entry.iapPackageId == package.id)?.rewards ?? package.rewards;
    }

    /// <summary>Takes the catalogue's active layer (-1 when there is none) and its override of the group.</summary>
    public void UpdateLayer()
    {
        layerId = IAPPackageAsset.Ins?.GetActiveLayer()?.id ?? -1;
        groupLayer = IAPPackageAsset.Ins?.GetIAPGroupLayer(layerId, Id);
    }

    public override string ToString() => Detail?.name ?? kNoGroupText;

    protected override IAPPackageGroup? GetDetail() => IAPPackageAsset.Ins?.FindGroup(Id);
}
