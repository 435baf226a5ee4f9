using kolra.data;
using kolra.data.definitions;

namespace kolra.iap;

/// <summary>A layer's variant of one store package group: the ids of its packages, or another layer's when linked.</summary>
public class IAPPackageGroupLayer : Cloneable
{
    public string name = BaseData.kDefaultText;
    public int groupId;
    public int iapLinkedLayer = -1;
    public List<int> packages = new();
}
