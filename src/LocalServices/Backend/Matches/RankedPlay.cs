using System.Text.Json;
using LocalServices.Backend.State;
using LocalServices.Storage;

namespace LocalServices.Backend.Matches;

/// <summary>One side's row of a decided ranked match: both decks as played and both sides' rank points after it.</summary>
public sealed record RankHistoryRow(string UserId, string UserName, string UserHeroIds, float UserRankPoints, float UserDelta,
    string OpponentId, string OpponentName, string OpponentHeroIds, float OpponentRankPoints, float OpponentDelta, string Winner);

/// <summary>
/// The ranking by the rank points the accounts hold (more points first, the older account first on a tie), and the
/// ranked match history: a row per side of each decided ranked match, and the cards of every deck a row names.
/// </summary>
public sealed class RankedPlay
{
    private readonly ServiceDatabase _database;
    private readonly TimeProvider _clock;

    internal RankedPlay(ServiceDatabase database, TimeProvider clock)
    {
        _database = database;
        _clock = clock;
        _database.EnsureSchema("backend_rank_history", """
            CREATE TABLE IF NOT EXISTS backend_rank_history (user_id TEXT NOT NULL, decided_at INTEGER NOT NULL, document TEXT NOT NULL);
            CREATE INDEX IF NOT EXISTS backend_rank_history_user ON backend_rank_history (user_id, decided_at);
            CREATE TABLE IF NOT EXISTS backend_rank_decks (hero_ids TEXT PRIMARY KEY, document TEXT NOT NULL);
            """);
    }

    public int AccountCount() => _database.QuerySingle("SELECT COUNT(*) FROM backend_accounts", reader => reader.GetInt32(0));

    /// <summary>The accounts of one page of the ranking; pages count from 1.</summary>
    public List<Account> Page(int page, int amount) =>
        _database.Query($"SELECT document FROM backend_accounts ORDER BY {RankPoints("document")} DESC, rowid LIMIT $amount OFFSET $skip",
            reader => JsonSerializer.Deserialize<Account>(reader.GetString(0))!, ("$amount", amount), ("$skip", (long)(page - 1) * amount));

    /// <summary>The account's place in the ranking, from 1; 0 when there is no such account.</summary>
    public int RankOf(string userId) =>
        _database.QuerySingle($"""
            SELECT 1 + (SELECT COUNT(*) FROM backend_accounts other
                WHERE {RankPoints("other.document")} > {RankPoints("me.document")}
                   OR ({RankPoints("other.document")} = {RankPoints("me.document")} AND other.rowid < me.rowid))
            FROM backend_accounts me WHERE me.user_id = $user
            """, reader => reader.GetInt32(0), ("$user", userId));

    private string RankPoints(string document) => _database.JsonNumber(document, nameof(Account.RankingPoint));

    /// <summary>Writes both sides' rows of a decided match and keeps both decks; inside the unit of work that decides it.</summary>
    public void Record(RankHistoryRow row, List<HeroCard> userDeck, List<HeroCard> opponentDeck)
    {
        var at = _clock.GetUtcNow().ToUnixTimeMilliseconds();
        var mirrored = new RankHistoryRow(row.OpponentId, row.OpponentName, row.OpponentHeroIds, row.OpponentRankPoints, row.OpponentDelta,
            row.UserId, row.UserName, row.UserHeroIds, row.UserRankPoints, row.UserDelta, row.Winner);
        foreach (var side in new[] { row, mirrored })
        {
            _database.Execute("INSERT INTO backend_rank_history (user_id, decided_at, document) VALUES ($user, $at, $doc)",
                ("$user", side.UserId), ("$at", at), ("$doc", JsonSerializer.Serialize(side)));
        }
        KeepDeck(row.UserHeroIds, userDeck);
        KeepDeck(row.OpponentHeroIds, opponentDeck);
    }

    /// <summary>The player's rows, the latest first.</summary>
    public List<RankHistoryRow> History(string userId) =>
        _database.Query("SELECT document FROM backend_rank_history WHERE user_id = $user ORDER BY decided_at DESC, rowid DESC",
            reader => JsonSerializer.Deserialize<RankHistoryRow>(reader.GetString(0))!, ("$user", userId));

    /// <summary>The cards of a deck a history row names; none for any other hero-id text.</summary>
    public List<HeroCard>? Deck(string heroIds) =>
        _database.QuerySingle("SELECT document FROM backend_rank_decks WHERE hero_ids = $ids",
            reader => JsonSerializer.Deserialize<List<HeroCard>>(reader.GetString(0)), ("$ids", heroIds));

    private void KeepDeck(string heroIds, List<HeroCard> cards) =>
        _database.Execute("INSERT INTO backend_rank_decks (hero_ids, document) VALUES ($ids, $doc) ON CONFLICT(hero_ids) DO UPDATE SET document = $doc",
            ("$ids", heroIds), ("$doc", JsonSerializer.Serialize(cards)));
}
