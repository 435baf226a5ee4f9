namespace kolra.shop;

/// <summary>Whether a shop renews its offer, how many items a list shop offers, and the minutes between renewals.</summary>
public sealed class ShopRotateConfig
{
    public bool enabled;
    public int maxSlot = 6;
    public int period = 1;
}
