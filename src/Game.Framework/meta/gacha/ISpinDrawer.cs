using kolra.meta;

namespace kolra.meta.gacha;

/// <summary>Who draws, takes the price of and grants a spin of the lucky wheel: the game's backend.</summary>
public interface ISpinDrawer
{
    /// <summary>A spin of <paramref name="turns"/> turns of the wheel, the free one when <paramref name="free"/>; none when it was refused or failed.</summary>
    Task<SpinDraw?> Draw(SpinDetail wheel, int turns, bool free);
}

/// <summary>An answered spin: the prize ids, one per turn in turn order, and what shows the granted balances once the last turn stops.</summary>
public sealed record SpinDraw(IReadOnlyList<int> PrizeIds, Action Settle);
