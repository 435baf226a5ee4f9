/*
 * Sends the backend malformed or oversized forms and watches its SQLite store during logins and
 * energy reads. The storage tests run inside nested helpers: OnSqliteFile supplies a temporary
 * database, and OnPlayerWithEnergy adds a clock, a signed-in player and a set energy. They open
 * the database beside the running backend, and use triggers to make a write fail or to count
 * writes, so they depend on its table and column names.
 */
using System.Net;
using System.Text.Json;
using Backend.Contract.Routes;
using Game.Tests.Framework;
using LocalServices.Backend;
using Microsoft.Data.Sqlite;
using Wire;

namespace Game.Tests.Services;

/// <summary>
/// The backend stand-in under input a client should never send, login's writes under a failing store, and the writes and
/// reads of a login and an energy read as the store sees them.
/// </summary>
[ServicesHost]
public class BackendInputTests
{
    /// <summary>
    /// The values of 129 and 501 characters are refused as bad requests. The 20,000 character
    /// comment gets a different status, as the request as a whole is too large.
    /// </summary>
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
        // The tested field is assigned last, so it replaces a default of the same name, as with
        // reportUserID, or is added to the form, as with deviceId and comment.
        var form = new Dictionary<string, string> { ["userID"] = user, ["reportUserID"] = "other", ["reason"] = "1", [field] = value };

        var (status, _) = calls.PostForm(action, form, backend.IdToken());

        Assert.Equal(expected, status);
        var account = backend.Services.Backend.Accounts.Find(user)!;
        Assert.NotEqual(value, account.DeviceId);
        // Both ids are counted because the row that tests reportUserID would have filed its report
        // under the long value and not under "other".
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
    public void Login_stores_the_session_id_in_the_account_and_the_session_node_together_or_not_at_all() => OnSqliteFile(path =>
    {
        using var backend = new LocalBackend(options => TestStorage.KeepSqlite(options).DatabasePath = path);
        using var calls = new RawCalls(backend);
        var user = backend.User.UserId;
        var node = backend.Services.Cloud.SessionPath(user);
        // The trigger aborts inserts of session nodes only, while the account table stays
        // writable. An account write made outside a shared transaction would survive and be seen
        // below.
        Sql(path, "CREATE TRIGGER refuse_nodes BEFORE INSERT ON realtime_nodes BEGIN SELECT RAISE(ABORT, 'disk full'); END");

        var (failed, body) = calls.PostForm("user/login", [], backend.IdToken());

        Assert.Equal((HttpStatusCode.InternalServerError, string.Empty), (failed, body));
        Assert.Equal(string.Empty, backend.Services.Backend.Accounts.Find(user)?.SessionId ?? string.Empty);
        // A node that does not exist reads as the JSON text null, not as a C# null; a stored
        // session reads as a quoted JSON string, as at the end of this test.
        Assert.Equal("null", backend.Services.Cloud.Database.GetJson(node));

        Sql(path, "DROP TRIGGER refuse_nodes");
        var session = backend.Login().user!.sessionId;

        Assert.Equal(session, backend.Services.Backend.Accounts.Find(user)!.SessionId);
        Assert.Equal($"\"{session}\"", backend.Services.Cloud.Database.GetJson(node));
    });

    [Fact]
    public void A_login_on_a_new_day_refills_the_energy_and_stores_the_session_in_one_write_of_the_account() => OnPlayerWithEnergy(1, (path, clock, backend, player) =>
    {
        clock.Advance(TimeSpan.FromDays(1));
        // Counting starts after the player has been set up, so only the writes of the login below
        // are recorded. Storing the refill and the session separately would give 2.
        CountAccountWrites(path);

        var session = backend.Login().user!.sessionId;

        Assert.Equal(1, Scalar(path, "SELECT COUNT(*) FROM account_writes"));
        Assert.Equal((DailyEnergy.Maximum(player.Collection), session), (player.Balance(BackendLedger.Energy), player.Account.SessionId));
    });

    [Fact]
    public void An_energy_read_on_the_day_of_its_refill_answers_the_account_s_energy_without_its_hero_collection_or_a_write() => OnPlayerWithEnergy(3, (path, _, _, player) =>
    {
        CountAccountWrites(path);
        // The collection is overwritten with text that is no JSON, so a read that tried to parse
        // it could not succeed. An answer of OK with the energy of 3 shows that it was left alone.
        Sql(path, "UPDATE backend_documents SET document = 'unreadable' WHERE kind = 'HeroCollectionState'");

        var (status, body) = player.Get(UserRoutes.Energy + "/");

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(3, JsonDocument.Parse(body).RootElement.GetProperty("energy").GetInt32());
        Assert.Equal(0, Scalar(path, "SELECT COUNT(*) FROM account_writes"));
    });

    /// <summary>
    /// Runs the test on a signed-in player with the energy, of services on a SQLite file of their own and on a driven clock
    /// whose identity tokens outlast days of it.
    /// </summary>
    private static void OnPlayerWithEnergy(int energy, Action<string, ManualWallClock, LocalBackend, HeroAccount> test) => OnSqliteFile(path =>
    {
        var clock = new ManualWallClock(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
        using var backend = new LocalBackend(options =>
        {
            TestStorage.KeepSqlite(options).DatabasePath = path;
            // Seven days outlast the one-day step of the clock; with a shorter lifetime the token
            // could expire and the test would meet a refused login instead of a refill.
            options.Cloud.IdTokenLifetimeSeconds = (int)TimeSpan.FromDays(7).TotalSeconds;
        }, clock: clock);
        backend.Login();
        using var player = new HeroAccount(backend);
        // Set after the login, because a login can itself refill the energy and overwrite the
        // value.
        player.SetBalances((BackendLedger.Energy, energy));
        test(path, clock, backend, player);
    });

    /// <summary>Every write of an account document from now on leaves a row in account_writes.</summary>
    private static void CountAccountWrites(string path)
    {
        Sql(path, "CREATE TABLE account_writes (user_id TEXT NOT NULL)");
        // Inserts and updates need a trigger each, since an account can be stored either way and
        // both have to count.
        Sql(path, "CREATE TRIGGER count_account_inserts AFTER INSERT ON backend_accounts BEGIN INSERT INTO account_writes VALUES (NEW.user_id); END");
        Sql(path, "CREATE TRIGGER count_account_updates AFTER UPDATE ON backend_accounts BEGIN INSERT INTO account_writes VALUES (NEW.user_id); END");
    }

    /// <summary>Runs the test on a SQLite file in a folder of its own, removed afterwards.</summary>
    private static void OnSqliteFile(Action<string> test)
    {
        var folder = Directory.CreateTempSubdirectory("services-").FullName;
        try
        {
            test(Path.Combine(folder, "services.db"));
        }
        finally
        {
            // Pooled connections keep the database file open after they are closed, and on Windows
            // an open file cannot be deleted. The backend is already disposed here, as the test
            // body has returned.
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Sql(string path, string sql) => Command(path, sql, static command => command.ExecuteNonQuery());

    private static long Scalar(string path, string sql) => Command(path, sql, static command => Convert.ToInt64(command.ExecuteScalar()));

    private static T Command<T>(string path, string sql, Func<SqliteCommand, T> run)
    {
        // Without pooling, disposing the connection really closes the file. The delegate runs
        // before that, so it has to return a finished value and not a reader that still needs the
        // connection.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return run(command);
    }
}
