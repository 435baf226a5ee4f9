using System.Data.Common;

namespace LocalServices.Storage;

/// <summary>
/// The store that holds the state of every local service, over the provider the settings choose: the embedded SQLite
/// file (<see cref="SqliteServiceDatabase"/>) or a PostgreSQL database that several service instances share
/// (<see cref="PostgresServiceDatabase"/>). Callers write one SQL for both: parameters named <c>$name</c>, upserts with
/// <c>ON CONFLICT</c>, ids with <c>RETURNING</c>, numbers inside JSON text through <see cref="JsonNumber"/>; each table
/// has a <c>rowid</c> in insertion order. Every statement takes its values as parameters. A unit of work is kept whole or
/// not at all and is answered only once committed; change notices (<see cref="Notify"/>) reach the listeners of every
/// instance on the same store after the commit, in commit order.
/// </summary>
public abstract class ServiceDatabase : IDisposable
{
    private readonly Dictionary<string, List<Action<string>>> _listeners = new(StringComparer.Ordinal);

    /// <summary>The store the settings name: PostgreSQL, or the SQLite file at the path (in memory without one).</summary>
    public static ServiceDatabase Open(StorageOptions storage, string? sqlitePath) =>
        storage.Provider.ToLowerInvariant() switch
        {
            StorageOptions.SqliteProvider => new SqliteServiceDatabase(sqlitePath),
            StorageOptions.PostgresProvider => new PostgresServiceDatabase(storage.ConnectionString
                ?? throw new ArgumentException("The PostgreSQL storage needs Storage:ConnectionString.")),
            _ => throw new ArgumentException($"Unknown storage provider '{storage.Provider}'; use sqlite or postgres."),
        };

    /// <summary>Where the state is kept, as the services' start names it: never a password.</summary>
    public abstract string Description { get; }

    /// <summary>Runs a statement that changes the store, as a unit of work of its own unless inside one.</summary>
    public abstract void Execute(string sql, params (string Name, object? Value)[] parameters);

    /// <summary>Runs a statement that only reads the store (or returns rows) and gives back each row it read.</summary>
    public abstract List<T> Query<T>(string sql, Func<DbDataReader, T> read, params (string Name, object? Value)[] parameters);

    public T? QuerySingle<T>(string sql, Func<DbDataReader, T> read, params (string Name, object? Value)[] parameters)
    {
        var rows = Query(sql, read, parameters);
        return rows.Count == 0 ? default : rows[0];
    }

    /// <summary>
    /// Runs several statements as one unit of work that no other writer can interleave with: all of them are kept,
    /// or none when the work throws. It returns once its changes are committed. A unit started inside another joins it.
    /// On PostgreSQL a unit the database could not order with a concurrent one runs again from its start, so the work
    /// changes nothing but the store before it returns.
    /// </summary>
    public abstract T InTransaction<T>(Func<T> work);

    /// <summary>Whether the caller runs inside a unit of work.</summary>
    protected abstract bool InUnitOfWork { get; }

    /// <summary>
    /// Changes one stored document in a unit of work without parsing it inside the unit: the stored text is read and
    /// parsed first; inside the unit the text is read again (no parse) and the early parse is used when it is
    /// unchanged, so only a document another writer changed in between is parsed there. Inside a unit of work it all
    /// runs in that unit.
    /// </summary>
    public TResult ChangeParsed<TDocument, TResult>(Func<string?> readText, Func<string?, TDocument> parse,
        Func<TDocument, TResult> change)
    {
        if (InUnitOfWork)
        {
            return change(parse(readText()));
        }
        var before = readText();
        var parsed = parse(before);
        return InTransaction(() =>
        {
            var now = readText();
            return change(string.Equals(now, before, StringComparison.Ordinal) ? parsed : parse(now));
        });
    }

    /// <summary>
    /// Runs the action once the current unit of work is committed, and not at all if it is rolled back; outside a
    /// unit of work it runs now. For what only this instance acts on once it is stored; what every instance must hear
    /// goes through <see cref="Notify"/>.
    /// </summary>
    public abstract void AfterCommit(Action action);

    /// <summary>
    /// Brings the named schema to its last step: the steps it has not run yet run in order, in one unit of work that
    /// one instance at a time runs, and the schema's version is kept beside the tables.
    /// </summary>
    public void EnsureSchema(string name, params string[] steps) =>
        RunSchemaUnit(() =>
        {
            Execute("CREATE TABLE IF NOT EXISTS service_schema (name TEXT PRIMARY KEY, version INTEGER NOT NULL)");
            var version = QuerySingle("SELECT version FROM service_schema WHERE name = $name", reader => reader.GetInt64(0),
                ("$name", name));
            if (version > steps.Length)
            {
                throw new InvalidOperationException($"The store's schema '{name}' is at step {version}, newer than these services know ({steps.Length}).");
            }
            for (var step = (int)version; step < steps.Length; step++)
            {
                Execute(steps[step]);
            }
            Execute("INSERT INTO service_schema (name, version) VALUES ($name, $version) ON CONFLICT(name) DO UPDATE SET version = $version",
                ("$name", name), ("$version", (long)steps.Length));
        });

    /// <summary>The SQL expression reading the number at the top-level field of the JSON text in the column.</summary>
    public abstract string JsonNumber(string column, string field);

    /// <summary>
    /// Tells the channel's listeners on every instance of this store the payload once the current unit of work commits
    /// (now outside one); a rolled-back unit tells nothing. Channel names are lower-case letters and underscores.
    /// </summary>
    public abstract void Notify(string channel, string payload);

    /// <summary>Hears the channel's notices from now on, until the returned handle is disposed.</summary>
    public IDisposable Listen(string channel, Action<string> listener)
    {
        CheckChannel(channel);
        StartListening(channel);
        lock (_listeners)
        {
            if (!_listeners.TryGetValue(channel, out var list))
            {
                _listeners[channel] = list = [];
            }
            list.Add(listener);
        }
        return new Subscription(() =>
        {
            lock (_listeners)
            {
                _listeners[channel].Remove(listener);
            }
        });
    }

    public abstract void Dispose();

    /// <summary>Runs the schema's steps so that no other instance runs them at the same time.</summary>
    protected abstract void RunSchemaUnit(Action steps);

    /// <summary>Makes sure the channel's notices reach <see cref="Deliver"/> before <see cref="Listen"/> returns.</summary>
    protected abstract void StartListening(string channel);

    /// <summary>Hands a notice to the channel's listeners, in the order notices come.</summary>
    protected void Deliver(string channel, string payload)
    {
        Action<string>[] listeners;
        lock (_listeners)
        {
            listeners = _listeners.TryGetValue(channel, out var list) ? [.. list] : [];
        }
        foreach (var listener in listeners)
        {
            listener(payload);
        }
    }

    protected static void CheckChannel(string channel)
    {
        if (channel.Length == 0 || !channel.All(c => c is (>= 'a' and <= 'z') or '_'))
        {
            throw new ArgumentException($"The channel name '{channel}' is not lower-case letters and underscores.", nameof(channel));
        }
    }

    /// <summary>The name, when it is letters, digits, underscores and dots only (a column or field named in SQL text).</summary>
    protected static string CheckIdentifier(string name) =>
        name.Length > 0 && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '.')
            ? name
            : throw new ArgumentException($"'{name}' is not a plain SQL name.", nameof(name));

    private sealed class Subscription(Action end) : IDisposable
    {
        private Action? _end = end;

        public void Dispose() => Interlocked.Exchange(ref _end, null)?.Invoke();
    }
}
