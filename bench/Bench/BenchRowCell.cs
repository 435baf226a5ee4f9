using Engine.UI;

namespace Bench;

/// <summary>One row of the bench popup's list: an icon, a title, an amount and a claim button.</summary>
public sealed class BenchRowCell : RecyclingCell
{
    public Image? icon;
    public TextLabel? title;
    public TextLabel? amount;
}
