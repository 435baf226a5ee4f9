/*
 * Keeps players and friend marks in two tables, created by the constructor. A row in game_players
 * is what makes a user id a player: GameScoreService writes it at sign-in and looks for it on
 * later calls. Friend rows have one direction, and two players count as friends only when both
 * directions are stored.
 */
using LocalServices.Storage;

namespace LocalServices.GameScores;

/// <summary>The players signed in to the game-score service, with their display names, and the friends each one named.</summary>
internal sealed class GamePlayers
{
    private readonly ServiceDatabase _database;

    public GamePlayers(ServiceDatabase database)
    {
        _database = database;
        _database.EnsureSchema("game_players", """
            CREATE TABLE IF NOT EXISTS game_players (user_id TEXT PRIMARY KEY, display_name TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS game_friends (user_id TEXT NOT NULL, friend_id TEXT NOT NULL, PRIMARY KEY (user_id, friend_id));
            """);
    }

    /// <summary>
    /// Signing in again replaces the display name and adds no second row.
    /// </summary>
    public void SignIn(string userId, string displayName) =>
        _database.Execute("""
            INSERT INTO game_players (user_id, display_name) VALUES ($user, $name)
            ON CONFLICT (user_id) DO UPDATE SET display_name = excluded.display_name
            """, ("$user", userId), ("$name", displayName));

    /// <summary>
    /// A match maps to true; without one the answer rests on QuerySingle giving the default, false.
    /// </summary>
    public bool IsPlayer(string userId) =>
        _database.QuerySingle("SELECT 1 FROM game_players WHERE user_id = $user", reader => true, ("$user", userId));

    public string? DisplayName(string userId) =>
        _database.QuerySingle("SELECT display_name FROM game_players WHERE user_id = $user", reader => reader.GetString(0), ("$user", userId));

    /// <summary>
    /// Stores only the direction from userId to friendId; naming the same friend again changes
    /// nothing.
    /// </summary>
    public void AddFriend(string userId, string friendId) =>
        _database.Execute("INSERT INTO game_friends (user_id, friend_id) VALUES ($user, $friend) ON CONFLICT DO NOTHING", ("$user", userId), ("$friend", friendId));

    /// <summary>Whether the two players named each other.</summary>
    public bool AreFriends(string userId, string otherId) =>
        _database.QuerySingle("""
            SELECT 1 FROM game_friends a JOIN game_friends b ON a.user_id = b.friend_id AND a.friend_id = b.user_id
            WHERE a.user_id = $user AND a.friend_id = $other
            """, reader => true, ("$user", userId), ("$other", otherId));
}
