using LocalServices.Storage;

namespace LocalServices.Leaderboards;

/// <summary>
/// The entries of every board, per server id, time span and period: one per player holding the period's best score
/// (a report below it only renews the name and metadata). Rows rank by score, highest first; equal scores rank by the
/// earlier report of that score.
/// </summary>
internal sealed class LeaderboardStore
{
    private const string Ranked = "ORDER BY value DESC, seq ASC";

    private readonly ServiceDatabase _database;

    public LeaderboardStore(ServiceDatabase database)
    {
        _database = database;
        _database.EnsureSchema("leaderboard_rows", """
            CREATE TABLE IF NOT EXISTS leaderboard_rows (server_id TEXT NOT NULL, span INTEGER NOT NULL, period TEXT NOT NULL,
                user_id TEXT NOT NULL, user_name TEXT NOT NULL, value INTEGER NOT NULL, metadata TEXT NOT NULL, seq INTEGER NOT NULL,
                PRIMARY KEY (server_id, span, period, user_id));
            CREATE INDEX IF NOT EXISTS leaderboard_rank ON leaderboard_rows (server_id, span, period, value DESC, seq);
            """);
    }

    /// <summary>Keeps the report in each of the given periods (span, period name) as one unit of work.</summary>
    public void Report(string serverId, IEnumerable<(int Span, string Period)> periods, string userId, string userName, long value, string metadata) =>
        _database.InTransaction(() =>
        {
            var seq = _database.QuerySingle("SELECT COALESCE(MAX(seq), 0) + 1 FROM leaderboard_rows", reader => reader.GetInt64(0));
            foreach (var (span, period) in periods)
            {
                _database.Execute("""
                    INSERT INTO leaderboard_rows (server_id, span, period, user_id, user_name, value, metadata, seq)
                    VALUES ($board, $span, $period, $user, $name, $value, $metadata, $seq)
                    ON CONFLICT (server_id, span, period, user_id) DO UPDATE SET user_name = excluded.user_name,
                        metadata = excluded.metadata,
                        seq = CASE WHEN excluded.value > leaderboard_rows.value THEN excluded.seq ELSE leaderboard_rows.seq END,
                        value = CASE WHEN excluded.value > leaderboard_rows.value THEN excluded.value ELSE leaderboard_rows.value END
                    """, ("$board", serverId), ("$span", span), ("$period", period), ("$user", userId), ("$name", userName),
                    ("$value", value), ("$metadata", metadata), ("$seq", seq));
            }
            return 0;
        });

    /// <summary>Renews the name and metadata of the player's entries in the given periods; a player without one gets none.</summary>
    public void Update(string serverId, IEnumerable<(int Span, string Period)> periods, string userId, string userName, string metadata) =>
        _database.InTransaction(() =>
        {
            foreach (var (span, period) in periods)
            {
                _database.Execute("""
                    UPDATE leaderboard_rows SET user_name = $name, metadata = $metadata
                    WHERE server_id = $board AND span = $span AND period = $period AND user_id = $user
                    """, ("$board", serverId), ("$span", span), ("$period", period), ("$user", userId), ("$name", userName),
                    ("$metadata", metadata));
            }
            return 0;
        });

    public int Count(string serverId, int span, string period) =>
        (int)_database.QuerySingle("SELECT COUNT(*) FROM leaderboard_rows WHERE server_id = $board AND span = $span AND period = $period",
            reader => reader.GetInt64(0), ("$board", serverId), ("$span", span), ("$period", period));

    /// <summary>The ranked rows from position <paramref name="offset"/> (0 the first), at most <paramref name="count"/>.</summary>
    public List<LeaderboardRow> Rows(string serverId, int span, string period, int offset, int count)
    {
        var rank = offset;
        return _database.Query($"""
            SELECT user_id, user_name, value, metadata FROM leaderboard_rows
            WHERE server_id = $board AND span = $span AND period = $period {Ranked} LIMIT $count OFFSET $offset
            """, reader => new LeaderboardRow(reader.GetString(0), reader.GetString(1), reader.GetInt64(2), ++rank, reader.GetString(3)),
            ("$board", serverId), ("$span", span), ("$period", period), ("$count", count), ("$offset", offset));
    }

    /// <summary>The player's row with its rank, or null when the player has no entry in the period.</summary>
    public LeaderboardRow? Find(string serverId, int span, string period, string userId) =>
        _database.QuerySingle("""
            SELECT mine.user_id, mine.user_name, mine.value, mine.metadata,
                (SELECT COUNT(*) FROM leaderboard_rows other WHERE other.server_id = mine.server_id AND other.span = mine.span
                    AND other.period = mine.period AND (other.value > mine.value OR (other.value = mine.value AND other.seq < mine.seq))) + 1
            FROM leaderboard_rows mine WHERE mine.server_id = $board AND mine.span = $span AND mine.period = $period AND mine.user_id = $user
            """, reader => new LeaderboardRow(reader.GetString(0), reader.GetString(1), reader.GetInt64(2), (int)reader.GetInt64(4), reader.GetString(3)),
            ("$board", serverId), ("$span", span), ("$period", period), ("$user", userId));
}
