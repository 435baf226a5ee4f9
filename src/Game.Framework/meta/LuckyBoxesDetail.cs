using kolra.data.definitions;
using kolra.shop;
using kolra.userdata.items;

namespace kolra.meta;

/// <summary>A set of lucky boxes of the gacha: the price of opening a box and the prizes of its nine boxes.</summary>
public class LuckyBoxesDetail : BaseData
{
    public const int kBoxCount = 9;

    public PriceConfig cost = new();

    public List<LuckyBoxConfig> boxes = new();

    /// <summary>Stored with the boxes; nothing reads it.</summary>
    public GatchaDrawMethod drawMethod = GatchaDrawMethod.Table;
}
