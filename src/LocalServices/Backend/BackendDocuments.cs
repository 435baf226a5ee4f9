using System.Text.Json;
using LocalServices.Storage;

namespace LocalServices.Backend;

/// <summary>
/// State documents of the backend stand-in's call families, one per kind: a player's own document of a kind, and
/// the one catalogue document of a kind that every player shares. A document that was never written reads as new.
/// Each is keyed by its scope (the player's user id, or none for the catalogue) and its kind.
/// </summary>
public sealed class BackendDocuments
{
    private const string CatalogueScope = "";

    private readonly ServiceDatabase _database;

    internal BackendDocuments(ServiceDatabase database)
    {
        _database = database;
        _database.EnsureSchema("backend_documents", """
            CREATE TABLE IF NOT EXISTS backend_documents (scope TEXT NOT NULL, kind TEXT NOT NULL, document TEXT NOT NULL,
                PRIMARY KEY (scope, kind));
            """);
    }

    public T Player<T>(string userId) where T : new() => Rows<T>().Find(Key<T>(userId)) ?? new T();

    /// <summary>A player's document; one that was never written is created and stored first.</summary>
    public T Player<T>(string userId, Func<T> create) where T : new() =>
        Rows<T>().FindOrCreate(Key<T>(userId), create, document => Store(userId, document));

    /// <summary>Changes a player's document in one transaction and gives back its new state.</summary>
    public T UpdatePlayer<T>(string userId, Action<T> change) where T : new() => Update(userId, change);

    /// <summary>
    /// Changes a player's document in one transaction, made by <paramref name="create"/> first when the player has none,
    /// and gives back what the change answers; a change that throws keeps nothing.
    /// </summary>
    public TResult ChangePlayer<T, TResult>(string userId, Func<T> create, Func<T, TResult> change) =>
        Rows<T>().Change(Key<T>(userId), create, change, document => Store(userId, document));

    /// <summary>Every player's document of the kind, with the player's user id.</summary>
    public List<(string UserId, T Document)> Players<T>() =>
        _database.Query("SELECT scope, document FROM backend_documents WHERE kind = $kind AND scope <> $catalogue",
            reader => (reader.GetString(0), JsonSerializer.Deserialize<T>(reader.GetString(1))!), ("$kind", typeof(T).Name), ("$catalogue", CatalogueScope));

    public T Catalogue<T>() where T : new() => Rows<T>().Find(Key<T>(CatalogueScope)) ?? new T();

    /// <summary>The catalogue document of the kind, or the shipped one while none was written.</summary>
    public T Catalogue<T>(Func<T> shipped) where T : new() => Rows<T>().Find(Key<T>(CatalogueScope)) ?? shipped();

    public T UpdateCatalogue<T>(Action<T> change) where T : new() => Update(CatalogueScope, change);

    private DocumentRows<T> Rows<T>() => new(_database, "backend_documents", "scope", "kind");

    private static DocumentKey Key<T>(string scope) => (scope, typeof(T).Name);

    private T Update<T>(string scope, Action<T> change) where T : new() =>
        Rows<T>().Change(Key<T>(scope), () => new T(), document =>
        {
            change(document);
            return document;
        }, document => Store(scope, document));

    private void Store<T>(string scope, T document) =>
        _database.Execute("""
            INSERT INTO backend_documents (scope, kind, document) VALUES ($scope, $kind, $doc)
                ON CONFLICT(scope, kind) DO UPDATE SET document = $doc
            """, ("$scope", scope), ("$kind", typeof(T).Name), ("$doc", JsonSerializer.Serialize(document)));
}
