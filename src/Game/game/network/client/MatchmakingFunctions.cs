using System.Globalization;
using System.Text.Json;
using Engine;
using Engine.Platform;
using kolra;

namespace game.network.client;

/// <summary>
/// The client of the cloud's matchmaking functions, which pick a recorded match for a bot opponent: by rank score,
/// streak, count and the record version this client replays, or by record id; two developer lookups, the trophy update
/// (answered from the backend's rank points) and the report of a record. Release builds call the release names of the
/// find-opponent, co-op and report functions, every other build their development names. A lookup that fails for any
/// reason (no connection, a function error, no record, an answer that is not a record) is logged and yields none.
/// </summary>
public static class MatchmakingFunctions
{
    public const string kFindOpponent = "findOpponent";
    public const string kFindOpponentDev = "findOpponentDev";
    public const string kFindOpponentCoop = "findOpponentCoop";
    public const string kFindOpponentCoopDev = "findOpponentCoopDev";
    public const string kReportRecord = "reportMatchRecord";
    public const string kReportRecordDev = "reportMatchRecordDev";
    public const string kFindOpponentById = "findOpponentById";
    public const string kFindOpponentCheatTest = "findOpponentCheatTest";
    public const string kFindOpponentCoopCheatTest = "findOpponentCoopCheatTest";
    public const string kUpdateTrophy = "updateTrophy";

    private const string kScoreKey = "score";
    private const string kStreakKey = "streak";
    private const string kCountKey = "count";
    private const string kVersionKey = "version";
    private const string kRecordIdKey = "recordId";
    private const string kRangeKey = "range";
    private const string kStageKey = "stage";
    private const string kLevelKey = "level";
    private const string kTrophiesKey = "trophies";
    private const string kChangeKey = "change";
    private const string kWeightKey = "weight";

    private static bool IsRelease => GlobalConfig.Environment == LaunchEnvironment.Live;

    public static string FindOpponentName => IsRelease ? kFindOpponent : kFindOpponentDev;

    public static string FindOpponentCoopName => IsRelease ? kFindOpponentCoop : kFindOpponentCoopDev;

    public static string ReportRecordName => IsRelease ? kReportRecord : kReportRecordDev;

    public static Task<GameMatchData?> FindOpponent(int score, int streak, int count, int version) =>
        Lookup(FindOpponentName, new() { [kCountKey] = count, [kVersionKey] = version, [kScoreKey] = score, [kStreakKey] = streak });

    public static Task<GameMatchData?> FindOpponentByID(int range, string recordId) =>
        Lookup(kFindOpponentById, new() { [kRecordIdKey] = recordId, [kRangeKey] = range });

    /// <summary>A recorded co-op match near the score; the stage and the level go along.</summary>
    public static Task<GameMatchData?> FindOpponentCoop(int stage, int score, int level, int version) =>
        Lookup(FindOpponentCoopName, new() { [kVersionKey] = version, [kScoreKey] = score, [kLevelKey] = level, [kStageKey] = stage });

    public static Task<GameMatchData?> FindOpponentCheatTest(int score, int streak) =>
        Lookup(kFindOpponentCheatTest, new() { [kScoreKey] = score, [kStreakKey] = streak });

    public static Task<GameMatchData?> FindOpponentCoopCheatTest(int score, int level) =>
        Lookup(kFindOpponentCoopCheatTest, new() { [kScoreKey] = score, [kLevelKey] = level });

    /// <summary>The trophy count the server answers, rounded half to even and at least 0; the given trophies when the call or its answer fails.</summary>
    public static async Task<int> UpdateTrophy(int trophies, int change, float weight)
    {
        try
        {
            var answer = await CloudBackend.Functions.CallAsync(kUpdateTrophy,
                new Dictionary<string, object?> { [kTrophiesKey] = trophies, [kChangeKey] = change, [kWeightKey] = weight });
            return TrophiesFrom(answer) ?? trophies;
        }
        catch (Exception exception) when (exception is CloudBackendException or InvalidOperationException)
        {
            Log.Warning($"MatchmakingFunctions: the trophy update failed: {exception.Message}");
            return trophies;
        }
    }

    /// <summary>Reports the record to the server; not awaited, a failure is logged.</summary>
    public static void ReportMatchRecord(GameMatchData record) => _ = Report(record);

    private static async Task Report(GameMatchData record)
    {
        try
        {
            await CloudBackend.Functions.CallAsync(ReportRecordName,
                new Dictionary<string, object?> { [kRecordIdKey] = record.recordId, [kScoreKey] = record.Trophy });
        }
        catch (Exception exception) when (exception is CloudBackendException or InvalidOperationException)
        {
            Log.Warning($"MatchmakingFunctions: the report of record {record.recordId} failed: {exception.Message}");
        }
    }

    private static int? TrophiesFrom(string answer) =>
        double.TryParse(answer, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value)
            ? (int)Math.Round(Math.Clamp(value, 0, int.MaxValue), MidpointRounding.ToEven)
            : null;

    private static async Task<GameMatchData?> Lookup(string name, Dictionary<string, object?> data)
    {
        try
        {
            return MatchRecordDocument.FromAnswer(await CloudBackend.Functions.CallAsync(name, data));
        }
        catch (Exception exception) when (exception is CloudBackendException or InvalidOperationException or JsonException or FormatException)
        {
            Log.Warning($"MatchmakingFunctions: {name} gave no record: {exception.Message}");
            return null;
        }
    }
}
