using System.Security.Cryptography;
using System.Text.Json;
using LocalServices.Backend.State;
using LocalServices.Storage;

namespace LocalServices.Backend.Matches;

/// <summary>
/// The registered matches, one document each with the players taking part, and the deck each player played last,
/// which the profile search hands out. A match changes inside one unit of work with whatever it pays.
/// </summary>
public sealed class MatchStore
{
    private readonly ServiceDatabase _database;
    private readonly TimeProvider _clock;
    private readonly DocumentRows<MatchState> _matches;

    internal MatchStore(ServiceDatabase database, TimeProvider clock)
    {
        _database = database;
        _clock = clock;
        _matches = new DocumentRows<MatchState>(database, "backend_matches", "match_id");
        _database.EnsureSchema("backend_matches", """
            CREATE TABLE IF NOT EXISTS backend_matches (match_id TEXT PRIMARY KEY, players TEXT NOT NULL, created_at INTEGER NOT NULL,
                document TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS backend_played_decks (user_id TEXT PRIMARY KEY, document TEXT NOT NULL);
            """);
    }

    /// <summary>A new match of the creator for the stake currency; gives its id.</summary>
    public string Create(string creator, int betCurrency)
    {
        var match = new MatchState { Id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12)), Creator = creator, BetCurrency = betCurrency };
        _database.Execute("INSERT INTO backend_matches (match_id, players, created_at, document) VALUES ($id, $players, $at, $doc)",
            ("$id", match.Id), ("$players", Players(match)), ("$at", _clock.GetUtcNow().ToUnixTimeMilliseconds()),
            ("$doc", JsonSerializer.Serialize(match)));
        return match.Id;
    }

    public MatchState? Find(string matchId) => _matches.Find(matchId);

    /// <summary>Changes the match in one unit of work and gives back what the change answers; none when there is no such match.</summary>
    public T Change<T>(string matchId, Func<MatchState?, T> change) => _matches.Change(matchId, change, found =>
        _database.Execute("UPDATE backend_matches SET players = $players, document = $doc WHERE match_id = $id",
            ("$id", matchId), ("$players", Players(found)), ("$doc", JsonSerializer.Serialize(found))));

    /// <summary>The matches the player created or registered that are neither cancelled nor over, the latest first.</summary>
    public List<MatchState> Open(string userId) =>
        _database.Query("SELECT document FROM backend_matches WHERE instr(players, $needle) > 0 ORDER BY created_at DESC, rowid DESC",
                reader => DocumentRows<MatchState>.Parse(reader.GetString(0))!, ("$needle", Needle(userId)))
            .Where(match => !match.Closed)
            .ToList();

    /// <summary>Keeps the cards of the player's last registered deck.</summary>
    public void KeepPlayedDeck(string userId, List<HeroCard> cards) =>
        _database.Execute("""
            INSERT INTO backend_played_decks (user_id, document) VALUES ($user, $doc) ON CONFLICT(user_id) DO UPDATE SET document = $doc
            """, ("$user", userId), ("$doc", JsonSerializer.Serialize(cards)));

    /// <summary>The player's last registered deck; empty for a player who registered none.</summary>
    public List<HeroCard> PlayedDeck(string userId) =>
        _database.QuerySingle("SELECT document FROM backend_played_decks WHERE user_id = $user",
            reader => JsonSerializer.Deserialize<List<HeroCard>>(reader.GetString(0)), ("$user", userId)) ?? [];

    /// <summary>Every player's last registered deck.</summary>
    public List<(string UserId, List<HeroCard> Cards)> PlayedDecks() =>
        _database.Query("SELECT user_id, document FROM backend_played_decks",
            reader => (reader.GetString(0), JsonSerializer.Deserialize<List<HeroCard>>(reader.GetString(1)) ?? []));

    private static string Players(MatchState match) =>
        string.Concat(match.Sides.Select(side => side.UserId).Prepend(match.Creator).Distinct().Select(Needle));

    private static string Needle(string userId) => "|" + userId + "|";
}
