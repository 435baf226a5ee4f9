using System.Globalization;

namespace kolra.shop;

/// <summary>A shop as screens name it; -1 names none. Its decimal text is the shop's notification scope.</summary>
public readonly record struct ShopId(int id)
{
    public static implicit operator ShopId(int id) => new(id);

    public static implicit operator int(ShopId shopId) => shopId.id;

    public override string ToString() => id.ToString(CultureInfo.InvariantCulture);
}
