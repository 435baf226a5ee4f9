namespace Bench.Balance;

/// <summary>Buys nothing and never touches the board.</summary>
public sealed class IdlePolicy : BalancePolicy
{
    public override string Name => "idle";

    public override void Act(BalanceSeat seat)
    {
    }
}
