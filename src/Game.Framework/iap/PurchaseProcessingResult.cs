namespace kolra.iap;

/// <summary>What the purchase processing tells the store about a delivered purchase: done with it, or still working on it.</summary>
public enum PurchaseProcessingResult
{
    Complete = 0,
    Pending = 1,
}
