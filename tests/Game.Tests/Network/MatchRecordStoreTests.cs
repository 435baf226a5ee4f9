/*
 * Checks how match records and co-op bests are written to, read from and guarded by the cloud's
 * document store, together with the trophy and report functions beside it. EndMatch plays a bot
 * match so that the end of the game itself stores the record; other tests call MatchRecordStore
 * directly, or use Send for raw HTTP requests that the client would not make. Store looks into the
 * backend's documents without going through the client. The constructor signs the battle's world
 * in, so client calls act as that user, while Other gives a second one.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Engine;
using Engine.Platform;
using game.battle;
using game.battle.modes.coop;
using game.battle.modes.pvp;
using game.core;
using game.network;
using game.network.client;
using game.network.packages;
using Game.Tests.Battle;
using Game.Tests.Services;
using kolra;
using LocalServices.Backend;
using LocalServices.Cloud.Documents;

namespace Game.Tests.Network;

/// <summary>The records of won offline matches in the document store of the cloud stand-in over loopback.</summary>
[ServicesHost]
public sealed class MatchRecordStoreTests : IDisposable
{
    private readonly LocalBackend _backend = new();
    private readonly BattleFixture _battle = new();

    /// <summary>The battle's world signs in to the backend's cloud stand-in with a user of its own.</summary>
    public MatchRecordStoreTests()
    {
        _battle.Host.Enter();
        CloudBackend.Configure(_backend.Services.CloudUrl);
        _battle.Host.Wait(() => CloudBackend.Auth.SignInAnonymouslyAsync());
    }

    public void Dispose()
    {
        _battle.Dispose();
        // The backend is disposed of in its own host, after the battle whose client talks to it.
        _backend.Host.Enter();
        _backend.Dispose();
    }

    private PVPPlayState Play => (PVPPlayState)_battle.Root.PhaseManager.Phases[PhaseId.PVPPlay];

    /// <summary>The end phase built its result and the offline match went back to the stand.</summary>
    private void AssertEnded(bool won)
    {
        Assert.Equal(PhaseId.Stand, _battle.Root.PhaseManager.CurrentPhaseId);
        Assert.Equal(won, ((PVPEndState)_battle.Root.PhaseManager.Phases[PhaseId.PVPEnd]).Result!.won);
    }

    private DocumentStore Store => _backend.Services.Cloud.Documents;

    /// <summary>Starts a bot match, records the given number of actions on the main side and ends it with the given loser.</summary>
    private GameMatchData EndMatch(int actions, bool won)
    {
        _battle.Root.StartBotMatch(_battle.Heroes);
        _battle.Root.PhaseManager.ChangePhase(PhaseId.PVPPlay);
        var record = _battle.Main.MatchData!;
        // A score of 1999 is the last one of bucket 99, since 1999 / 20 is 99 without the
        // remainder.
        record.Trophy = 1999;
        for (var i = 0; i < actions; i++)
        {
            // The times rise by 1.5 s from 0, as the store refuses records whose times fall. The
            // swap of slots 2 and 5 is stored as a single number.
            record.RecordAction(i * 1.5f, IngameActionType.SWAP_HERO, _battle.Heroes[0].detailId, 2, 5);
        }
        // The argument is the side that loses, so the other board is passed for a win.
        Play.EndMatch(won ? _battle.Other : _battle.Main);
        return record;
    }

    [Fact]
    public void A_won_match_stores_its_record_in_its_score_bucket_and_it_reads_back_equal()
    {
        var record = EndMatch(GameConfig.Ins!.minActionSave + 1, won: true);

        var stored = _battle.Host.Wait(Play.RecordStored);

        AssertEnded(won: true);
        Assert.NotNull(stored);
        Assert.Equal("pvpRecordsDev/99/matches", stored.Collection);
        Assert.Equal(stored.Id, record.recordId);
        var fields = Store.Get(stored.Collection, stored.Id)!;
        // The swap of slots 2 and 5 is packed as 2 + 5 * 256 = 1282.
        Assert.Equal(1282, fields["Actions"]![0]!["Slot"]!.GetValue<int>());
        Assert.Equal(string.Empty, fields["UserID"]!.GetValue<string>());
        var readBack = _battle.Host.Wait(() => MatchRecordStore.FindGameAction("99", stored.Id))!;
        // The records are compared through their JSON fields, which covers each stored value at
        // once; ActionCount is checked separately below.
        Assert.Equal(MatchRecordDocument.ToFields(record).ToJsonString(), MatchRecordDocument.ToFields(readBack).ToJsonString());
        Assert.Equal(record.ActionCount, readBack.ActionCount);
        // The skin is not part of a recorded card, so it reads back as 0.
        Assert.All(readBack.Deck, card => Assert.Equal(0, card.ToHeroInfo().skinId));
    }

    /// <summary>
    /// Each case fails one condition: 20 actions would be enough but the match is lost, and 7 are
    /// too few although it is won.
    /// </summary>
    [Theory]
    [InlineData(20, false)]
    [InlineData(7, true)]
    public void A_lost_match_or_one_with_too_few_actions_stores_nothing(int actions, bool won)
    {
        EndMatch(actions, won);

        Assert.Null(_battle.Host.Wait(Play.RecordStored));
        // Nothing was even prepared for storing, which tells this case apart from a write that
        // failed.
        Assert.Null(Play.RecordToStore);
        AssertEnded(won);
    }

    [Fact]
    public void A_failed_write_is_logged_and_the_end_phase_goes_on()
    {
        // The fault is armed on the route that adds documents before the match ends, since ending
        // it starts the write.
        _backend.Services.Cloud.DocumentRoutes.Faults.Arm(DocumentRoutes.AddRoute, BackendFault.Status(503));
        using var log = Log.Capture();

        EndMatch(GameConfig.Ins!.minActionSave + 1, won: true);

        // A refused write gives null and a warning in the log, not an exception, so the player
        // still gets to the result.
        Assert.Null(_battle.Host.Wait(Play.RecordStored));
        Assert.True(log.Contains(LogLevel.Warning, "not stored"));
        AssertEnded(won: true);
    }

    [Fact]
    public void A_missing_or_malformed_record_reads_as_none()
    {
        // A number where the player name should be text makes this document unreadable as a
        // record.
        Store.Set("pvpRecordsDev/3/matches", "broken", new System.Text.Json.Nodes.JsonObject { ["PlayerName"] = 5 });

        Assert.Null(_battle.Host.Wait(() => MatchRecordStore.FindGameAction("3", "missing")));
        Assert.Null(_battle.Host.Wait(() => MatchRecordStore.FindGameAction("3", "broken")));
    }

    /// <summary>
    /// A missing token gives 401. A signed-in stranger gets 405 for replacing a document by PUT or
    /// POST, 403 for deleting it, and may read it.
    /// </summary>
    [Theory]
    [InlineData("POST", "", false, HttpStatusCode.Unauthorized)]
    [InlineData("PUT", "/kept", true, HttpStatusCode.MethodNotAllowed)]
    [InlineData("DELETE", "/kept", true, HttpStatusCode.Forbidden)]
    [InlineData("POST", "/kept", true, HttpStatusCode.MethodNotAllowed)]
    [InlineData("GET", "/kept", true, HttpStatusCode.OK)]
    public void Stored_records_are_read_by_any_signed_in_user_and_replaced_by_none_or_deleted_by_another(string method, string suffix, bool signedIn,
        HttpStatusCode expected)
    {
        Store.Set("pvpRecordsDev/3/matches", "kept", new System.Text.Json.Nodes.JsonObject { ["PlayerName"] = "first" });
        Assert.Equal(expected, Send(method, $"documents/pvpRecordsDev/3/matches{suffix}", signedIn ? Other() : null,
            """{"fields": {"PlayerName": "forged"}}"""));
        // Whatever the answer was, the stored document must be unchanged, so a refusal that had
        // already written something would be caught.
        Assert.Equal("first", Store.Get("pvpRecordsDev/3/matches", "kept")!["PlayerName"]!.GetValue<string>());
    }

    /// <summary>
    /// Each case spoils one field of a record that otherwise fits bucket 1. Trophies of 60, for
    /// example, belong to bucket 60 / 20 = 3 and not to the one it is sent to.
    /// </summary>
    [Theory]
    [InlineData("Trophy", "60", "a record in another bucket")]
    [InlineData("Deck", "[{\"Id\":1},{\"Id\":2},{\"Id\":3},{\"Id\":4},{\"Id\":5},{\"Id\":6}]", "six cards")]
    [InlineData("Actions", "[{\"Time\":1,\"Type\":8,\"Hero\":1,\"Slot\":0}]", "an action of kind 8")]
    [InlineData("Actions", "[{\"Time\":5,\"Type\":0,\"Hero\":1,\"Slot\":0},{\"Time\":4,\"Type\":0,\"Hero\":1,\"Slot\":1}]", "a time that falls")]
    [InlineData("Actions", "[{\"Time\":\"soon\",\"Type\":0,\"Hero\":1,\"Slot\":0}]", "a time that is no number")]
    public void A_forged_record_is_refused_and_nothing_is_stored(string field, string json, string what)
    {
        // Trophies of 20 give 20 / 20 = 1, the bucket in the request's path, so the refusal comes
        // from the replaced field.
        var fields = MatchRecordDocument.ToFields(new GameMatchData { Trophy = 20 });
        fields[field] = System.Text.Json.Nodes.JsonNode.Parse(json);

        var status = Send("POST", "documents/pvpRecordsDev/1/matches", Other(), new System.Text.Json.Nodes.JsonObject { ["fields"] = fields }.ToJsonString());

        // The case's description is the assertion's message, so a failure names the forgery that
        // got through.
        Assert.True(status == HttpStatusCode.BadRequest, what);
        Assert.Empty(_backend.Services.Cloud.Records.Buckets("pvpRecordsDev"));
    }

    [Fact]
    public void Only_the_adder_deletes_a_record_and_flat_records_are_added_and_read_by_id()
    {
        var record = new GameMatchData { Trophy = 1999, PlayerName = "maker" };
        // Adding fills in the record's recordId, which the later reads and deletions depend on.
        _battle.Host.Wait(() => MatchRecordStore.AddPvpRecord(record));
        var flat = new GameMatchData { Trophy = 7 };
        _battle.Host.Wait(() => MatchRecordStore.AddTestRecord(flat));

        // The stranger tries before the adder deletes the record, so 403 is an answer about a
        // document that still exists.
        var byOther = Send("DELETE", $"documents/pvpRecordsDev/99/matches/{record.recordId}", Other(), null);
        Assert.Equal(7, _battle.Host.Wait(() => MatchRecordStore.FindCheatTest(flat.recordId))!.Trophy);
        Assert.True(_battle.Host.Wait(() => MatchRecordStore.DeletePvpRecord(record)));

        Assert.Equal(HttpStatusCode.Forbidden, byOther);
        Assert.Null(_battle.Host.Wait(() => MatchRecordStore.FindGameAction("99", record.recordId)));
    }

    [Fact]
    public void A_co_op_record_of_1999_goes_to_bucket_3_and_the_co_op_best_is_written_only_to_the_signed_in_players_own_document()
    {
        // Co-op buckets are 500 points wide, so 1999 goes to bucket 3 here, while the same score
        // goes to bucket 99 in PvP.
        var record = new GameMatchData { Trophy = 1999 };
        var stored = _battle.Host.Wait(() => MatchRecordStore.AddCoopRecord(record))!;
        var other = _backend.Services.Cloud.Tokens.SignInAnonymously();
        // The other player's document is put straight into the store, because the client is signed
        // in as someone else and may not write it.
        Store.Set("coopBestDev", other.UserId, new System.Text.Json.Nodes.JsonObject { ["Matches"] = new System.Text.Json.Nodes.JsonArray() });

        Assert.Equal("coopRecordsDev/3/matches", stored.Collection);
        Assert.Null(_battle.Host.Wait(() => MatchRecordStore.FindCoopGameData("3", "")));
        Assert.Equal(1999, _battle.Host.Wait(() => MatchRecordStore.FindCoopGameData("3", record.recordId))!.Trophy);
        // Reading another player's best throws, unlike a missing record, which reads as null.
        Assert.ThrowsAny<CloudBackendException>(() => _battle.Host.Wait(() => MatchRecordStore.FindUserCoopBest(other.UserId)));
        Assert.True(_battle.Host.Wait(() => MatchRecordStore.SaveUserCoopBest([new CoopMatchSummary { matchId = "m1", modeId = 2 }])));

        var own = _battle.Host.Wait(() => MatchRecordStore.FindUserCoopBest(CloudBackend.Auth.CurrentUser!.UserId))!;
        Assert.Equal("m1", Assert.Single(own.Matches).matchId);
        // The best that was read last is also kept in UserCoopBest, as the same object and not a
        // copy.
        Assert.Same(own, MatchRecordStore.UserCoopBest);
        Assert.Empty(Store.Get("coopBestDev", other.UserId)!["Matches"]!.AsArray());
    }

    /// <summary>
    /// Halves go to the even neighbour, so 12.5 gives 12, while 12.6 gives 13. The negative answer
    /// is raised to 0, and "many" is no number, so the 40 trophies passed in are kept.
    /// </summary>
    [Theory]
    [InlineData("-3.4", 0)]
    [InlineData("12.5", 12)]
    [InlineData("12.6", 13)]
    [InlineData("many", 40)]
    public void The_trophy_update_rounds_the_answer_half_to_even_never_below_0_and_keeps_the_trophies_on_a_bad_answer(string answer, int expected)
    {
        _backend.Services.Cloud.Functions.Register(MatchmakingFunctions.kUpdateTrophy, _ => answer);

        Assert.Equal(expected, _battle.Host.Wait(() => MatchmakingFunctions.UpdateTrophy(40, 1, 0.5f)));
    }

    [Fact]
    public void The_trophy_update_answers_the_backends_rank_points_and_a_release_build_calls_the_release_names()
    {
        // The account has to exist on the backend before its rank points can be set.
        _backend.Services.Backend.Accounts.FindOrCreate(CloudBackend.Auth.CurrentUser!.UserId);
        _backend.Services.Backend.Accounts.Update(CloudBackend.Auth.CurrentUser!.UserId, account => account.RankingPoint = 1234);
        // The answer is the backend's 1234 and owes nothing to the 5 passed in as the current
        // trophies.
        Assert.Equal(1234, _battle.Host.Wait(() => MatchmakingFunctions.UpdateTrophy(5, 0, 1)));

        Assert.Equal(("findOpponentDev", "findOpponentCoopDev", "reportMatchRecordDev"),
            (MatchmakingFunctions.FindOpponentName, MatchmakingFunctions.FindOpponentCoopName, MatchmakingFunctions.ReportRecordName));
        // The names depend on the selected profile's environment: Live drops the Dev ending from
        // functions and collections alike.
        GlobalConfig.SelectedProfile = new ProfileConfig { environment = LaunchEnvironment.Live };
        Assert.Equal(("findOpponent", "findOpponentCoop", "reportMatchRecord", "pvpRecords", "coopBest"),
            (MatchmakingFunctions.FindOpponentName, MatchmakingFunctions.FindOpponentCoopName, MatchmakingFunctions.ReportRecordName,
                MatchRecordStore.PvpCollection, MatchRecordStore.CoopBestCollection));
        GlobalConfig.SelectedProfile = null;
    }

    [Fact]
    public void A_record_report_counts_once_per_player_and_record()
    {
        var values = new Dictionary<string, object?> { ["recordId"] = "r1", ["score"] = 40 };

        var first = _battle.Host.Wait(() => CloudBackend.Functions.CallAsync(MatchmakingFunctions.ReportRecordName, values));
        // The same player sends the same record id again. The call succeeds with another answer,
        // and the report count stays at 1.
        var second = _battle.Host.Wait(() => CloudBackend.Functions.CallAsync(MatchmakingFunctions.ReportRecordName, values));

        Assert.Equal(("reported", "reported before"), (first, second));
        Assert.Equal(1, _backend.Services.Cloud.Records.ReportCount("r1"));
    }

    /// <summary>
    /// Signs in a new user on every call, so the token belongs to neither the battle's player nor
    /// an earlier stranger.
    /// </summary>
    private string Other() => _backend.Services.Cloud.Tokens.SignInAnonymously().IdToken;

    /// <summary>
    /// Sends a request past the game's client, so that the answer shows the server's own rules. A
    /// null token leaves out the authorization header, and a null body sends no content.
    /// </summary>
    private HttpStatusCode Send(string method, string path, string? token, string? body)
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(new HttpMethod(method), new Uri(_backend.Services.CloudUrl, path))
        {
            Content = body is null ? null : new StringContent(body, Encoding.UTF8, "application/json"),
        };
        if (token is not null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }
        // The request runs through the backend's Run, which waits for the answer; the caller gets
        // just the status.
        return _backend.Run(() => http.SendAsync(request)).StatusCode;
    }

    /// <summary>
    /// The division drops the remainder: 1999 / 20 gives 99 and 19 / 20 gives 0. A negative step
    /// gives a negative bucket, and a step of 0 gives bucket 0 where a plain division would throw.
    /// </summary>
    [Theory]
    [InlineData(1999, 20, "99")]
    [InlineData(20, 20, "1")]
    [InlineData(19, 20, "0")]
    [InlineData(57, -1, "-57")]
    [InlineData(57, 0, "0")]
    public void Records_are_bucketed_by_score_divided_by_the_step(int trophy, int step, string bucket) =>
        Assert.Equal(bucket, MatchRecordStore.PvpBucket(trophy, step));
}
