using kolra.meta;

namespace kolra.meta.gacha;

/// <summary>Who reveals, takes the price of and grants the prize of a lucky box: the game's backend.</summary>
public interface ILuckyBoxOpener
{
    /// <summary>A box of the set opened with <paramref name="opened"/> of its boxes open already; none when it was refused or failed.</summary>
    Task<LuckyBoxDraw?> Open(LuckyBoxesDetail set, int opened);
}

/// <summary>An answered box: the prize id revealed in it, and what shows the granted balances once the box shows it.</summary>
public sealed record LuckyBoxDraw(int PrizeId, Action Settle);
