using kolra.ui.tabs;

namespace game.shop.store;

/// <summary>The shop page's store tab button: a plain tab item.</summary>
public sealed class UIShopIAPTab : UITabItem
{
}
