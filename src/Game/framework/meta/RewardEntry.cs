namespace kolra;

/// <summary>One granted reward waiting to be shown.</summary>
public sealed class RewardEntry
{
    public RewardKind kind;
}
