namespace Bench.Balance;

/// <summary>Buys a deck-drawn hero whenever a slot is free and the gold covers the price.</summary>
public sealed class BuyerPolicy : BalancePolicy
{
    public override string Name => "buyer";

    public override void Act(BalanceSeat seat)
    {
        while (seat.TrySummon())
        {
        }
    }
}
