using LocalServices.Storage;

namespace LocalServices.Cloud.Accounts;

/// <summary>
/// Deletes a cloud account with all its data in one unit of work: its sign-in (e-mail login, provider links, tokens,
/// mail codes and Apple refresh tokens), its profile, the documents kept under its user id and the records it owns,
/// its time stamps, record draws and reports, its messaging token and topics, and its session node. Once that unit of
/// work is committed, <see cref="Deleted"/> is raised with the user id, so that the services that keep data of their
/// own for the account delete it too.
/// </summary>
public sealed class AccountDeletion
{
    /// <summary>The cloud tables whose rows of an account are its user id's.</summary>
    private static readonly string[] s_userTables =
    [
        "cloud_accounts", "cloud_id_tokens", "cloud_refresh_tokens", "cloud_profiles", "cloud_email_logins", "cloud_provider_links",
        "cloud_action_codes", "cloud_apple_refresh_tokens", "cloud_messaging_tokens", "cloud_topic_subscriptions", "cloud_time_stamps",
        "cloud_record_draws", "cloud_record_reports",
    ];

    private readonly ServiceDatabase _database;
    private readonly RealtimeStore _realtime;
    private readonly Func<string, string> _sessionPath;

    public AccountDeletion(ServiceDatabase database, RealtimeStore realtime, Func<string, string> sessionPath)
    {
        _database = database;
        _realtime = realtime;
        _sessionPath = sessionPath;
    }

    /// <summary>Raised with the user id of each deleted account, after its deletion is committed.</summary>
    public event Action<string> Deleted = static _ => { };

    /// <summary>Deletes the account and its data; a user id without an account deletes nothing and raises nothing.</summary>
    public bool Delete(string userId)
    {
        var deleted = _database.InTransaction(() =>
        {
            if (_database.QuerySingle("SELECT 1 FROM cloud_accounts WHERE user_id = $user", static reader => reader.GetInt32(0), ("$user", userId)) != 1)
            {
                return false;
            }
            _database.Execute("""
                DELETE FROM cloud_documents WHERE id = $user OR EXISTS (SELECT 1 FROM cloud_record_owners owner
                    WHERE owner.owner = $user AND owner.collection = cloud_documents.collection AND owner.id = cloud_documents.id)
                """, ("$user", userId));
            _database.Execute("DELETE FROM cloud_record_owners WHERE owner = $user", ("$user", userId));
            foreach (var table in s_userTables)
            {
                _database.Execute($"DELETE FROM {table} WHERE user_id = $user", ("$user", userId));
            }
            _database.AfterCommit(() => Deleted(userId));
            return true;
        });
        if (deleted)
        {
            _realtime.Set(_sessionPath(userId), null);
        }
        return deleted;
    }
}
