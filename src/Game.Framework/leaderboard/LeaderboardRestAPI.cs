using Engine;
using kolra.web;
using Wire;

namespace kolra.leaderboard;

/// <summary>
/// The client of the leaderboard web service: "top", "center" and "more" are GET requests with query pairs answered
/// by JSON; "report" and "update" POST an enciphered form that carries the player's row. A read never fails towards
/// its caller: a failure, or no answer within <see cref="kReadTimeOutSeconds"/> of the world's unscaled clock, gives
/// <see cref="LeaderboardData.Failed"/>. A write swallows every failure (it is logged).
/// </summary>
public static partial class LeaderboardRestAPI
{
    public const string kReportScore = LeaderboardWire.ReportAction;
    public const string kUpdateData = LeaderboardWire.UpdateAction;
    public const string kLoadCenterScores = LeaderboardWire.CenterAction;
    public const string kLoadTopScores = LeaderboardWire.TopAction;
    public const string kLoadMoreScores = LeaderboardWire.MoreAction;

    /// <summary>How long a read may take before it counts as failed.</summary>
    public const float kReadTimeOutSeconds = 10;

    private const string LogPrefix = "[Leaderboard] ";

    /// <summary>The client's settings; the local leaderboard service is given the same.</summary>
    public static LeaderboardSettings Settings { get => State.settings; set => State.settings = value; }

    /// <summary>The service's address: the profile's leaderboard location followed by the service path.</summary>
    public static string url => GlobalConfig.LeaderboardURL + Settings.Path;

    public static string xxteakey => Settings.XxteaKey;

    public static string GetRequestUrl(string action) => url + action;

    public static string ToServerId(string leaderboardId) => GlobalConfig.Ins!.gameId + LeaderboardWire.ServerIdSeparator + leaderboardId;

    public static Task<LeaderboardData> LoadTopScores(string userId, string leaderboardId, LeaderboardTimespan timespan,
        LeaderboardTimeForm timeForm, int rowCount) =>
        Read(kLoadTopScores, LeaderboardWire.LeaderboardKey, ToServerId(leaderboardId), LeaderboardWire.UserKey, userId,
            LeaderboardWire.TimeSpanKey, (int)timespan, LeaderboardWire.TimeFormKey, (int)timeForm, LeaderboardWire.RowCountKey, rowCount);

    public static Task<LeaderboardData> LoadCenterScores(string userId, string leaderboardId, LeaderboardTimespan timespan,
        LeaderboardTimeForm timeForm, int rowCount) =>
        Read(kLoadCenterScores, LeaderboardWire.LeaderboardKey, ToServerId(leaderboardId), LeaderboardWire.UserKey, userId,
            LeaderboardWire.TimeSpanKey, (int)timespan, LeaderboardWire.TimeFormKey, (int)timeForm, LeaderboardWire.RowCountKey, rowCount);

    public static Task<LeaderboardData> LoadMoreScore(string userId, ScorePageToken nextPageToken, LeaderboardTimeForm timeForm, int rowCount) =>
        Read(kLoadMoreScores, LeaderboardWire.LeaderboardKey, ToServerId(nextPageToken.LeaderboardId), LeaderboardWire.UserKey, userId,
            LeaderboardWire.TimeSpanKey, (int)nextPageToken.Timespan, LeaderboardWire.TimeFormKey, (int)timeForm,
            LeaderboardWire.MarkedRowKey, nextPageToken.MarkedRow, LeaderboardWire.RowCountKey, rowCount);

    public static Task ReportScoreAsync(string userId, string leaderboardId, ulong score, string userName, string metadata)
    {
        var record = new LeaderboardScore(userId, userName, score, metadata);
        return Write(kReportScore, LeaderboardWire.LeaderboardKey, ToServerId(leaderboardId), LeaderboardWire.ScoreKey, score,
            LeaderboardWire.UserKey, userId, LeaderboardWire.RecordKey, RestAPI.Serialize(record));
    }

    public static Task UpdateMetadataAsync(string userId, string leaderboardId, string userName, string metadata)
    {
        var record = new LeaderboardScore(userId, userName, 0, metadata);
        return Write(kUpdateData, LeaderboardWire.LeaderboardKey, ToServerId(leaderboardId), LeaderboardWire.UserKey, userId,
            LeaderboardWire.RecordKey, RestAPI.Serialize(record));
    }

    private static async Task<LeaderboardData> Read(string action, params object?[] pairs)
    {
        try
        {
            var reading = RestAPI.GET<LeaderboardData>(GetRequestUrl(action), pairs);
            if (await Task.WhenAny(reading, Tweens.Delay(kReadTimeOutSeconds)) != reading)
            {
                _ = reading.ContinueWith(static late => late.Exception, TaskContinuationOptions.OnlyOnFaulted);
                Log.Warning($"{LogPrefix}{action}: no answer within {kReadTimeOutSeconds} s");
                return LeaderboardData.Failed();
            }
            return await reading ?? LeaderboardData.Failed();
        }
        catch (Exception exception)
        {
            Log.Warning($"{LogPrefix}{action} failed: {exception.Message}");
            return LeaderboardData.Failed();
        }
    }

    private static async Task Write(string action, params object?[] pairs)
    {
        try
        {
            await RestAPI.POST(GetRequestUrl(action), WebRequestBuilder.BuilFormWithEncryptByKey(xxteakey, false, pairs));
        }
        catch (Exception exception)
        {
            Log.Warning($"{LogPrefix}{action} failed: {exception.Message}");
        }
    }
}
