namespace Bench.Balance;

/// <summary>
/// A scripted player of one board: every think it may act through the board's own operations, the ones the match
/// screen's buy button, card level buttons and hero drags call.
/// </summary>
public abstract class BalancePolicy
{
    public abstract string Name { get; }

    /// <summary>Takes the actions the policy wants on the seat's board now.</summary>
    public abstract void Act(BalanceSeat seat);
}
