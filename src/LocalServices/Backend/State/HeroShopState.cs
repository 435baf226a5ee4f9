namespace LocalServices.Backend.State;

/// <summary>
/// A player's hero shop purchases: the entries of the drawn shops bought in the shop day held, the premium and flash
/// sale entries bought for good, and when each rented hero's rental ends.
/// </summary>
public sealed class HeroShopState
{
    public DateTime Day { get; set; }

    public List<string> BoughtToday { get; set; } = [];

    public List<string> BoughtForGood { get; set; } = [];

    public Dictionary<string, DateTimeOffset> RentEnds { get; set; } = [];
}
