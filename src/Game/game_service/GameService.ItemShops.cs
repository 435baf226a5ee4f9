namespace game_service;

/// <summary>The item shops and offers: the day's gold reward.</summary>
public static partial class GameService
{
    private const string IgcDailyRewardAction = "shop/igc-daily-reward";

    /// <summary>The day's gold reward as last read; a zero record after a failed read.</summary>
    public static DailyIGCRewardData? DailyIGCRewardData { get; set; }

    public static Task<DailyIGCRewardResult> GetIGCDailyReward() =>
        Call(nameof(GetIGCDailyReward), async () =>
        {
            var answer = await GameServiceAPI.Get<DailyIGCRewardResult>(IgcDailyRewardAction);
            DailyIGCRewardData = answer.data;
            return answer;
        }, static () => DailyIGCRewardData = new DailyIGCRewardData());
}
