using Engine;
using kolra.data.definitions;
using kolra.meta.quests;
using kolra.shop;
using kolra.userdata.items;

namespace kolra.meta;

/// <summary>
/// A spin wheel of the gacha: its prizes (element i on the wheel's item view i), the price of one spin, the
/// multi-spin's count and discount, whether a free spin comes back each day, and the spin points with their rewards.
/// </summary>
public class SpinDetail : BaseData
{
    public bool freePerDay = true;
    public int multiSpin = 5;
    public float multiSpinDiscount = 0.8f;
    public PriceConfig cost = new();
    public List<SpinItemConfig> items = new();
    public bool pointEnabled;
    public Texture? pointIcon;
    public List<PointReward> pointRewards = new();

    /// <summary>Stored with the wheel; nothing reads it.</summary>
    public GatchaDrawMethod drawMethod = GatchaDrawMethod.Table;

    public SpinItemConfig? FindSpinItem(int id) => items.Find(item => item.id == id);
}
