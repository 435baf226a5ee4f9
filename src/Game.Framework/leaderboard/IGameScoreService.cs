using kolra.web;

namespace kolra.leaderboard;

/// <summary>Where a score page starts: the first rows, or the rows around the player.</summary>
public enum GameScoreStart
{
    TopScores = 1,
    PlayerCentered = 2,
}

/// <summary>Whose scores a page holds.</summary>
public enum GameScoreCollection
{
    Public = 1,
}

/// <summary>
/// The store's game service as <see cref="SocialWrapper"/> uses it: sign-in of the local player, score reports, score
/// pages with next-page tokens, player profiles and the service's own leaderboard screen. Its tasks never fail: a
/// failed page has status -1 and no rows, a failed profile load gives no profiles, a failed report false.
/// </summary>
public interface IGameScoreService
{
    bool DebugLog { get; set; }

    bool Authenticated { get; }

    /// <summary>Makes the service the platform's active social provider.</summary>
    void Activate();

    Task<bool> SignIn();

    Task<bool> ReportScore(long score, string leaderboardId);

    Task<GameScorePage> LoadScores(string leaderboardId, GameScoreStart start, int rowCount, GameScoreCollection collection,
        LeaderboardTimespan timeSpan, bool forceReload);

    Task<GameScorePage> LoadMoreScores(string nextPageToken, int rowCount);

    Task<List<GameUserProfile>> LoadUsers(IReadOnlyList<string> userIds);

    void SetDefaultLeaderboardForUI(string leaderboardId);

    void ShowLeaderboardUI();

    GameLeaderboard CreateLeaderboard(string leaderboardId);
}
