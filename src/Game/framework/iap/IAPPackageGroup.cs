namespace kolra;

/// <summary>A group of the store catalogue, which its packages name by id; it holds no settings of its own.</summary>
public class IAPPackageGroup : BaseData
{
}
