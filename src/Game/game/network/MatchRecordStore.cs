using Engine.Platform;
using kolra;

/// <summary>
/// The recorded matches in the cloud document store. A player-versus-player record goes into the bucket of its
/// trophy score divided by a remote-configured step (pvpRecords/{bucket}/matches/{generated id}), so the matchmaking
/// functions can pick opponents of a similar score; a stored record is read back by bucket and id.
/// </summary>
public static class MatchRecordStore
{
    public const string kPvpCollection = "pvpRecords";
    public const string kRecordsCollection = "matches";
    public const string kBucketStepKey = "pvp_record_bucket_step";
    public const int kBucketStepDefault = 20;

    /// <summary>The bucket of a score: the score divided by the step toward zero; a step of 0 puts every record in bucket 0.</summary>
    public static string PvpBucket(int trophy, int step) => (step == 0 ? 0 : trophy / step).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string PvpBucket(int trophy) => PvpBucket(trophy, RemoteConfig.GetInt(kBucketStepKey, kBucketStepDefault));

    /// <summary>
    /// Adds the record under its bucket with a generated id. The game does not wait for it: the task never fails, a
    /// failed write is logged, and it gives the stored document, or none after a failure.
    /// </summary>
    public static async Task<CloudDocument?> AddPvpRecord(GameMatchData record)
    {
        var bucket = PvpBucket(record.Trophy);
        if (!CloudBackend.IsConfigured)
        {
            Engine.Log.Warning($"MatchRecordStore: the record of bucket {bucket} was not stored: the cloud backend is not configured.");
            return null;
        }
        try
        {
            return await Records(bucket).AddAsync(MatchRecordDocument.ToFields(record));
        }
        catch (CloudBackendException exception)
        {
            Engine.Log.Warning($"MatchRecordStore: the record of bucket {bucket} was not stored: {exception.Message}");
            return null;
        }
    }

    /// <summary>The record stored at the bucket and id, or none when there is no such document or it is not a record; a failed read fails.</summary>
    public static async Task<GameMatchData?> FindGameAction(string bucket, string recordId)
    {
        var snapshot = await Records(bucket).Document(recordId).GetSnapshotAsync();
        if (snapshot.Fields is not { } fields)
        {
            return null;
        }
        try
        {
            return MatchRecordDocument.FromFields(fields);
        }
        catch (Exception exception) when (exception is InvalidOperationException or FormatException)
        {
            Engine.Log.Warning($"MatchRecordStore: the document {bucket}/{recordId} is not a recorded match: {exception.Message}");
            return null;
        }
    }

    private static CloudCollection Records(string bucket) =>
        CloudBackend.Documents.Collection(kPvpCollection).Document(bucket).SubCollection(kRecordsCollection);
}
