using System.Data.Common;
using System.Runtime.ExceptionServices;
using Microsoft.Data.Sqlite;

namespace LocalServices.Storage;

/// <summary>
/// The embedded SQLite store, the services' default. A file store runs in write-ahead-log mode
/// with pooled connections: reads run side by side on connections of their own while one writer at a time changes
/// the file, and every commit is synced to disk before it returns, so an acknowledged write survives a power loss.
/// Writes of this process queue at one gate instead of polling SQLite's lock: whoever holds the gate writes every
/// unit of work waiting at that moment in one transaction, each unit in a savepoint of its own, and syncs once for
/// all of them; a unit that throws is rolled back alone and its caller gets the exception, and no unit is answered
/// before the commit is on disk. Another process on the same file waits up to the busy time-out. An in-memory store
/// (no file) lives on one connection that every statement takes in turn.
/// All statements take their values as parameters.
/// </summary>
public sealed class SqliteServiceDatabase : ServiceDatabase
{
    private const int BusyTimeoutMilliseconds = 5000;
    private const string UnitSavepoint = "unit";

    private readonly string _connectionString;
    private readonly SqliteConnection? _memory;
    private readonly object _writeGate = new();
    private readonly List<PendingWork> _waiting = [];
    private readonly AsyncLocal<SqliteTransaction?> _unitOfWork = new();
    private PendingWork? _running;

    public SqliteServiceDatabase(string? path)
    {
        Description = path is null ? "SQLite in memory" : "SQLite file " + Path.GetFullPath(path);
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

    public override string Description { get; }

    public override void Execute(string sql, params (string Name, object? Value)[] parameters) =>
        InTransaction(() =>
        {
            using var command = Prepare(_unitOfWork.Value!.Connection!, sql, parameters);
            return command.ExecuteNonQuery();
        });

    public override List<T> Query<T>(string sql, Func<DbDataReader, T> read, params (string Name, object? Value)[] parameters) =>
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

    public override T InTransaction<T>(Func<T> work)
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

    protected override bool InUnitOfWork => _unitOfWork.Value is not null;

    public override void AfterCommit(Action action)
    {
        if (_unitOfWork.Value is null)
        {
            action();
            return;
        }
        _running!.AfterCommit.Add(action);
    }

    public override string JsonNumber(string column, string field) =>
        $"json_extract({CheckIdentifier(column)}, '$.{CheckIdentifier(field)}')";

    public override void Notify(string channel, string payload)
    {
        CheckChannel(channel);
        AfterCommit(() => Deliver(channel, payload));
    }

    public override void Dispose()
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

    protected override void RunSchemaUnit(Action steps) => InTransaction(() =>
    {
        steps();
        return 0;
    });

    /// <summary>Notices of this store are told within this process only, so there is nothing to start.</summary>
    protected override void StartListening(string channel)
    {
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
