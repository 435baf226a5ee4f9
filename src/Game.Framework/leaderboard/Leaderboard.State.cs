using Engine;

namespace kolra.leaderboard;

public static partial class Leaderboard
{
    private static WorldState State => World.Require().State<WorldState>();

    /// <summary>
    /// One world's leaderboard caches: the requests in flight per period (by key, each with its task, which a joining
    /// load awaits), the first lists and centre pages of both periods, and the centre row counts in the order of
    /// their first success.
    /// </summary>
    private sealed class WorldState
    {
        public readonly Dictionary<int, Task> requestings = [];
        public readonly Dictionary<int, LeaderboardData> topLeaderboardDatas = [];
        public readonly Dictionary<int, LeaderboardData> centerLeaderboardDatas = [];
        public readonly Dictionary<int, Task> lastRequestings = [];
        public readonly Dictionary<int, LeaderboardData> lastTopLeaderboardDatas = [];
        public readonly Dictionary<int, LeaderboardData> lastCenterLeaderboardDatas = [];
        public readonly List<int> maxCenterRowCacheds = [];
    }
}
