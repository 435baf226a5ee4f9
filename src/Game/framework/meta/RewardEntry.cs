namespace kolra;

/// <summary>One reward of a reward record, of one kind, holding its reward object; also a granted reward waiting to be shown.</summary>
public sealed class RewardEntry
{
    public RewardKind kind;
    public object? reward;

    public RewardEntry()
    {
    }

    public RewardEntry(CurrencyReward reward) => (kind, this.reward) = (RewardKind.Currency, reward);

    public RewardEntry(ItemReward reward) => (kind, this.reward) = (RewardKind.Item, reward);

    public RewardEntry(StatReward reward) => (kind, this.reward) = (RewardKind.Stat, reward);
}
