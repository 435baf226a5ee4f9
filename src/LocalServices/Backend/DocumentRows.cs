using System.Text.Json;
using LocalServices.Storage;

namespace LocalServices.Backend;

/// <summary>
/// The JSON documents of one backend table, one a key of one or two columns, and the load-modify-save unit of work on
/// one of them. The table and key columns are the store's own names, never outside input; the key's values are always
/// parameters.
/// </summary>
internal sealed class DocumentRows<T>
{
    private readonly ServiceDatabase _database;
    private readonly int _keyColumns;
    private readonly string _select;

    public DocumentRows(ServiceDatabase database, string table, params string[] keyColumns)
    {
        if (keyColumns.Length is < 1 or > 2)
        {
            throw new ArgumentException("a document is keyed by one or two columns", nameof(keyColumns));
        }
        _database = database;
        _keyColumns = keyColumns.Length;
        _select = $"SELECT document FROM {table} WHERE " + string.Join(" AND ", keyColumns.Select((column, index) => $"{column} = $key{index}"));
    }

    /// <summary>The stored text of the key's document; none when there is none.</summary>
    public string? StoredText(DocumentKey key)
    {
        if (key.Count != _keyColumns)
        {
            throw new ArgumentException($"the key needs {_keyColumns} values", nameof(key));
        }
        return _database.QuerySingle(_select, reader => reader.GetString(0),
            [.. Enumerable.Range(0, key.Count).Select(index => ($"$key{index}", (object?)key[index]))]);
    }

    public T? Find(DocumentKey key) => Parse(StoredText(key));

    public static T? Parse(string? text) => text is null ? default : JsonSerializer.Deserialize<T>(text);

    /// <summary>
    /// Reads the key's document (none when there is none), lets the change alter it and stores it again through
    /// <paramref name="save"/>, all in one unit of work; gives back what the change answers.
    /// </summary>
    public TResult Change<TResult>(DocumentKey key, Func<T?, TResult> change, Action<T> save) =>
        _database.ChangeParsed(() => StoredText(key), Parse, found =>
        {
            var result = change(found);
            if (found is not null)
            {
                save(found);
            }
            return result;
        });

    /// <summary>
    /// Reads the key's document, or the one <paramref name="create"/> makes when there is none, lets the change alter it
    /// and stores it through <paramref name="save"/>, all in one unit of work; gives back what the change answers.
    /// </summary>
    public TResult Change<TResult>(DocumentKey key, Func<T> create, Func<T, TResult> change, Action<T> save) =>
        _database.ChangeParsed(() => StoredText(key), Parse, found =>
        {
            var document = found ?? create();
            var result = change(document);
            save(document);
            return result;
        });

    /// <summary>The key's document; one that was never written is made by <paramref name="create"/> and stored through <paramref name="save"/> first.</summary>
    public T FindOrCreate(DocumentKey key, Func<T> create, Action<T> save) => Find(key) ?? _database.ChangeParsed(() => StoredText(key), Parse, found =>
    {
        if (found is not null)
        {
            return found;
        }
        var created = create();
        save(created);
        return created;
    });
}
