using Engine;

namespace kolra.leaderboard;

public static partial class SocialWrapper
{
    private static WorldState State => World.Require().State<WorldState>();

    /// <summary>One world's game service and its caches: profiles, first pages and rows, own scores, board objects, and the bypass flag.</summary>
    private sealed class WorldState
    {
        public IGameScoreService? service;
        public readonly Dictionary<int, GameUserProfile> userProfiles = [];
        public readonly Dictionary<int, GameScorePage> topLeaderboardDatas = [];
        public readonly Dictionary<int, List<GameScore>> topScores = [];
        public readonly Dictionary<int, GameScore> myScores = [];
        public readonly Dictionary<int, GameLeaderboard> leaderboards = [];
        public bool forceReload = true;
    }
}
