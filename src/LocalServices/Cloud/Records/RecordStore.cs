using System.Globalization;
using System.Text.Json.Nodes;
using LocalServices.Cloud.Documents;
using LocalServices.Storage;

namespace LocalServices.Cloud.Records;

/// <summary>
/// The recorded matches of the document store with who added each, the reports players made of them, and each
/// player's count of draws from the store's seeded source, so one player's draws repeat from run to run.
/// </summary>
public sealed class RecordStore
{
    private readonly ServiceDatabase _database;
    private readonly DocumentStore _documents;
    private readonly int _seed;

    internal RecordStore(ServiceDatabase database, DocumentStore documents, int seed)
    {
        _database = database;
        _documents = documents;
        _seed = seed;
        _database.EnsureSchema("cloud_record_owners", """
            CREATE TABLE IF NOT EXISTS cloud_record_owners (collection TEXT NOT NULL, id TEXT NOT NULL, owner TEXT NOT NULL,
                PRIMARY KEY (collection, id));
            CREATE TABLE IF NOT EXISTS cloud_record_reports (user_id TEXT NOT NULL, record_id TEXT NOT NULL, score INTEGER NOT NULL,
                PRIMARY KEY (user_id, record_id));
            CREATE TABLE IF NOT EXISTS cloud_record_draws (user_id TEXT PRIMARY KEY, draws INTEGER NOT NULL);
            """);
    }

    /// <summary>Stores the record as a new document of the collection, added by the user; gives its id.</summary>
    public string Add(string collection, string owner, JsonObject record) => _database.InTransaction(() =>
    {
        var id = Guid.NewGuid().ToString("N");
        _documents.Set(collection, id, record);
        _database.Execute("INSERT INTO cloud_record_owners (collection, id, owner) VALUES ($collection, $id, $owner)",
            ("$collection", collection), ("$id", id), ("$owner", owner));
        return id;
    });

    /// <summary>The record of that id in the collection; none when there is none.</summary>
    public JsonObject? Get(string collection, string id) => _documents.Get(collection, id);

    /// <summary>The user who added the record; none when no user did.</summary>
    public string? Owner(string collection, string id) =>
        _database.QuerySingle("SELECT owner FROM cloud_record_owners WHERE collection = $collection AND id = $id",
            reader => reader.GetString(0), ("$collection", collection), ("$id", id));

    public void Delete(string collection, string id) => _database.InTransaction(() =>
    {
        _documents.Delete(collection, id);
        _database.Execute("DELETE FROM cloud_record_owners WHERE collection = $collection AND id = $id", ("$collection", collection), ("$id", id));
        return true;
    });

    /// <summary>The records of one collection with their adders, in id order.</summary>
    public List<(string Id, string? Owner, JsonObject Fields)> Records(string collection) =>
        _documents.List(collection).ConvertAll(record => (record.Id, Owner(collection, record.Id), record.Fields));

    /// <summary>The buckets of a bucketed top collection that hold records.</summary>
    public List<int> Buckets(string top)
    {
        var prefix = top + "/";
        var suffix = "/" + RecordCollections.RecordsCollection;
        return _documents.CollectionsUnder(prefix)
            .Where(path => path.EndsWith(suffix, StringComparison.Ordinal))
            .Select(path => path[prefix.Length..^suffix.Length])
            .Select(bucket => int.TryParse(bucket, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) ? (int?)number : null)
            .OfType<int>()
            .ToList();
    }

    /// <summary>Keeps the user's report of the record; false when the user reported it before.</summary>
    public bool Report(string userId, string recordId, int score) => _database.InTransaction(() =>
    {
        var known = _database.QuerySingle("SELECT 1 FROM cloud_record_reports WHERE user_id = $user AND record_id = $record",
            reader => true, ("$user", userId), ("$record", recordId));
        if (!known)
        {
            _database.Execute("INSERT INTO cloud_record_reports (user_id, record_id, score) VALUES ($user, $record, $score)",
                ("$user", userId), ("$record", recordId), ("$score", score));
        }
        return !known;
    });

    public int ReportCount(string recordId) =>
        _database.QuerySingle("SELECT COUNT(*) FROM cloud_record_reports WHERE record_id = $record", reader => reader.GetInt32(0), ("$record", recordId));

    /// <summary>The user's next draw of a position below the count, from the seeded source.</summary>
    public int Draw(string userId, int count) => _database.InTransaction(() =>
    {
        var draws = _database.QuerySingle("SELECT draws FROM cloud_record_draws WHERE user_id = $user", reader => reader.GetInt32(0), ("$user", userId));
        _database.Execute("INSERT INTO cloud_record_draws (user_id, draws) VALUES ($user, 1) ON CONFLICT(user_id) DO UPDATE SET draws = cloud_record_draws.draws + 1",
            ("$user", userId));
        return new Random(DrawSeed.Of(_seed, userId, draws)).Next(count);
    });
}
