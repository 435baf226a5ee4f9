namespace game.core;

/// <summary>The currency a shop price is paid in.</summary>
public enum PriceCurrency
{
    IGC = 0,
    eCGC = 1,
    eZEK = 2,

    /// <summary>Paid through a store purchase.</summary>
    IAP = 3,
    COUNT = 4,
    SoulStone = 22,
    EventToken = 25,
}
