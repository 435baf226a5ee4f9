using System.Globalization;
using kolra.data.definitions;
using kolra.shop;
using kolra.userdata.items;

namespace kolra.meta;

/// <summary>
/// A set of lucky boxes of the gacha: the price of opening a box and the prizes of its nine boxes. A set that names no
/// prizes of its own has nine plain ones, "Prize 1" to "Prize 9".
/// </summary>
public class LuckyBoxesDetail : BaseData
{
    public const int kBoxCount = 9;
    public const string kDefaultPrizePrefix = "Prize ";

    public PriceConfig cost = new();

    public List<LuckyBoxConfig> boxes = [.. Enumerable.Range(1, kBoxCount).Select(static i => new LuckyBoxConfig(kDefaultPrizePrefix + i.ToString(CultureInfo.InvariantCulture)))];

    /// <summary>Stored with the boxes; nothing reads it.</summary>
    public GatchaDrawMethod drawMethod = GatchaDrawMethod.Table;
}
