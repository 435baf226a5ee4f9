using System.Globalization;

namespace kolra.iap;

/// <summary>A package of the store catalogue, by id.</summary>
public readonly record struct IAPPackageId(int id)
{
    public override string ToString() => id.ToString(CultureInfo.InvariantCulture);
}
