namespace Backend.Contract.Records;

/// <summary>The answer of a daily-login claim: whether the item itself or its gold conversion was granted.</summary>
public sealed class DailyRewardResult : GameServiceResult
{
    public DailyRewardFlag flg;
}

public enum DailyRewardFlag
{
    NOT_OWNED = -1,
    OWNED = 0,
}
