using kolra.data;
using kolra.data.definitions;

namespace kolra.iap;

/// <summary>
/// A layer's reward override of one store package group: the reward sets of its packages, or, when linked, the
/// override another layer of the same layer group holds for the group.
/// </summary>
public class IAPPackageGroupLayer : Cloneable
{
    public string name = BaseData.kDefaultText;
    public int groupId;
    public int iapLinkedLayer = -1;
    public List<IAPPackageLayer> packages = new();
}
