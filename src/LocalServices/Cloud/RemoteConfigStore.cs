using System.Text.Json.Nodes;
using LocalServices.Storage;

namespace LocalServices.Cloud;

/// <summary>
/// The remote configuration: one text value per key, JSON texts included, that every client fetches as a whole.
/// </summary>
public sealed class RemoteConfigStore
{
    private readonly ServiceDatabase _database;

    internal RemoteConfigStore(ServiceDatabase database)
    {
        _database = database;
        _database.EnsureSchema("cloud_remote_config", "CREATE TABLE IF NOT EXISTS cloud_remote_config (key TEXT PRIMARY KEY, value TEXT NOT NULL)");
    }

    public void Set(string key, string value) =>
        _database.Execute("INSERT INTO cloud_remote_config (key, value) VALUES ($key, $value) ON CONFLICT(key) DO UPDATE SET value = $value",
            ("$key", key), ("$value", value));

    /// <summary>The value of the key; none when it is not set.</summary>
    public string? Get(string key) =>
        _database.QuerySingle("SELECT value FROM cloud_remote_config WHERE key = $key", reader => reader.GetString(0), ("$key", key));

    public void Remove(string key) => _database.Execute("DELETE FROM cloud_remote_config WHERE key = $key", ("$key", key));

    /// <summary>Every value, as the object {"key": "text"} that the fetch answers.</summary>
    internal JsonObject ToJson()
    {
        var values = new JsonObject();
        foreach (var (key, value) in _database.Query("SELECT key, value FROM cloud_remote_config ORDER BY key",
            reader => (reader.GetString(0), reader.GetString(1))))
        {
            values[key] = value;
        }
        return values;
    }
}
