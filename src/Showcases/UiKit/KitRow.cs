using Engine.UI;
using kolra.ui.lists;

namespace Showcases.UiKit;

/// <summary>One line of the kit showcase's bound list: a reward and its amount.</summary>
public sealed record KitRow(string Name, string Amount);

/// <summary>The item view of a <see cref="KitRow"/>: its name on the left, its amount on the right.</summary>
public sealed class KitRowView : BaseUIData<KitRow>
{
    public TextLabel? nameText;
    public TextLabel? amountText;

    public override void SetData(KitRow t)
    {
        nameText!.text = t.Name;
        amountText!.text = t.Amount;
    }
}
