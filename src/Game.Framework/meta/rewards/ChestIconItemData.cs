using System.Globalization;
using Engine;
using kolra.userdata.items;
using kolra.util;

namespace kolra.meta.rewards;

/// <summary>Keys of a chest that a grant gave, shown with the given icon.</summary>
public sealed class ChestIconItemData : IconItemData
{
    public const string kTextFormat = "{0} keys x{1}";

    public ChestIconItemData(Texture? icon, ChestDetail chest, int amount)
        : base(chest.displayName, icon, amount)
    {
        this.chest = chest;
        kind = IconItemKind.Chest;
    }

    public ChestDetail chest { get; set; }

    /// <summary>Names the chest by its data name, not its display name.</summary>
    public override string ToString() => string.Format(CultureInfo.InvariantCulture, kTextFormat, chest.name, amount);
}
