namespace Bench.Balance;

/// <summary>
/// A scripted player of one board: every think it may act through the board's own operations, the ones the match
/// screen's buy button, card level buttons and hero drags call.
/// </summary>
public abstract class BalancePolicy
{
    public abstract string Name { get; }

    /// <summary>Takes the actions the policy wants on the board now.</summary>
    public abstract void Act(CharacterController board);
}

/// <summary>Buys nothing and never touches the board.</summary>
public sealed class IdlePolicy : BalancePolicy
{
    public override string Name => "idle";

    public override void Act(CharacterController board)
    {
    }
}

/// <summary>Buys a deck-drawn hero whenever a slot is free and the gold covers the price.</summary>
public sealed class BuyerPolicy : BalancePolicy
{
    public override string Name => "buyer";

    public override void Act(CharacterController board)
    {
        while (board.CanBuy && board.TrySummon())
        {
        }
    }
}
