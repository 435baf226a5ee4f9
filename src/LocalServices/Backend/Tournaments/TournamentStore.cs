using System.Security.Cryptography;
using System.Text.Json;
using LocalServices.Storage;

namespace LocalServices.Backend.Tournaments;

/// <summary>The tournaments, one document each; a tournament changes inside one unit of work with whatever it pays.</summary>
public sealed class TournamentStore
{
    private readonly ServiceDatabase _database;

    internal TournamentStore(ServiceDatabase database)
    {
        _database = database;
        _database.EnsureSchema("backend_tournaments", "CREATE TABLE IF NOT EXISTS backend_tournaments (tournament_id TEXT PRIMARY KEY, document TEXT NOT NULL);");
    }

    public static string NewId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));

    public void Add(TournamentState tournament) =>
        _database.Execute("INSERT INTO backend_tournaments (tournament_id, document) VALUES ($id, $doc)",
            ("$id", tournament.Id), ("$doc", JsonSerializer.Serialize(tournament)));

    public TournamentState? Find(string tournamentId) => Parse(StoredText(tournamentId));

    /// <summary>Changes the tournament in one unit of work and gives back what the change answers; none when there is no such tournament.</summary>
    public T Change<T>(string tournamentId, Func<TournamentState?, T> change) => _database.ChangeParsed(() => StoredText(tournamentId), Parse, found =>
    {
        var result = change(found);
        if (found is not null)
        {
            _database.Execute("UPDATE backend_tournaments SET document = $doc WHERE tournament_id = $id",
                ("$id", tournamentId), ("$doc", JsonSerializer.Serialize(found)));
        }
        return result;
    });

    private string? StoredText(string tournamentId) =>
        _database.QuerySingle("SELECT document FROM backend_tournaments WHERE tournament_id = $id", reader => reader.GetString(0), ("$id", tournamentId));

    private static TournamentState? Parse(string? text) => text is null ? null : JsonSerializer.Deserialize<TournamentState>(text);
}
