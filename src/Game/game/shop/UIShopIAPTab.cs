using kolra;

/// <summary>The shop page's store tab button: a plain tab item.</summary>
public sealed class UIShopIAPTab : UITabItem
{
}
