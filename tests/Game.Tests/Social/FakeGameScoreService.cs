/*
 * Answers score, profile and sign-in calls from memory, so that code using the service can be
 * tested without a network. Both score reads build their rows in Page, whose next token is just
 * the rank of the following row as text, and LoadMoreScores parses that token to carry on from
 * there.
 */
using kolra.leaderboard;
using kolra.web;

namespace Game.Tests.Social;

/// <summary>
/// A game service that answers from pages a test sets, records every call, and can hold next pages back until the
/// test lets them go. Rows are "u1" … "uN" ranked 1 … N, of <see cref="TotalRows"/> in all, 25 to a page.
/// </summary>
internal sealed class FakeGameScoreService : IGameScoreService
{
    private readonly Queue<TaskCompletionSource<GameScorePage>> _heldPages = new();

    public bool DebugLog { get; set; }

    public bool Authenticated { get; set; }

    public bool SignInSucceeds { get; set; } = true;

    public int TotalRows { get; set; } = 60;

    /// <summary>Whether next pages wait for <see cref="ReleasePage"/>.</summary>
    public bool HoldPages { get; set; }

    public List<string> Calls { get; } = [];

    /// <summary>
    /// Kept apart from Calls, whose text leaves the flag out; it gains one entry for each
    /// LoadScores call.
    /// </summary>
    public List<bool> ForceReloads { get; } = [];

    public List<IReadOnlyList<string>> ProfileRequests { get; } = [];

    public void Activate() => Calls.Add("activate");

    public Task<bool> SignIn()
    {
        Calls.Add("signin");
        Authenticated = SignInSucceeds;
        return Task.FromResult(SignInSucceeds);
    }

    public Task<bool> ReportScore(long score, string leaderboardId)
    {
        Calls.Add($"report {leaderboardId} {score}");
        return Task.FromResult(true);
    }

    public Task<GameScorePage> LoadScores(string leaderboardId, GameScoreStart start, int rowCount, GameScoreCollection collection,
        LeaderboardTimespan timeSpan, bool forceReload)
    {
        Calls.Add($"scores {leaderboardId} {start} {rowCount} {timeSpan}");
        ForceReloads.Add(forceReload);
        // A centred read starts at 29 whatever the row count, so the player's own rank of 30 is
        // its second row.
        var first = start == GameScoreStart.TopScores ? 1 : 29;
        return Task.FromResult(Page(first, Math.Min(rowCount, TotalRows - first + 1), mine: true));
    }

    public Task<GameScorePage> LoadMoreScores(string nextPageToken, int rowCount)
    {
        Calls.Add("more " + nextPageToken);
        var first = int.Parse(nextPageToken, System.Globalization.CultureInfo.InvariantCulture);
        // The page is built before any holding, so changing TotalRows while it waits does not
        // alter it.
        var page = Page(first, Math.Min(rowCount, TotalRows - first + 1), mine: false);
        if (!HoldPages)
        {
            return Task.FromResult(page);
        }
        var held = new TaskCompletionSource<GameScorePage>();
        _heldPages.Enqueue(held);
        // The released value is ignored and the page built above is handed on instead.
        return held.Task.ContinueWith(_ => page, TaskScheduler.Default);
    }

    /// <summary>
    /// Lets go of the oldest held page first, and throws when none is waiting.
    /// </summary>
    public void ReleasePage() => _heldPages.Dequeue().SetResult(new GameScorePage());

    public Task<List<GameUserProfile>> LoadUsers(IReadOnlyList<string> userIds)
    {
        ProfileRequests.Add(userIds);
        return Task.FromResult(userIds.Select(id => new GameUserProfile { id = id, displayName = "Name " + id, isFriend = id == "u2" }).ToList());
    }

    public void SetDefaultLeaderboardForUI(string leaderboardId) => Calls.Add("default " + leaderboardId);

    public void ShowLeaderboardUI() => Calls.Add("show");

    public GameLeaderboard CreateLeaderboard(string leaderboardId) => new(leaderboardId);

    /// <summary>
    /// With 60 rows and pages of 25, the first page ends with token 26, the second with 51, and the
    /// third has 10 rows and a null token, because 61 is past the total. A start beyond the total
    /// gives a count below one, which is raised to zero and yields no rows.
    /// </summary>
    private GameScorePage Page(int first, int count, bool mine) => new()
    {
        scores = Enumerable.Range(first, Math.Max(0, count)).Select(rank => new GameScore { userId = "u" + rank, formattedValue = $"{1000 - rank}", rank = rank }).ToList(),
        playerScore = mine ? new GameScore { userId = "me", formattedValue = "5", rank = 30 } : null,
        approximateCount = (ulong)TotalRows,
        nextPageToken = first + count <= TotalRows ? (first + count).ToString(System.Globalization.CultureInfo.InvariantCulture) : null,
    };
}
