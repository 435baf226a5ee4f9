using Engine;
using kolra.util;
using kolra.web;

namespace kolra.leaderboard;

/// <summary>
/// Leaderboards of the store's game service (<see cref="Service"/>): sign-in on demand, score reports, the first rows
/// of a board grown page by page, the rows around the player, and the profiles of the players on the rows. The caches
/// are keyed by the hash of the board id (of the user id for profiles) and hold no time span, so each board has one set
/// of rows whatever the span. After a report, the next first-rows or centred load asks the service to bypass its page
/// cache. A load that fails answers a list without rows (first rows cached so too).
/// </summary>
public static partial class SocialWrapper
{
    public const int kRowCount = 25;

    private const string LogPrefix = "[SocialWrapper] ";

    /// <summary>The game service this world uses.</summary>
    public static IGameScoreService? Service { get => State.service; set => State.service = value; }

    public static bool Authenticated => Required.Authenticated;

    public static Task<bool> AuthenticateIfNeed()
    {
        var service = Required;
        service.DebugLog = GlobalConfig.DebugLog;
        service.Activate();
        return service.SignIn();
    }

    public static async void SubmitScore(long score, string leaderboardId)
    {
        await SignInFirst();
        State.forceReload = true;
        var taken = await Required.ReportScore(score, leaderboardId);
        Log.Verbose($"{LogPrefix}score report to {leaderboardId}: {(taken ? "taken" : "failed")}");
    }

    public static async Task<List<GameScore>> LoadTopScores(string leaderboardId, LeaderboardTimespan timeSpan)
    {
        await SignInFirst();
        return await LoadScoresAsync(leaderboardId, GameScoreStart.TopScores, kRowCount, timeSpan);
    }

    public static async Task<List<GameScore>> LoadPlayerCenterScores(string leaderboardId, LeaderboardTimespan timeSpan, int rowCount)
    {
        await SignInFirst();
        return await LoadScoresAsync(leaderboardId, GameScoreStart.PlayerCentered, rowCount, timeSpan);
    }

    public static async Task<List<GameScore>> LoadMoreScores(string leaderboardId, LeaderboardTimespan timeSpan)
    {
        var key = ToKey(leaderboardId);
        if (!State.topScores.TryGetValue(key, out var rows))
        {
            return await LoadTopScores(leaderboardId, timeSpan);
        }
        if (!HasScoresToLoad(leaderboardId) || State.topLeaderboardDatas[key].nextPageToken is not { } token)
        {
            return rows;
        }
        var page = await Required.LoadMoreScores(token, kRowCount);
        rows.AddRange(page.scores);
        State.topLeaderboardDatas[key] = page;
        await ProcessScores(page.scores);
        return rows;
    }

    public static bool HasScoresToLoad(string leaderboardId)
    {
        var key = ToKey(leaderboardId);
        if (!State.topScores.TryGetValue(key, out var rows))
        {
            return true;
        }
        var count = State.topLeaderboardDatas[key].approximateCount;
        Log.Verbose($"{LogPrefix}{leaderboardId}: about {count} rows, {rows.Count} loaded");
        return (ulong)rows.Count < count;
    }

    public static List<GameScore>? GetTopScores(string leaderboardId) => State.topScores.GetValueOrDefault(ToKey(leaderboardId));

    public static GameScore? GetMyScore(string leaderboardId) => State.myScores.GetValueOrDefault(ToKey(leaderboardId));

    public static GameUserProfile? GetUserProfile(string userId) => State.userProfiles.GetValueOrDefault(ToKey(userId));

    public static async void ShowLeaderboardUI(string leaderboardId)
    {
        await SignInFirst();
        Required.SetDefaultLeaderboardForUI(leaderboardId);
        Required.ShowLeaderboardUI();
    }

    public static GameLeaderboard GetOrCreateLeaderboard(string leaderboardId) =>
        State.leaderboards.GetOrCreate(ToKey(leaderboardId), _ => Required.CreateLeaderboard(leaderboardId))!;

    /// <summary>The platform's own value of a time span: the same number.</summary>
    public static LeaderboardTimespan ToPlayGameTimeSpan(LeaderboardTimespan timeSpan) => timeSpan;

    private static IGameScoreService Required => Service ?? throw new InvalidOperationException("No game score service is set.");

    private static int ToKey(string id) => StableHash.OfSigned(id);

    /// <summary>Signs in when signed out; the caller goes on whatever the sign-in's outcome.</summary>
    private static async Task SignInFirst()
    {
        if (!Authenticated)
        {
            await AuthenticateIfNeed();
        }
    }

    private static async Task<List<GameScore>> LoadScoresAsync(string leaderboardId, GameScoreStart start, int rowCount, LeaderboardTimespan timeSpan)
    {
        var page = await Required.LoadScores(leaderboardId, start, rowCount, GameScoreCollection.Public, ToPlayGameTimeSpan(timeSpan), State.forceReload);
        State.forceReload = false;
        var key = ToKey(leaderboardId);
        if (page.playerScore is { } mine)
        {
            State.myScores[key] = mine;
        }
        if (start == GameScoreStart.PlayerCentered)
        {
            await ProcessScores(page.scores);
            return [.. page.scores];
        }
        State.topLeaderboardDatas[key] = page;
        var rows = State.topScores[key] = [.. page.scores];
        await ProcessScores(rows);
        return State.topScores[key];
    }

    /// <summary>Loads the profiles of the rows' users not yet cached; a failed load leaves them without profiles.</summary>
    private static async Task ProcessScores(IReadOnlyList<GameScore> rows)
    {
        var missing = rows.Select(row => row.userId).Distinct().Where(id => !State.userProfiles.ContainsKey(ToKey(id))).ToList();
        if (missing.Count == 0)
        {
            return;
        }
        foreach (var profile in await Required.LoadUsers(missing))
        {
            State.userProfiles[ToKey(profile.id)] = profile;
        }
    }
}
