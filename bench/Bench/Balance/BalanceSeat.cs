using game.battle.board;

namespace Bench.Balance;

/// <summary>
/// The board a scripted player plays: the main board, whose device is the host, or the second board with the rules its
/// own device would add (<see cref="OwnDeviceRules"/>).
/// </summary>
public sealed class BalanceSeat(CharacterController board, OwnDeviceRules? ownDevice = null)
{
    public CharacterController Board { get; } = board;

    /// <summary>Buys a deck-drawn hero into a random free slot when a slot is free and the gold covers the price.</summary>
    public bool TrySummon() => ownDevice?.TrySummon() ?? (Board.CanBuy && Board.TrySummon());
}
