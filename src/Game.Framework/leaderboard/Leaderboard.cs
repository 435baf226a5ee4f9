using System.Globalization;
using Engine;
using kolra.userdata;
using kolra.web;

namespace kolra.leaderboard;

/// <summary>
/// The cache and facade of the leaderboard web service. It keeps every first list (a "top" answer grown by "more"
/// pages) and every centre page (a "center" answer) it loaded, per leaderboard, time span and period, for the rest of
/// the world's life or until a submit for that leaderboard; loads hand out the cached row lists themselves, so a list
/// a screen holds grows as pages arrive. A load whose key is in flight joins that request. The player's id and name
/// are read from <see cref="UserData"/> at each request.
/// </summary>
public static partial class Leaderboard
{
    /// <summary>Rows of each first-list page, and the step of its marked row.</summary>
    public const int kMaxRow = 25;

    /// <summary>The most rows a centre page asks for.</summary>
    public const int kMaxCenterRow = 21;

    private static readonly LeaderboardTimespan[] TimeSpans = [LeaderboardTimespan.Daily, LeaderboardTimespan.Weekly, LeaderboardTimespan.AllTime];

    /// <summary>The cache key of a leaderboard, time span and row count (0 for a first list).</summary>
    public static int ToId(string leaderboardId, LeaderboardTimespan timeSpan, int rowCount) =>
        StableHash.OfSigned(string.Create(CultureInfo.InvariantCulture, $"{leaderboardId}|{(int)timeSpan}|{rowCount}"));

    public static Task<List<LeaderboardScore>?> LoadTopScores(string leaderboardId, LeaderboardTimespan timeSpan) =>
        _LoadTopScores(leaderboardId, State.topLeaderboardDatas, State.requestings, timeSpan, LeaderboardTimeForm.Current);

    public static Task<List<LeaderboardScore>?> LoadLastTopScores(string leaderboardId, LeaderboardTimespan timeSpan) =>
        _LoadTopScores(leaderboardId, State.lastTopLeaderboardDatas, State.lastRequestings, timeSpan, LeaderboardTimeForm.Last);

    public static Task<List<LeaderboardScore>?> LoadCenterScores(string leaderboardId, LeaderboardTimespan timeSpan, int rowCount) =>
        _LoadPlayerCenterScores(leaderboardId, State.centerLeaderboardDatas, State.requestings, timeSpan, LeaderboardTimeForm.Current, rowCount);

    public static Task<List<LeaderboardScore>?> LoadLastCenterScores(string leaderboardId, LeaderboardTimespan timeSpan, int rowCount) =>
        _LoadPlayerCenterScores(leaderboardId, State.lastCenterLeaderboardDatas, State.lastRequestings, timeSpan, LeaderboardTimeForm.Last, rowCount);

    public static Task<List<LeaderboardScore>?> LoadMoreScores(string leaderboardId, LeaderboardTimespan timeSpan) =>
        _LoadMoreScores(leaderboardId, State.topLeaderboardDatas, State.requestings, timeSpan, LeaderboardTimeForm.Current);

    public static Task<List<LeaderboardScore>?> LoadMoreLastScores(string leaderboardId, LeaderboardTimespan timeSpan) =>
        _LoadMoreScores(leaderboardId, State.lastTopLeaderboardDatas, State.lastRequestings, timeSpan, LeaderboardTimeForm.Last);

    public static List<LeaderboardScore>? GetTopScores(string leaderboardId, LeaderboardTimespan timeSpan) =>
        State.topLeaderboardDatas.GetValueOrDefault(ToId(leaderboardId, timeSpan, 0))?.scores;

    public static List<LeaderboardScore>? GetLastTopScores(string leaderboardId, LeaderboardTimespan timeSpan) =>
        State.lastTopLeaderboardDatas.GetValueOrDefault(ToId(leaderboardId, timeSpan, 0))?.scores;

    /// <summary>Whether the cached first list of that period holds every row the service offers; false when none is cached.</summary>
    public static bool HasAllScores(string leaderboardId, LeaderboardTimespan timeSpan, LeaderboardTimeForm timeForm)
    {
        var map = timeForm == LeaderboardTimeForm.Last ? State.lastTopLeaderboardDatas : State.topLeaderboardDatas;
        return map.TryGetValue(ToId(leaderboardId, timeSpan, 0), out var data) && RowCount(data) >= data.maxRange;
    }

    public static LeaderboardScore? GetMyScore(string leaderboardId, LeaderboardTimespan timeSpan) =>
        MyScore(State.centerLeaderboardDatas, leaderboardId, timeSpan);

    public static LeaderboardScore? GetMyLastScore(string leaderboardId, LeaderboardTimespan timeSpan) =>
        MyScore(State.lastCenterLeaderboardDatas, leaderboardId, timeSpan);

    /// <summary>Clears the leaderboard's caches and reports the score without waiting for the report.</summary>
    public static void SubmitScore(ulong score, string leaderboardId, string metadata) => _ = SubmitScoreAsync(score, leaderboardId, metadata);

    public static Task SubmitScoreAsync(ulong score, string leaderboardId, string metadata)
    {
        RemoveAllCached(leaderboardId);
        return LeaderboardRestAPI.ReportScoreAsync(UserData.UserId, leaderboardId, score, UserData.UserName, metadata);
    }

    /// <summary>Puts the player's name and the metadata into the own row of every cached current centre page, then sends them.</summary>
    public static Task UpdateMetaData(string leaderboardId, string metadata)
    {
        var userName = UserData.UserName;
        foreach (var data in State.centerLeaderboardDatas.Values)
        {
            data.playerScore?.UpdateUserName(userName);
            data.playerScore?.UpdateMetadata(metadata);
        }
        return LeaderboardRestAPI.UpdateMetadataAsync(UserData.UserId, leaderboardId, userName, metadata);
    }

    /// <summary>Removes every cached page of the leaderboard and forgets the centre row counts of all leaderboards.</summary>
    public static void RemoveAllCached(string leaderboardId)
    {
        var state = State;
        foreach (var timeSpan in TimeSpans)
        {
            state.topLeaderboardDatas.Remove(ToId(leaderboardId, timeSpan, 0));
            state.lastTopLeaderboardDatas.Remove(ToId(leaderboardId, timeSpan, 0));
            foreach (var rows in state.maxCenterRowCacheds)
            {
                state.centerLeaderboardDatas.Remove(ToId(leaderboardId, timeSpan, rows));
                state.lastCenterLeaderboardDatas.Remove(ToId(leaderboardId, timeSpan, rows));
            }
        }
        state.maxCenterRowCacheds.Clear();
    }

    private static async Task<List<LeaderboardScore>?> _LoadTopScores(string leaderboardId, Dictionary<int, LeaderboardData> map,
        Dictionary<int, Task> requestings, LeaderboardTimespan timeSpan, LeaderboardTimeForm timeForm)
    {
        var key = ToId(leaderboardId, timeSpan, 0);
        if (map.TryGetValue(key, out var cached))
        {
            return cached.scores;
        }
        if (requestings.TryGetValue(key, out var pending))
        {
            await pending;
            return map.GetValueOrDefault(key)?.scores;
        }
        var data = await InFlight(requestings, key,
            LeaderboardRestAPI.LoadTopScores(UserData.UserId, leaderboardId, timeSpan, timeForm, kMaxRow));
        if (data.code != 0)
        {
            return null;
        }
        data.prevPageToken = new ScorePageToken(leaderboardId, timeSpan, PageDirection.Backward) { MarkedRow = kMaxRow };
        data.nextPageToken = new ScorePageToken(leaderboardId, timeSpan, PageDirection.Forward) { MarkedRow = kMaxRow };
        data.scores ??= [];
        map[key] = data;
        return data.scores;
    }

    private static async Task<List<LeaderboardScore>?> _LoadPlayerCenterScores(string leaderboardId, Dictionary<int, LeaderboardData> map,
        Dictionary<int, Task> requestings, LeaderboardTimespan timeSpan, LeaderboardTimeForm timeForm, int rowCount)
    {
        var rows = Math.Min(rowCount, kMaxCenterRow);
        var key = ToId(leaderboardId, timeSpan, rows);
        if (map.TryGetValue(key, out var cached))
        {
            RecordCenterRows(rows);
            return cached.scores;
        }
        if (requestings.TryGetValue(key, out var pending))
        {
            await pending;
            return map.GetValueOrDefault(key)?.scores;
        }
        var data = await InFlight(requestings, key,
            LeaderboardRestAPI.LoadCenterScores(UserData.UserId, leaderboardId, timeSpan, timeForm, rows));
        if (data.code != 0)
        {
            return null;
        }
        var userId = UserData.UserId;
        data.scores ??= [];
        data.playerScore = data.scores.Find(row => row.UserId == userId);
        map[key] = data;
        RecordCenterRows(rows);
        return data.scores;
    }

    private static async Task<List<LeaderboardScore>?> _LoadMoreScores(string leaderboardId, Dictionary<int, LeaderboardData> map,
        Dictionary<int, Task> requestings, LeaderboardTimespan timeSpan, LeaderboardTimeForm timeForm)
    {
        var key = ToId(leaderboardId, timeSpan, 0);
        if (!map.TryGetValue(key, out var cached))
        {
            return await _LoadTopScores(leaderboardId, map, requestings, timeSpan, timeForm);
        }
        var rows = cached.scores ??= [];
        if (rows.Count >= cached.maxRange)
        {
            return rows;
        }
        var next = cached.nextPageToken ??= new ScorePageToken(leaderboardId, timeSpan, PageDirection.Forward) { MarkedRow = rows.Count };
        var page = await LeaderboardRestAPI.LoadMoreScore(UserData.UserId, next, timeForm, kMaxRow);
        if (page.code != 0)
        {
            cached.maxRange = rows.Count;
            return rows;
        }
        rows.AddRange(page.scores ?? []);
        next.MarkedRow += kMaxRow;
        cached.maxRange = page.maxRange;
        cached.playerScore ??= page.playerScore;
        return rows;
    }

    /// <summary>Holds the key in flight while the request runs; the request's end, whatever it is, frees the key.</summary>
    private static async Task<LeaderboardData> InFlight(Dictionary<int, Task> requestings, int key, Task<LeaderboardData> request)
    {
        requestings[key] = request;
        try
        {
            return await request;
        }
        finally
        {
            requestings.Remove(key);
        }
    }

    private static void RecordCenterRows(int rows)
    {
        if (!State.maxCenterRowCacheds.Contains(rows))
        {
            State.maxCenterRowCacheds.Add(rows);
        }
    }

    private static LeaderboardScore? MyScore(Dictionary<int, LeaderboardData> map, string leaderboardId, LeaderboardTimespan timeSpan)
    {
        var counts = State.maxCenterRowCacheds;
        return counts.Count == 0 ? null : map.GetValueOrDefault(ToId(leaderboardId, timeSpan, counts[0]))?.playerScore;
    }

    private static int RowCount(LeaderboardData data) => data.scores?.Count ?? 0;
}
