using System.Globalization;

namespace game_service;

/// <summary>The daily-login calendar.</summary>
public static partial class GameService
{
    private const string DailyLoginListAction = "daily-login/list";

    /// <summary>The calendar as last read; a failed read leaves a record carrying its failure code.</summary>
    public static DailyLoginResult? DailyLoginData { get => State.DailyLoginData; set => State.DailyLoginData = value; }

    /// <summary>
    /// Reads the calendar and keeps it as <see cref="DailyLoginData"/>. A successful read also sets the save's flag
    /// that today's reward was received when today is past the calendar or among the claimed days, and clears it
    /// otherwise; a failed read leaves the flag as it was.
    /// </summary>
    public static async Task<DailyLoginResult> GetListDailyLogin()
    {
        var result = await Read<DailyLoginResult>(nameof(GetListDailyLogin), DailyLoginListAction, static _ => { });
        DailyLoginData = result;
        if (result.code == ResponseCode.SUCCESS)
        {
            UserSaveData.Ins.ReceiveDailyLoginReward =
                result.day > result.dataConfig.Count || result.activeDays.Contains(result.day.ToString(CultureInfo.InvariantCulture));
        }
        return result;
    }
}
