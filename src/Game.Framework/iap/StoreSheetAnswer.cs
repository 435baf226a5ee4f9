namespace kolra.iap;

/// <summary>The player's answer on the local store's purchase sheet.</summary>
public enum StoreSheetAnswer
{
    Buy = 0,
    Cancel = 1,
    Decline = 2,
}
