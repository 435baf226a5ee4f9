using System.Text.Json;
using LocalServices.Storage;

namespace LocalServices.Backend;

/// <summary>
/// The JSON documents of one backend table, one a key, and the load-modify-save unit of work on one of them. The table
/// and key column are the store's own names, never outside input; the key is always a parameter.
/// </summary>
internal sealed class DocumentRows<T>(ServiceDatabase database, string table, string keyColumn)
    where T : class
{
    private readonly string _select = $"SELECT document FROM {table} WHERE {keyColumn} = $key";

    /// <summary>The stored text of the key's document; none when there is none.</summary>
    public string? StoredText(string key) => database.QuerySingle(_select, reader => reader.GetString(0), ("$key", key));

    public T? Find(string key) => Parse(StoredText(key));

    public static T? Parse(string? text) => text is null ? null : JsonSerializer.Deserialize<T>(text);

    /// <summary>
    /// Reads the key's document (none when there is none), lets the change alter it and stores it again through
    /// <paramref name="save"/>, all in one unit of work; gives back what the change answers.
    /// </summary>
    public TResult Change<TResult>(string key, Func<T?, TResult> change, Action<T> save) =>
        database.ChangeParsed(() => StoredText(key), Parse, found =>
        {
            var result = change(found);
            if (found is not null)
            {
                save(found);
            }
            return result;
        });
}
