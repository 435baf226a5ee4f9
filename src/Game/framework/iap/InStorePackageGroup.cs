using System.Text.Json.Serialization;

namespace kolra;

/// <summary>One catalogue group in the player's hands; it holds no state of its own.</summary>
public sealed class InStorePackageGroup : GroupObject<IAPPackageGroup>
{
    [JsonConstructor]
    public InStorePackageGroup()
    {
    }

    public InStorePackageGroup(IAPPackageGroup detail)
        : base(detail)
    {
    }

    protected override IAPPackageGroup? GetDetail() => IAPPackageAsset.Ins?.FindGroup(Id);
}
