using LocalServices.Cloud.Accounts;
using LocalServices.Storage;

namespace LocalServices.Backend;

/// <summary>
/// Deletes the backend's data of each cloud account that is deleted, in one unit of work: the account's balances and
/// profile, its documents (heroes, quests, shops, mail and every other record kept under its user id), its ranked
/// history, its recorded deck, its support requests and its remembered replies.
/// </summary>
public sealed class AccountDeletions
{
    private static readonly string[] s_userTables =
        ["backend_accounts", "backend_rank_history", "backend_played_decks", "backend_support_requests", "backend_replies"];

    private readonly ServiceDatabase _database;

    public AccountDeletions(ServiceDatabase database, AccountDeletion cloud)
    {
        _database = database;
        cloud.Deleted += Delete;
    }

    public void Delete(string userId) => _database.InTransaction(() =>
    {
        _database.Execute("DELETE FROM backend_documents WHERE scope = $user", ("$user", userId));
        foreach (var table in s_userTables)
        {
            _database.Execute($"DELETE FROM {table} WHERE user_id = $user", ("$user", userId));
        }
        return 0;
    });
}
