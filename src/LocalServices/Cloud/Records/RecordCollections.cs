using System.Globalization;
using System.Text.Json.Nodes;
using LocalServices.Wire;

namespace LocalServices.Cloud.Records;

/// <summary>The kind of a recorded-match collection: bucketed by score, or flat.</summary>
public enum RecordLayout
{
    PvpBuckets,
    CoopBuckets,
    Flat,
}

/// <summary>
/// The collections of recorded matches, in their release and development deployments, and what a stored record must
/// be: PvP records in buckets of the trophy count divided by the remote-configured step (20 unless set), co-op records
/// in buckets of the trophy count divided by 500, flat collections without buckets. A record is kept only when its
/// bucket is the one its trophy count gives, its deck holds at most five cards, every action is of a kind from 0 to 7
/// and the action times are finite and never fall.
/// </summary>
public sealed class RecordCollections(RemoteConfigStore remoteConfig)
{
    /// <summary>The collection inside each bucket document that holds the records.</summary>
    public const string RecordsCollection = "matches";

    public const string PvpRelease = "pvpRecords";
    public const string PvpDevelopment = "pvpRecordsDev";
    public const string CoopRelease = "coopRecords";
    public const string CoopDevelopment = "coopRecordsDev";
    public const string TestRecords = "testRecords";
    public const string FlatRecords = "flatRecords";

    /// <summary>The remote-configuration key of the PvP bucket width.</summary>
    public const string BucketStepKey = "pvp_record_bucket_step";

    public const int DefaultBucketStep = 20;
    public const int CoopBucketStep = 500;
    public const int MaxDeckCards = 5;
    public const int MaxActionKind = 7;

    private static readonly Dictionary<string, RecordLayout> s_collections = new(StringComparer.Ordinal)
    {
        [PvpRelease] = RecordLayout.PvpBuckets,
        [PvpDevelopment] = RecordLayout.PvpBuckets,
        [CoopRelease] = RecordLayout.CoopBuckets,
        [CoopDevelopment] = RecordLayout.CoopBuckets,
        [TestRecords] = RecordLayout.Flat,
        [FlatRecords] = RecordLayout.Flat,
    };

    /// <summary>The layout of a top collection of records; none for any other collection.</summary>
    public static RecordLayout? LayoutOf(string collection) => s_collections.TryGetValue(collection, out var layout) ? layout : null;

    public static bool IsFlat(string collection) => LayoutOf(collection) == RecordLayout.Flat;

    /// <summary>Whether the path names the records of a bucket: a bucketed top collection, a bucket, the records collection.</summary>
    public static bool IsBucket(string collection, string sub) => LayoutOf(collection) is RecordLayout.PvpBuckets or RecordLayout.CoopBuckets && sub == RecordsCollection;

    /// <summary>The PvP bucket width the clients read from the remote configuration.</summary>
    public int PvpStep => int.TryParse(remoteConfig.Get(BucketStepKey), NumberStyles.Integer, CultureInfo.InvariantCulture, out var step)
        ? step
        : DefaultBucketStep;

    /// <summary>The bucket of a trophy count in a bucketed top collection: divided toward zero; a step of 0 gives bucket 0.</summary>
    public int Bucket(string collection, int trophy)
    {
        var step = LayoutOf(collection) == RecordLayout.CoopBuckets ? CoopBucketStep : PvpStep;
        return step == 0 ? 0 : trophy / step;
    }

    /// <summary>Refuses a record that breaks the rules; the bucket is checked when one is given.</summary>
    public void Check(string collection, string? bucket, JsonObject record)
    {
        var trophy = JsonFields.Int(record, "Trophy", int.MinValue, int.MaxValue);
        if (bucket is not null && bucket != Bucket(collection, trophy).ToString(CultureInfo.InvariantCulture))
        {
            throw CallRefusedException.BadInput("the record is not in the bucket of its trophy count");
        }
        JsonFields.Int(record, "Version", 1, int.MaxValue);
        JsonFields.Int(record, "MapSkin", int.MinValue, int.MaxValue);
        foreach (var text in (string[])["UserID", "PlayerName", "ProfileId"])
        {
            JsonFields.Text(record, text, 128);
        }
        var deck = Maps(record, "Deck");
        if (deck.Count > MaxDeckCards)
        {
            throw CallRefusedException.BadInput($"a recorded deck holds at most {MaxDeckCards} cards");
        }
        foreach (var card in deck)
        {
            JsonFields.Int(card, "Id", int.MinValue, int.MaxValue);
        }
        var last = float.NegativeInfinity;
        foreach (var action in Maps(record, "Actions"))
        {
            JsonFields.Int(action, "Type", 0, MaxActionKind);
            JsonFields.Int(action, "Hero", int.MinValue, int.MaxValue);
            JsonFields.Int(action, "Slot", int.MinValue, int.MaxValue);
            var time = action["Time"] is JsonValue value && value.TryGetValue<float>(out var read) ? read : float.NaN;
            if (!float.IsFinite(time) || time < last)
            {
                throw CallRefusedException.BadInput("the action times must be finite and never fall");
            }
            last = time;
        }
    }

    private static List<JsonObject> Maps(JsonObject record, string field) =>
        (record[field] as JsonArray ?? throw CallRefusedException.BadInput($"{field} is not a list"))
        .Select(item => item as JsonObject ?? throw CallRefusedException.BadInput($"an entry of {field} is not a map"))
        .ToList();
}
