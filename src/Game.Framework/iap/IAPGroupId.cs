using System.Globalization;

namespace kolra.iap;

/// <summary>A group of the store catalogue, by id; its decimal text is the group's notification scope.</summary>
public readonly record struct IAPGroupId(int id)
{
    public override string ToString() => id.ToString(CultureInfo.InvariantCulture);
}
