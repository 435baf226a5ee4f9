using LocalServices.Storage;
using LocalServices.Wire;

namespace LocalServices.Ads;

/// <summary>
/// The tickets of rewarded views, held by the services: the ad service issues one for each completed rewarded or
/// rewarded-interstitial view of a signed-in player, and the game backend redeems one of that player's for each grant
/// of an advert reward, once each. Redeeming is one statement, so two grants never take one ticket.
/// </summary>
public sealed class AdViewTickets
{
    private readonly ServiceDatabase _database;

    public AdViewTickets(ServiceDatabase database)
    {
        _database = database;
        _database.EnsureSchema("ads_tickets", """
            CREATE TABLE IF NOT EXISTS ads_tickets (view_id TEXT PRIMARY KEY, user_id TEXT NOT NULL, completed_at INTEGER NOT NULL,
                redeemed INTEGER NOT NULL DEFAULT 0);
            """);
    }

    internal void Issue(string viewId, string userId, long completedAt) =>
        _database.Execute("INSERT INTO ads_tickets (view_id, user_id, completed_at) VALUES ($view, $user, $at) ON CONFLICT DO NOTHING",
            ("$view", viewId), ("$user", userId), ("$at", completedAt));

    /// <summary>
    /// Redeems the player's oldest unredeemed ticket and gives its view id; refused with 403 when the player has none
    /// (no rewarded advert watched to its end since the last grant).
    /// </summary>
    public string Redeem(string userId) => _database.QuerySingle("""
        UPDATE ads_tickets SET redeemed = 1 WHERE redeemed = 0 AND view_id = (
            SELECT view_id FROM ads_tickets WHERE user_id = $user AND redeemed = 0 ORDER BY completed_at, view_id LIMIT 1) RETURNING view_id
        """, static reader => reader.GetString(0), ("$user", userId))
        ?? throw new CallRefusedException(StatusCodes.Status403Forbidden, "no rewarded advert watched to its end is left to redeem");
}
