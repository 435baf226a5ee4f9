using System.Net;
using Microsoft.Data.Sqlite;
using Wire;

namespace Game.Tests.Services;

/// <summary>The backend stand-in under input a client should never send, and login's writes under a failing store.</summary>
[ServicesHost]
public class BackendInputTests
{
    public static TheoryData<string, string, string, HttpStatusCode> RefusedForms => new()
    {
        { "user/login", "deviceId", new string('d', 129), HttpStatusCode.BadRequest },
        { "user/report", "comment", new string('c', 501), HttpStatusCode.BadRequest },
        { "user/report", "reportUserID", new string('u', 129), HttpStatusCode.BadRequest },
        { "user/report", "comment", new string('c', 20_000), HttpStatusCode.RequestEntityTooLarge },
    };

    [Theory]
    [MemberData(nameof(RefusedForms))]
    public void A_stored_field_beyond_its_limit_is_refused_and_not_stored(string action, string field, string value, HttpStatusCode expected)
    {
        using var backend = new LocalBackend();
        backend.Login();
        using var calls = new RawCalls(backend);
        var user = backend.User.UserId;
        var form = new Dictionary<string, string> { ["userID"] = user, ["reportUserID"] = "other", ["reason"] = "1", [field] = value };

        var (status, _) = calls.PostForm(action, form, backend.IdToken());

        Assert.Equal(expected, status);
        var account = backend.Services.Backend.Accounts.Find(user)!;
        Assert.NotEqual(value, account.DeviceId);
        Assert.Equal(0, backend.Services.Backend.Accounts.ReportCount("other") + backend.Services.Backend.Accounts.ReportCount(value));
    }

    [Theory]
    [InlineData("""{"name":"a","name":"b"}""")]
    [InlineData("""{"name":"\ud800"}""")]
    public void An_enciphered_form_with_a_repeated_key_or_broken_text_is_refused(string json)
    {
        using var backend = new LocalBackend();
        using var calls = new RawCalls(backend);
        var form = new Dictionary<string, string>
        {
            ["data"] = Xxtea.EncryptToBase64(json, backend.Services.Backend.Options.XxteaKey),
            ["encrypted"] = "1",
        };

        var (status, answer) = calls.PostForm("diagnostics/echo/form", form, null);

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Contains("\"err\":", answer);
    }

    [Fact]
    public void Login_stores_the_session_id_in_the_account_and_the_session_node_together_or_not_at_all()
    {
        var folder = Directory.CreateTempSubdirectory("services-").FullName;
        var path = Path.Combine(folder, "services.db");
        try
        {
            using var backend = new LocalBackend(options => TestStorage.KeepSqlite(options).DatabasePath = path);
            using var calls = new RawCalls(backend);
            var user = backend.User.UserId;
            var node = backend.Services.Cloud.SessionPath(user);
            Sql(path, "CREATE TRIGGER refuse_nodes BEFORE INSERT ON realtime_nodes BEGIN SELECT RAISE(ABORT, 'disk full'); END");

            var (failed, body) = calls.PostForm("user/login", [], backend.IdToken());

            Assert.Equal((HttpStatusCode.InternalServerError, string.Empty), (failed, body));
            Assert.Equal(string.Empty, backend.Services.Backend.Accounts.Find(user)?.SessionId ?? string.Empty);
            Assert.Equal("null", backend.Services.Cloud.Database.GetJson(node));

            Sql(path, "DROP TRIGGER refuse_nodes");
            var session = backend.Login().user!.sessionId;

            Assert.Equal(session, backend.Services.Backend.Accounts.Find(user)!.SessionId);
            Assert.Equal($"\"{session}\"", backend.Services.Cloud.Database.GetJson(node));
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Sql(string path, string sql)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
