using System.Globalization;
using kolra.data;
using kolra.data.definitions;
using kolra.util;

namespace kolra.meta.rewards;

/// <summary>A player stat that a grant changed, with its value after the grant; its amount is always 0.</summary>
public sealed class PropertyIconItemData : IconItemData
{
    public const string kTextFormat = "{0} = {1}";

    public PropertyIconItemData(int statId, int value)
        : base(BaseData.kDefaultText, 0)
    {
        this.statId = statId;
        this.value = value;
        kind = IconItemKind.Stat;
    }

    public int statId { get; set; }

    public int value { get; set; }

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, kTextFormat, UserPropertyAsset.Ins?.FindStat(statId)?.name ?? BaseData.kDefaultText, value);
}
