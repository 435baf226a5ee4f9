using System.Text.Json.Serialization;
using kolra.data.definitions;

namespace kolra.iap;

/// <summary>One catalogue group in the player's hands: its layer and the time of its next refresh.</summary>
public sealed class InStorePackageGroup : GroupObject<IAPPackageGroup>
{
    public const string kNoGroupText = "Unknown package group";

    public int layerId = -1;
    public SynchronizableTime refreshTime = new();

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

    public override string ToString() => Detail?.name ?? kNoGroupText;

    protected override IAPPackageGroup? GetDetail() => IAPPackageAsset.Ins?.FindGroup(Id);
}
