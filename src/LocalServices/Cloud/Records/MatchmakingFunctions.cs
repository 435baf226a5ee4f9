using System.Text.Json.Nodes;
using LocalServices.Cloud.Documents;
using LocalServices.Wire;

namespace LocalServices.Cloud.Records;

/// <summary>
/// The server functions that pick a recorded match for a bot, for signed-in callers only. The PvP and co-op searches,
/// under a release name and a development name that read their own deployment's collections, draw one record of the
/// asked format version from the score's bucket outward: the nearest bucket holding such records that another player
/// added gives the first <c>count</c> of them (in id order), and the caller's seeded draw picks one. A lookup by id
/// reads the record of that id in the bucket <c>range</c> of either deployment; the developer lookups draw from the
/// test collection. A found record is answered as its JSON object with its id under <c>recordId</c>, else as
/// <c>null</c>. A record report is kept once per caller and record. Bad values are refused with 400.
/// </summary>
internal sealed class MatchmakingFunctions(RecordStore records, RecordCollections collections)
{
    public const string FindOpponent = "findOpponent";
    public const string FindOpponentDevelopment = "findOpponentDev";
    public const string FindOpponentCoop = "findOpponentCoop";
    public const string FindOpponentCoopDevelopment = "findOpponentCoopDev";
    public const string ReportRecord = "reportMatchRecord";
    public const string ReportRecordDevelopment = "reportMatchRecordDev";
    public const string FindOpponentById = "findOpponentById";
    public const string FindOpponentCheatTest = "findOpponentCheatTest";
    public const string FindOpponentCoopCheatTest = "findOpponentCoopCheatTest";

    private const string NoRecord = "null";
    private const int MaxCount = 100;
    private const int MaxIdLength = DocumentPath.MaxNameLength;

    public void Register(ServerFunctions functions)
    {
        functions.Register(FindOpponent, call => Search(call, RecordCollections.PvpRelease));
        functions.Register(FindOpponentDevelopment, call => Search(call, RecordCollections.PvpDevelopment));
        functions.Register(FindOpponentCoop, call => SearchCoop(call, RecordCollections.CoopRelease));
        functions.Register(FindOpponentCoopDevelopment, call => SearchCoop(call, RecordCollections.CoopDevelopment));
        functions.Register(ReportRecord, Report);
        functions.Register(ReportRecordDevelopment, Report);
        functions.Register(FindOpponentById, ById);
        functions.Register(FindOpponentCheatTest, call => CheatTest(call, "streak"));
        functions.Register(FindOpponentCoopCheatTest, call => CheatTest(call, "level"));
    }

    private string Search(FunctionCall call, string top)
    {
        var user = call.SignedInUser;
        var count = JsonFields.Int(call.Data, "count", 1, MaxCount);
        var version = JsonFields.Int(call.Data, "version", 1, int.MaxValue);
        var score = JsonFields.Int(call.Data, "score", int.MinValue, int.MaxValue);
        JsonFields.Int(call.Data, "streak", int.MinValue, int.MaxValue);
        return Draw(user, top, collections.Bucket(top, score), version, count);
    }

    private string SearchCoop(FunctionCall call, string top)
    {
        var user = call.SignedInUser;
        var version = JsonFields.Int(call.Data, "version", 1, int.MaxValue);
        var score = JsonFields.Int(call.Data, "score", int.MinValue, int.MaxValue);
        JsonFields.Int(call.Data, "stage", int.MinValue, int.MaxValue);
        JsonFields.Int(call.Data, "level", int.MinValue, int.MaxValue);
        return Draw(user, top, collections.Bucket(top, score), version, MaxCount);
    }

    /// <summary>The caller's draw among the first records of the nearest bucket holding records of the version by another player.</summary>
    private string Draw(string user, string top, int bucket, int version, int count)
    {
        foreach (var near in records.Buckets(top).OrderBy(each => Math.Abs((long)each - bucket)).ThenBy(each => each))
        {
            var path = $"{top}/{near}/{RecordCollections.RecordsCollection}";
            var candidates = records.Records(path)
                .Where(record => record.Owner != user && record.Fields["Version"] is JsonValue value && value.TryGetValue<int>(out var v) && v == version)
                .Take(count)
                .ToList();
            if (candidates.Count > 0)
            {
                var drawn = candidates[records.Draw(user, candidates.Count)];
                return Answer(drawn.Id, drawn.Fields);
            }
        }
        return NoRecord;
    }

    private string ById(FunctionCall call)
    {
        _ = call.SignedInUser;
        var id = RecordId(call);
        var range = JsonFields.Int(call.Data, "range", int.MinValue, int.MaxValue);
        foreach (var top in (string[])[RecordCollections.PvpRelease, RecordCollections.PvpDevelopment])
        {
            var path = $"{top}/{range}/{RecordCollections.RecordsCollection}";
            if (records.Get(path, id) is { } found)
            {
                return Answer(id, found);
            }
        }
        return NoRecord;
    }

    private string CheatTest(FunctionCall call, string secondKey)
    {
        var user = call.SignedInUser;
        JsonFields.Int(call.Data, "score", int.MinValue, int.MaxValue);
        JsonFields.Int(call.Data, secondKey, int.MinValue, int.MaxValue);
        var candidates = records.Records(RecordCollections.TestRecords);
        if (candidates.Count == 0)
        {
            return NoRecord;
        }
        var drawn = candidates[records.Draw(user, candidates.Count)];
        return Answer(drawn.Id, drawn.Fields);
    }

    private string Report(FunctionCall call)
    {
        var user = call.SignedInUser;
        var id = RecordId(call);
        var score = JsonFields.Int(call.Data, "score", int.MinValue, int.MaxValue);
        return records.Report(user, id, score) ? "reported" : "reported before";
    }

    private static string RecordId(FunctionCall call)
    {
        var id = JsonFields.Text(call.Data, "recordId", MaxIdLength);
        return DocumentPath.IsValidName(id) ? id : throw CallRefusedException.BadInput("recordId is not a record id");
    }

    private static string Answer(string id, JsonObject fields)
    {
        var answer = (JsonObject)fields.DeepClone();
        answer["recordId"] = id;
        return answer.ToJsonString();
    }
}
