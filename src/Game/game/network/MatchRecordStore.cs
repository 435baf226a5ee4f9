using System.Globalization;
using Engine;
using Engine.Platform;
using game.battle.modes.coop;
using kolra;

namespace game.network;

/// <summary>
/// The recorded matches in the cloud document store. A player-versus-player record goes into the bucket of its
/// trophy score divided by a remote-configured step ({PvP collection}/{bucket}/matches/{generated id}), a co-op record
/// into the bucket of its score divided by 500, so the matchmaking functions can pick opponents of a similar score;
/// two flat collections keep developer records, and each player has one co-op best document. Release builds use the
/// release collections, every other build its own. A record's <see cref="GameMatchData.recordId"/> is its document id,
/// set when it is added or read. Writes are not awaited: their tasks never fail and a failure is logged; a failed read
/// fails its task.
/// </summary>
public static class MatchRecordStore
{
    public const string kPvpCollection = "pvpRecords";
    public const string kPvpCollectionDev = "pvpRecordsDev";
    public const string kCoopCollection = "coopRecords";
    public const string kCoopCollectionDev = "coopRecordsDev";
    public const string kCoopBestCollection = "coopBest";
    public const string kCoopBestCollectionDev = "coopBestDev";
    public const string kTestCollection = "testRecords";
    public const string kFlatCollection = "flatRecords";
    public const string kRecordsCollection = "matches";
    public const string kBucketStepKey = "pvp_record_bucket_step";
    public const int kBucketStepDefault = 20;
    public const int kCoopBucketStep = 500;

    /// <summary>The co-op best document read or written last by this world's player; none until then, or when the read player has none.</summary>
    public static CoopMatchRemoteData? UserCoopBest
    {
        get => World.Require().State<CoopBest>().document;
        set => World.Require().State<CoopBest>().document = value;
    }

    private static bool IsRelease => GlobalConfig.Environment == LaunchEnvironment.Live;

    public static string PvpCollection => IsRelease ? kPvpCollection : kPvpCollectionDev;

    public static string CoopCollection => IsRelease ? kCoopCollection : kCoopCollectionDev;

    public static string CoopBestCollection => IsRelease ? kCoopBestCollection : kCoopBestCollectionDev;

    /// <summary>The bucket of a score: the score divided by the step toward zero; a step of 0 puts every record in bucket 0.</summary>
    public static string PvpBucket(int trophy, int step) => (step == 0 ? 0 : trophy / step).ToString(CultureInfo.InvariantCulture);

    public static string PvpBucket(int trophy) => PvpBucket(trophy, RemoteConfig.GetInt(kBucketStepKey, kBucketStepDefault));

    public static string CoopBucket(int trophy) => PvpBucket(trophy, kCoopBucketStep);

    /// <summary>Adds the record under its PvP bucket; gives the stored document, or none after a failure.</summary>
    public static Task<CloudDocument?> AddPvpRecord(GameMatchData record) => Add(Bucketed(PvpCollection, PvpBucket(record.Trophy)), record);

    public static Task<CloudDocument?> AddCoopRecord(GameMatchData record) => Add(Bucketed(CoopCollection, CoopBucket(record.Trophy)), record);

    public static Task<CloudDocument?> AddTestRecord(GameMatchData record) => Add(kTestCollection, record);

    public static Task<CloudDocument?> AddFlatRecord(GameMatchData record) => Add(kFlatCollection, record);

    /// <summary>Deletes the record named by its id from its PvP bucket; only its adder may. Gives whether it was deleted.</summary>
    public static async Task<bool> DeletePvpRecord(GameMatchData record)
    {
        var path = Bucketed(PvpCollection, PvpBucket(record.Trophy));
        try
        {
            await Collection(path).Document(record.recordId).DeleteAsync();
            return true;
        }
        catch (Exception exception) when (exception is CloudBackendException or InvalidOperationException)
        {
            Log.Warning($"MatchRecordStore: the record {path}/{record.recordId} was not deleted: {exception.Message}");
            return false;
        }
    }

    /// <summary>The PvP record at the bucket and id, or none when there is no such document or it is not a record.</summary>
    public static Task<GameMatchData?> FindGameAction(string bucket, string recordId) => Read(Bucketed(PvpCollection, bucket), recordId);

    public static Task<GameMatchData?> FindCheatTest(string recordId) => Read(kTestCollection, recordId);

    /// <summary>The co-op record at the bucket and id; none at once for an empty id.</summary>
    public static Task<GameMatchData?> FindCoopGameData(string bucket, string recordId) =>
        string.IsNullOrEmpty(recordId) ? Task.FromResult<GameMatchData?>(null) : Read(Bucketed(CoopCollection, bucket), recordId);

    /// <summary>The co-op best document of the player, kept as <see cref="UserCoopBest"/>; none at once for an empty id.</summary>
    public static async Task<CoopMatchRemoteData?> FindUserCoopBest(string userId)
    {
        if (string.IsNullOrEmpty(userId))
        {
            return null;
        }
        var snapshot = await CloudBackend.Documents.Document(CoopBestCollection, userId).GetSnapshotAsync();
        var best = snapshot.Fields is { } fields ? MatchRecordDocument.CoopBestFrom(fields) : null;
        UserCoopBest = best;
        return best;
    }

    /// <summary>
    /// Writes the signed-in player's own co-op best document with the summaries, whatever player was read last; gives
    /// whether it was written.
    /// </summary>
    public static async Task<bool> SaveUserCoopBest(List<CoopMatchSummary> matches)
    {
        var best = UserCoopBest ??= new CoopMatchRemoteData();
        best.Matches = matches;
        try
        {
            var user = CloudBackend.Auth.CurrentUser ?? throw new CloudBackendException("no user is signed in");
            await CloudBackend.Documents.Document(CoopBestCollection, user.UserId).SetAsync(MatchRecordDocument.CoopBestFields(best));
            return true;
        }
        catch (Exception exception) when (exception is CloudBackendException or InvalidOperationException)
        {
            Log.Warning($"MatchRecordStore: the co-op best was not stored: {exception.Message}");
            return false;
        }
    }

    private static async Task<CloudDocument?> Add(string path, GameMatchData record)
    {
        if (!CloudBackend.IsConfigured)
        {
            Log.Warning($"MatchRecordStore: the record of {path} was not stored: the cloud backend is not configured.");
            return null;
        }
        try
        {
            var document = await Collection(path).AddAsync(MatchRecordDocument.ToFields(record));
            record.recordId = document.Id;
            return document;
        }
        catch (CloudBackendException exception)
        {
            Log.Warning($"MatchRecordStore: the record of {path} was not stored: {exception.Message}");
            return null;
        }
    }

    private static async Task<GameMatchData?> Read(string path, string recordId)
    {
        var snapshot = await Collection(path).Document(recordId).GetSnapshotAsync();
        if (snapshot.Fields is not { } fields)
        {
            return null;
        }
        try
        {
            var record = MatchRecordDocument.FromFields(fields);
            record.recordId = recordId;
            return record;
        }
        catch (Exception exception) when (exception is InvalidOperationException or FormatException)
        {
            Log.Warning($"MatchRecordStore: the document {path}/{recordId} is not a recorded match: {exception.Message}");
            return null;
        }
    }

    private static string Bucketed(string collection, string bucket) => $"{collection}/{bucket}/{kRecordsCollection}";

    /// <summary>The collection of a path of collection and document names ("top", or "top/bucket/matches").</summary>
    private static CloudCollection Collection(string path)
    {
        var names = path.Split('/');
        var collection = CloudBackend.Documents.Collection(names[0]);
        for (var i = 1; i + 1 < names.Length; i += 2)
        {
            collection = collection.Document(names[i]).SubCollection(names[i + 1]);
        }
        return collection;
    }

    private sealed class CoopBest
    {
        public CoopMatchRemoteData? document;
    }
}
