using kolra.data;
using kolra.data.definitions;

namespace kolra.iap;

/// <summary>
/// A group of the store catalogue, which its packages name by id: whether each package's first purchase pays double,
/// how the group's offer rotates, and whether the player's state of the group is mirrored in the cloud.
/// </summary>
public class IAPPackageGroup : BaseData
{
    public bool x2FirstBuy;
    public RefreshConfig refreshConfig = new();
    public bool layerEnabled;
    public bool sync;
}
