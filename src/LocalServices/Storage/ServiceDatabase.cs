using System.Runtime.ExceptionServices;
using Microsoft.Data.Sqlite;

namespace LocalServices.Storage;

/// <summary>
/// The embedded SQLite store that holds the state of every local service. A file store runs in write-ahead-log mode
/// with pooled connections: reads run side by side on connections of their own while one writer at a time changes
/// the file, and every commit is synced to disk before it returns, so an acknowledged write survives a power loss.
/// Writes of this process queue at one gate instead of polling SQLite's lock: whoever holds the gate writes every
/// unit of work waiting at that moment in one transaction, each unit in a savepoint of its own, and syncs once for
/// all of them; a unit that throws is rolled back alone and its caller gets the exception, and no unit is answered
/// before the commit is on disk. Another process on the same file waits up to the busy time-out. An in-memory store
/// (no file) lives on one connection that every statement takes in turn.
/// All statements take their values as parameters.
/// </summary>
public sealed class ServiceDatabase : IDisposable
{
    private const int BusyTimeoutMilliseconds = 5000;
    private const string UnitSavepoint = "unit";

    private readonly string _connectionString;
    private readonly SqliteConnection? _memory;
    private readonly object _writeGate = new();
    private readonly List<PendingWork> _waiting = [];
    private readonly AsyncLocal<SqliteTransaction?> _unitOfWork = new();
    private PendingWork? _running;

    public ServiceDatabase(string? path)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path ?? ":memory:",
            Mode = path is null ? SqliteOpenMode.Memory : SqliteOpenMode.ReadWriteCreate,
            Pooling = path is not null,
        };
        _connectionString = builder.ToString();
        if (path is null)
        {
            _memory = new SqliteConnection(_connectionString);
            _memory.Open();
            return;
        }
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode = WAL";
        command.ExecuteNonQuery();
    }

    /// <summary>Runs a statement that changes the store, as a unit of work of its own unless inside one.</summary>
    public void Execute(string sql, params (string Name, object? Value)[] parameters) =>
        InTransaction(() =>
        {
            using var command = Prepare(_unitOfWork.Value!.Connection!, sql, parameters);
            return command.ExecuteNonQuery();
        });

    /// <summary>Runs a statement that only reads the store and gives back each row it read.</summary>
    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params (string Name, object? Value)[] parameters) =>
        Read(connection =>
        {
            using var command = Prepare(connection, sql, parameters);
            using var reader = command.ExecuteReader();
            var rows = new List<T>();
            while (reader.Read())
            {
                rows.Add(read(reader));
            }
            return rows;
        });

    public T? QuerySingle<T>(string sql, Func<SqliteDataReader, T> read, params (string Name, object? Value)[] parameters)
    {
        var rows = Query(sql, read, parameters);
        return rows.Count == 0 ? default : rows[0];
    }

    /// <summary>
    /// Runs several statements as one unit of work that no other writer can interleave with: all of them are kept,
    /// or none when the work throws. It returns once its changes are committed. A unit started inside another joins it.
    /// </summary>
    public T InTransaction<T>(Func<T> work)
    {
        if (_unitOfWork.Value is not null)
        {
            return work();
        }
        var pending = new PendingWork(() => work());
        lock (_waiting)
        {
            _waiting.Add(pending);
        }
        lock (_writeGate)
        {
            if (!pending.Done)
            {
                WriteWaiting();
            }
        }
        pending.Failure?.Throw();
        foreach (var action in pending.AfterCommit)
        {
            action();
        }
        return (T)pending.Result!;
    }

    /// <summary>
    /// Changes one stored document in a unit of work without parsing it behind the write gate: the stored text is
    /// read and parsed first; inside the unit the text is read again (no parse) and the early parse is used when it is
    /// unchanged, so only a document another writer changed in between is parsed there. Inside a unit of work it all
    /// runs in that unit. The change runs once.
    /// </summary>
    public TResult ChangeParsed<TDocument, TResult>(Func<string?> readText, Func<string?, TDocument> parse,
        Func<TDocument, TResult> change)
    {
        if (_unitOfWork.Value is not null)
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
    /// unit of work it runs now. For what others may only hear of once it is stored, such as change notices.
    /// </summary>
    public void AfterCommit(Action action)
    {
        if (_unitOfWork.Value is null)
        {
            action();
            return;
        }
        _running!.AfterCommit.Add(action);
    }

    public void Dispose()
    {
        lock (_writeGate)
        {
            if (_memory is not null)
            {
                _memory.Dispose();
                return;
            }
            SqliteConnection.ClearPool(new SqliteConnection(_connectionString));
        }
    }

    /// <summary>Writes every waiting unit of work in one transaction; a failed commit fails every unit of it.</summary>
    private void WriteWaiting()
    {
        List<PendingWork> batch;
        lock (_waiting)
        {
            batch = [.. _waiting];
            _waiting.Clear();
        }
        SqliteConnection? connection = null;
        SqliteTransaction? transaction = null;
        try
        {
            connection = _memory ?? Open();
            transaction = connection.BeginTransaction();
            _unitOfWork.Value = transaction;
            foreach (var pending in batch)
            {
                RunInSavepoint(transaction, pending);
            }
            transaction.Commit();
        }
        catch (Exception exception)
        {
            var failure = ExceptionDispatchInfo.Capture(exception);
            foreach (var pending in batch)
            {
                pending.Failure = failure;
            }
        }
        finally
        {
            _unitOfWork.Value = null;
            transaction?.Dispose();
            if (_memory is null)
            {
                connection?.Dispose();
            }
            foreach (var pending in batch)
            {
                pending.Done = true;
            }
        }
    }

    private void RunInSavepoint(SqliteTransaction transaction, PendingWork pending)
    {
        transaction.Save(UnitSavepoint);
        _running = pending;
        try
        {
            pending.Result = pending.Work();
        }
        catch (Exception exception)
        {
            transaction.Rollback(UnitSavepoint);
            pending.AfterCommit.Clear();
            pending.Failure = ExceptionDispatchInfo.Capture(exception);
        }
        finally
        {
            _running = null;
        }
        transaction.Release(UnitSavepoint);
    }

    /// <summary>Runs reads on the current unit of work's connection, or on a connection of their own.</summary>
    private T Read<T>(Func<SqliteConnection, T> statements)
    {
        if (_unitOfWork.Value is { } transaction)
        {
            return statements(transaction.Connection!);
        }
        if (_memory is not null)
        {
            lock (_writeGate)
            {
                return statements(_memory);
            }
        }
        using var connection = Open();
        return statements(connection);
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"PRAGMA synchronous = FULL; PRAGMA busy_timeout = {BusyTimeoutMilliseconds}";
        command.ExecuteNonQuery();
        return connection;
    }

    private SqliteCommand Prepare(SqliteConnection connection, string sql, (string Name, object? Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = _unitOfWork.Value;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }
        return command;
    }

    /// <summary>A unit of work waiting at the write gate, and what came of it once written.</summary>
    private sealed class PendingWork(Func<object?> work)
    {
        public Func<object?> Work { get; } = work;

        public bool Done { get; set; }

        public object? Result { get; set; }

        public ExceptionDispatchInfo? Failure { get; set; }

        public List<Action> AfterCommit { get; } = [];
    }
}
