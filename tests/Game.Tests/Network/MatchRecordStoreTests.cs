using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Engine;
using Engine.Platform;
using Game.Tests.Battle;
using Game.Tests.Services;
using LocalServices.Backend;
using LocalServices.Cloud.Documents;

namespace Game.Tests.Network;

/// <summary>The records of won offline matches in the document store of the cloud stand-in over loopback.</summary>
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
        record.Trophy = 1999;
        for (var i = 0; i < actions; i++)
        {
            record.RecordAction(i * 1.5f, IngameActionType.SWAP_HERO, _battle.Heroes[0].detailId, 2, 5);
        }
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
        Assert.Equal("pvpRecords/99/matches", stored.Collection);
        var fields = Store.Get(stored.Collection, stored.Id)!;
        Assert.Equal(1282, fields["Actions"]![0]!["Slot"]!.GetValue<int>());
        Assert.Equal(string.Empty, fields["UserID"]!.GetValue<string>());
        var readBack = _battle.Host.Wait(() => MatchRecordStore.FindGameAction("99", stored.Id))!;
        Assert.Equal(MatchRecordDocument.ToFields(record).ToJsonString(), MatchRecordDocument.ToFields(readBack).ToJsonString());
        Assert.Equal(record.ActionCount, readBack.ActionCount);
        Assert.All(readBack.Deck, card => Assert.Equal(0, card.ToHeroInfo().skinId));
    }

    [Theory]
    [InlineData(20, false)]
    [InlineData(7, true)]
    public void A_lost_match_or_one_with_too_few_actions_stores_nothing(int actions, bool won)
    {
        EndMatch(actions, won);

        Assert.Null(_battle.Host.Wait(Play.RecordStored));
        Assert.Null(Play.RecordToStore);
        AssertEnded(won);
    }

    [Fact]
    public void A_failed_write_is_logged_and_the_end_phase_goes_on()
    {
        _backend.Services.Cloud.DocumentRoutes.Faults.Arm(DocumentRoutes.AddRoute, BackendFault.Status(503));
        using var log = Log.Capture();

        EndMatch(GameConfig.Ins!.minActionSave + 1, won: true);

        Assert.Null(_battle.Host.Wait(Play.RecordStored));
        Assert.True(log.Contains(LogLevel.Warning, "not stored"));
        AssertEnded(won: true);
    }

    [Fact]
    public void A_missing_or_malformed_record_reads_as_none()
    {
        Store.Set("pvpRecords/3/matches", "broken", new System.Text.Json.Nodes.JsonObject { ["PlayerName"] = 5 });

        Assert.Null(_battle.Host.Wait(() => MatchRecordStore.FindGameAction("3", "missing")));
        Assert.Null(_battle.Host.Wait(() => MatchRecordStore.FindGameAction("3", "broken")));
    }

    [Theory]
    [InlineData("POST", "", false, HttpStatusCode.Unauthorized)]
    [InlineData("PUT", "/kept", true, HttpStatusCode.MethodNotAllowed)]
    [InlineData("DELETE", "/kept", true, HttpStatusCode.MethodNotAllowed)]
    [InlineData("POST", "/kept", true, HttpStatusCode.MethodNotAllowed)]
    [InlineData("GET", "/kept", true, HttpStatusCode.OK)]
    public void Stored_records_are_read_by_any_signed_in_user_and_replaced_or_deleted_by_none(string method, string suffix, bool signedIn,
        HttpStatusCode expected)
    {
        Store.Set("pvpRecords/3/matches", "kept", new System.Text.Json.Nodes.JsonObject { ["PlayerName"] = "first" });
        var other = _backend.Services.Cloud.Tokens.SignInAnonymously();
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(new HttpMethod(method), new Uri(_backend.Services.CloudUrl, $"documents/pvpRecords/3/matches{suffix}"))
        {
            Content = method is "GET" or "DELETE" ? null : new StringContent("""{"fields": {"PlayerName": "forged"}}""", Encoding.UTF8, "application/json"),
        };
        if (signedIn)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", other.IdToken);
        }

        var answer = _backend.Run(() => http.SendAsync(request));

        Assert.Equal(expected, answer.StatusCode);
        Assert.Equal("first", Store.Get("pvpRecords/3/matches", "kept")!["PlayerName"]!.GetValue<string>());
    }

    [Theory]
    [InlineData(1999, 20, "99")]
    [InlineData(20, 20, "1")]
    [InlineData(19, 20, "0")]
    [InlineData(57, -1, "-57")]
    [InlineData(57, 0, "0")]
    public void Records_are_bucketed_by_score_divided_by_the_step(int trophy, int step, string bucket) =>
        Assert.Equal(bucket, MatchRecordStore.PvpBucket(trophy, step));
}
