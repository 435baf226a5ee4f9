/*
 * Keeps accounts and guilds as JSON documents, one row per id, and reports as plain rows. Account
 * reads and changes go through DocumentRows, which is handed Save as the way to write, while
 * guilds and reports use the database directly. The constructor creates the tables the other
 * methods rely on. Since documents are stored under property names, renaming a property of Account
 * or Guild leaves its stored values unread.
 */
using System.Text.Json;
using LocalServices.Cloud;
using LocalServices.Storage;

namespace LocalServices.Backend;

/// <summary>Accounts, guilds and reports of the backend stand-in.</summary>
public sealed class AccountStore
{
    /// <summary>
    /// Names the table, key column and document column for CheckWithRow; it must agree with the
    /// schema and with the names given to DocumentRows below.
    /// </summary>
    private static readonly UserRow s_accountRow = new("backend_accounts", "user_id", "document");

    private readonly ServiceDatabase _database;
    private readonly BackendOptions _options;
    private readonly DocumentRows<Account> _accounts;

    internal AccountStore(ServiceDatabase database, BackendOptions options)
    {
        _database = database;
        _options = options;
        _accounts = new DocumentRows<Account>(database, "backend_accounts", "user_id");
        _database.EnsureSchema("backend_accounts", """
            CREATE TABLE IF NOT EXISTS backend_accounts (user_id TEXT PRIMARY KEY, document TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS backend_guilds (guild_id TEXT PRIMARY KEY, document TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS backend_reports (reporter TEXT NOT NULL, reported TEXT NOT NULL, reason INTEGER NOT NULL,
                comment TEXT NOT NULL);
            """);
    }

    public Account? Find(string userId) => _accounts.Find(userId);

    /// <summary>The identity token's check and the account of its user (none without one), read in one statement.</summary>
    public (TokenCheck Check, Account? Account) CheckWithAccount(IdentityTokens tokens, string? idToken)
    {
        // The row comes back as raw document text. A valid token may belong to a user without an
        // account, so callers must look at both parts of the result.
        var (check, document) = tokens.CheckWithRow(idToken, s_accountRow);
        return (check, DocumentRows<Account>.Parse(document));
    }

    /// <summary>The account of a cloud user, created nameless with the starting balances on its first login.</summary>
    public Account FindOrCreate(string userId) => _accounts.FindOrCreate(userId, () => new Account
    {
        UserId = userId,
        Igc = _options.StartingIgc,
        Cgc = _options.StartingCgc,
        Zek = _options.StartingZek,
        Energy = _options.StartingEnergy,
    }, Save);

    /// <summary>Changes an account in one unit of work and gives back its new state.</summary>
    public Account Update(string userId, Action<Account> change) => _accounts.Change(userId, found =>
    {
        // Unlike FindOrCreate, a change never creates an account. If this or the change throws, no
        // account is handed on to be saved.
        var account = found ?? throw new InvalidOperationException($"no account {userId}");
        change(account);
        return account;
    }, Save);

    /// <summary>
    /// Gives null for an unknown guild id.
    /// </summary>
    public Guild? FindGuild(string guildId) =>
        _database.QuerySingle("SELECT document FROM backend_guilds WHERE guild_id = $id",
            reader => JsonSerializer.Deserialize<Guild>(reader.GetString(0)), ("$id", guildId));

    /// <summary>
    /// Replaces the whole document of an existing guild; nothing is merged with what was stored.
    /// </summary>
    public void PutGuild(Guild guild) =>
        _database.Execute("INSERT INTO backend_guilds (guild_id, document) VALUES ($id, $doc) ON CONFLICT(guild_id) DO UPDATE SET document = $doc",
            ("$id", guild.Id), ("$doc", JsonSerializer.Serialize(guild)));

    /// <summary>
    /// The table has no key, so repeated reports by one player against another each add a row.
    /// </summary>
    public void AddReport(string reporter, string reported, int reason, string comment) =>
        _database.Execute("INSERT INTO backend_reports (reporter, reported, reason, comment) VALUES ($from, $to, $reason, $comment)",
            ("$from", reporter), ("$to", reported), ("$reason", reason), ("$comment", comment));

    /// <summary>
    /// Counts rows, not reporters: three reports from one player give 3.
    /// </summary>
    public int ReportCount(string reported) =>
        _database.QuerySingle("SELECT COUNT(*) FROM backend_reports WHERE reported = $to", reader => reader.GetInt32(0), ("$to", reported));

    /// <summary>
    /// The row is chosen by the account's own UserId, not by the id passed to Update, so a change
    /// must leave UserId alone or the document lands under another key.
    /// </summary>
    private void Save(Account account) =>
        _database.Execute("INSERT INTO backend_accounts (user_id, document) VALUES ($user, $doc) ON CONFLICT(user_id) DO UPDATE SET document = $doc",
            ("$user", account.UserId), ("$doc", JsonSerializer.Serialize(account)));
}
