namespace game_service;

/// <summary>The item shops and offers: the day's gold reward.</summary>
public static partial class GameService
{
    private const string IgcDailyRewardAction = "shop/igc-daily-reward";

    /// <summary>The day's gold reward as last read; a zero record after a failed read.</summary>
    public static DailyIGCRewardData? DailyIGCRewardData { get => State.DailyIGCRewardData; set => State.DailyIGCRewardData = value; }

    public static Task<DailyIGCRewardResult> GetIGCDailyReward() =>
        Read<DailyIGCRewardResult>(nameof(GetIGCDailyReward), IgcDailyRewardAction,
            static answer => DailyIGCRewardData = answer.data, static () => DailyIGCRewardData = new DailyIGCRewardData());
}
