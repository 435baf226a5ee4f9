/*
 * Keeps each stamp as one row of an SQL table whose primary key is user, key and timer id, so a
 * later push overwrites the earlier one. The constructor creates the table before this store runs
 * a query. TimeStampFunctions checks the input and works out the instants; the store only writes,
 * reads and deletes them.
 */
using LocalServices.Storage;

namespace LocalServices.Cloud.TimeStamps;

/// <summary>
/// The stored time stamps: one instant per signed-in user, key and timer id, kept in unix milliseconds.
/// </summary>
internal sealed class TimeStampStore
{
    private readonly ServiceDatabase _database;

    public TimeStampStore(ServiceDatabase database)
    {
        _database = database;
        _database.EnsureSchema("cloud_time_stamps", """
            CREATE TABLE IF NOT EXISTS cloud_time_stamps (user_id TEXT NOT NULL, key TEXT NOT NULL, id INTEGER NOT NULL,
                at_ms INTEGER NOT NULL, PRIMARY KEY (user_id, key, id))
            """);
    }

    /// <summary>Stores every stamp in one transaction: all of them are kept or none.</summary>
    public void SetAll(string userId, string key, IReadOnlyList<(int Id, DateTimeOffset At)> stamps) =>
        _database.InTransaction(() =>
        {
            foreach (var (id, at) in stamps)
            {
                // Rows are written in list order, so if a batch names one id twice the later stamp
                // stays. Unix milliseconds drop the offset and any smaller fraction, so a stamp
                // reads back in UTC and up to a millisecond earlier.
                _database.Execute("""
                    INSERT INTO cloud_time_stamps (user_id, key, id, at_ms) VALUES ($user, $key, $id, $at)
                    ON CONFLICT(user_id, key, id) DO UPDATE SET at_ms = $at
                    """, ("$user", userId), ("$key", key), ("$id", id), ("$at", at.ToUnixTimeMilliseconds()));
            }
            return stamps.Count;
        });

    /// <summary>
    /// The nullable type argument lets a missing row come back as null, which ReadOne answers with
    /// {}.
    /// </summary>
    public DateTimeOffset? Get(string userId, string key, int id) =>
        _database.QuerySingle<DateTimeOffset?>("SELECT at_ms FROM cloud_time_stamps WHERE user_id = $user AND key = $key AND id = $id",
            reader => DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(0)), ("$user", userId), ("$key", key), ("$id", id));

    public List<(int Id, DateTimeOffset At)> GetAll(string userId, string key) =>
        _database.Query("SELECT id, at_ms FROM cloud_time_stamps WHERE user_id = $user AND key = $key ORDER BY id",
            reader => (reader.GetInt32(0), DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(1))),
            ("$user", userId), ("$key", key));

    public void Delete(string userId, string key) =>
        _database.Execute("DELETE FROM cloud_time_stamps WHERE user_id = $user AND key = $key", ("$user", userId), ("$key", key));
}
