using Engine;
using kolra.userdata.items;

namespace kolra.ui.helpers;

/// <summary>The root of the view template an item's kind may carry; the item's view copy is handed its item once, when made.</summary>
public abstract class UIItemDetail : Component
{
    public abstract void SetItemDetail(ItemDetail itemDetail);
}
