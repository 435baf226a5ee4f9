using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServices.Cloud;
using LocalServices.Storage;

namespace LocalServices.Backend.Tournaments;

/// <summary>
/// The tournaments, one document each; a tournament changes inside one unit of work with whatever it pays, and each
/// change that alters it also sets its realtime database node (<see cref="NodePath"/>) to a new count in that unit,
/// which tells the watching clients to read it again.
/// </summary>
public sealed class TournamentStore
{
    private readonly ServiceDatabase _database;
    private readonly RealtimeStore _realtime;
    private readonly DocumentRows<TournamentState> _tournaments;

    internal TournamentStore(ServiceDatabase database, RealtimeStore realtime)
    {
        _database = database;
        _realtime = realtime;
        _tournaments = new DocumentRows<TournamentState>(database, "backend_tournaments", "tournament_id");
        _database.EnsureSchema("backend_tournaments", "CREATE TABLE IF NOT EXISTS backend_tournaments (tournament_id TEXT PRIMARY KEY, document TEXT NOT NULL);");
    }

    public static string NewId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));

    /// <summary>The realtime database node of the tournament.</summary>
    public static string NodePath(string tournamentId) => "tournaments/" + tournamentId;

    public void Add(TournamentState tournament) => _database.InTransaction(() =>
    {
        _database.Execute("INSERT INTO backend_tournaments (tournament_id, document) VALUES ($id, $doc)",
            ("$id", tournament.Id), ("$doc", JsonSerializer.Serialize(tournament)));
        _realtime.Set(NodePath(tournament.Id), JsonValue.Create(0));
        return true;
    });

    public TournamentState? Find(string tournamentId) => _tournaments.Find(tournamentId);

    /// <summary>
    /// Changes the tournament in one unit of work and gives back what the change answers; the tournament is stored
    /// and its node set only when the change altered it. The change gets none when there is no such tournament.
    /// </summary>
    public T Change<T>(string tournamentId, Func<TournamentState?, T> change) => _database.InTransaction(() =>
    {
        var before = _tournaments.StoredText(tournamentId);
        var found = DocumentRows<TournamentState>.Parse(before);
        var result = change(found);
        if (found is not null && JsonSerializer.Serialize(found) is var after && after != before)
        {
            _database.Execute("UPDATE backend_tournaments SET document = $doc WHERE tournament_id = $id", ("$id", tournamentId), ("$doc", after));
            _realtime.Set(NodePath(tournamentId), JsonValue.Create(Changes(tournamentId) + 1));
        }
        return result;
    });

    private int Changes(string tournamentId) => JsonNode.Parse(_realtime.GetJson(NodePath(tournamentId)))?.GetValue<int>() ?? 0;
}
