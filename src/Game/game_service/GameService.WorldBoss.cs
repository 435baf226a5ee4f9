namespace game_service;

/// <summary>The world boss event: the player's state and tickets, and its leaderboard.</summary>
public static partial class GameService
{
    private const string WorldBossAction = "world-boss";
    private const string WorldBossTopAction = "world-boss/top";

    public static WorldBossData? WorldBossUIInfo { get => State.WorldBossUIInfo; set => State.WorldBossUIInfo = value; }

    /// <summary>
    /// Reads the world boss state whatever its code. On a success code the local tickets follow the backend's:
    /// set when <paramref name="setValue"/>, else by adding the difference.
    /// </summary>
    public static Task<WorldBossInfo> GetWorldBoss(bool setValue) =>
        ValidatedCall(nameof(GetWorldBoss), async () =>
        {
            var answer = await GameServiceAPI.Get<WorldBossInfo>(WorldBossAction);
            WorldBossUIInfo = answer.data;
            if (answer.code == ResponseCode.SUCCESS && answer.data is { } data)
            {
                ServerBalance.Follow(WorldBossTicket.Currency, data.ticketWorldBoss, setValue);
            }
            return answer;
        });

    public static List<EventLeaderboardData> EventLeaderboardData { get => State.EventLeaderboardData; set => State.EventLeaderboardData = value; }

    /// <summary>The player's own leaderboard row as the first read of the run gave it.</summary>
    public static EventLeaderboardData? EventUserRank { get => State.EventUserRank; set => State.EventUserRank = value; }

    /// <summary>
    /// Reads the world boss leaderboard; with <paramref name="firstLoad"/> also keeps the player's own row. A failed
    /// read leaves an empty leaderboard.
    /// </summary>
    public static Task<EventLeaderboardResult> GetTopWorldBoss(bool firstLoad) =>
        Read<EventLeaderboardResult>(nameof(GetTopWorldBoss), WorldBossTopAction, answer =>
        {
            EventLeaderboardData = answer.data ?? [];
            if (firstLoad)
            {
                EventUserRank = answer.topUser;
            }
        }, static () => EventLeaderboardData = []);
}
