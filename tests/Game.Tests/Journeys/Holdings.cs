using LocalServices.Backend;

namespace Game.Tests.Journeys;

/// <summary>What the backend holds for a player at one moment (balances, ranking points, co-op total and inventory), and what changed since.</summary>
internal sealed record Holdings(int Igc, int Cgc, int HeroExp, int Energy, int RankingPoint, int CoopCgc, IReadOnlyDictionary<int, int> Items)
{
    public static Holdings Of(Account account) => new(account.Igc, account.Cgc, account.HeroExp, account.Energy, account.RankingPoint,
        account.TotalCoopEarnedCgc, account.Inventory.GroupBy(static item => item.ItemId).ToDictionary(static group => group.Key, static group => group.Sum(static item => item.Quantity)));

    /// <summary>The inventory items whose quantity grew since <paramref name="before"/>, with the growth.</summary>
    public IReadOnlyDictionary<int, int> ItemsGainedSince(Holdings before) =>
        Items.Select(item => (item.Key, Gain: item.Value - before.Items.GetValueOrDefault(item.Key)))
            .Where(static item => item.Gain > 0).ToDictionary(static item => item.Key, static item => item.Gain);
}
