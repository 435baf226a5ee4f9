using System.Data;
using System.Data.Common;
using System.Runtime.ExceptionServices;
using Npgsql;

namespace LocalServices.Storage;

/// <summary>
/// The services' state in a PostgreSQL database that several service instances share. Each unit of work is one
/// serializable transaction on a pooled connection: the database orders concurrent writers of one row, whichever
/// instance they come through, and a unit it cannot order is rolled back and run again from its start (with a short
/// random pause, up to <see cref="MaxAttempts"/> times). A unit with a failed statement is never committed, even when
/// its work went on; nothing is answered before the commit returns. Reads outside a unit run on a connection of their
/// own. Notices go out with the unit's transaction (<c>pg_notify</c>), so every instance hears them once committed and
/// in commit order (<see cref="PostgresNotices"/>). The schema steps run in a transaction holding an advisory lock
/// of their schema, one instance at a time.
/// </summary>
public sealed class PostgresServiceDatabase : ServiceDatabase
{
    public const int MaxAttempts = 200;

    /// <summary>
    /// The advisory lock the schema steps hold: one per schema the connection works in, so instances on one schema take
    /// turns and instances on different schemas of the database do not wait for each other.
    /// </summary>
    private const string SchemaLock = "SELECT pg_advisory_xact_lock(hashtext('service_schema.' || current_schema()))";

    private readonly NpgsqlDataSource _source;
    private readonly PostgresNotices _notices;
    private readonly AsyncLocal<Unit?> _unit = new();

    public PostgresServiceDatabase(string connectionString)
    {
        _source = NpgsqlDataSource.Create(PostgresConnections.Pooled(connectionString));
        _notices = new PostgresNotices(connectionString, Deliver);
    }

    /// <summary>The database and schema the connection works in, as the server names them, and the server's host and port.</summary>
    public override string Description
    {
        get
        {
            var server = new NpgsqlConnectionStringBuilder(_source.ConnectionString);
            var (database, schema) = QuerySingle("SELECT current_database(), COALESCE(current_schema(), current_setting('search_path'))",
                reader => (reader.GetString(0), reader.GetString(1)));
            return $"PostgreSQL database {database}, schema {schema}, on {server.Host}:{server.Port}";
        }
    }

    public override void Execute(string sql, params (string Name, object? Value)[] parameters)
    {
        if (_unit.Value is { } unit)
        {
            Run(unit, sql, parameters, command => command.ExecuteNonQuery());
            return;
        }
        InTransaction(() =>
        {
            Run(_unit.Value!, sql, parameters, command => command.ExecuteNonQuery());
            return 0;
        });
    }

    public override List<T> Query<T>(string sql, Func<DbDataReader, T> read, params (string Name, object? Value)[] parameters)
    {
        List<T> ReadAll(NpgsqlCommand command)
        {
            using var reader = command.ExecuteReader();
            var rows = new List<T>();
            while (reader.Read())
            {
                rows.Add(read(reader));
            }
            return rows;
        }

        if (_unit.Value is { } unit)
        {
            return Run(unit, sql, parameters, ReadAll);
        }
        using var connection = _source.OpenConnection();
        using var command = Prepare(connection, null, sql, parameters);
        return ReadAll(command);
    }

    public override T InTransaction<T>(Func<T> work) =>
        _unit.Value is not null ? work() : RunUnit(work, IsolationLevel.Serializable, null);

    protected override bool InUnitOfWork => _unit.Value is not null;

    public override void AfterCommit(Action action)
    {
        if (_unit.Value is { } unit)
        {
            unit.AfterCommit.Add(action);
            return;
        }
        action();
    }

    public override string JsonNumber(string column, string field) =>
        $"CAST(({CheckIdentifier(column)})::jsonb ->> '{CheckIdentifier(field)}' AS DOUBLE PRECISION)";

    public override void Notify(string channel, string payload)
    {
        CheckChannel(channel);
        Query("SELECT pg_notify($channel, $payload)", _ => 0, ("$channel", channel), ("$payload", payload));
    }

    public override void Dispose()
    {
        _notices.Dispose();
        _source.Dispose();
    }

    protected override void RunSchemaUnit(Action steps) =>
        RunUnit(() =>
        {
            steps();
            return 0;
        }, IsolationLevel.ReadCommitted, SchemaLock);

    protected override void StartListening(string channel) => _notices.Listen(channel);

    private T RunUnit<T>(Func<T> work, IsolationLevel isolation, string? firstStatement)
    {
        for (var attempt = 1; ; attempt++)
        {
            using var connection = _source.OpenConnection();
            using var transaction = connection.BeginTransaction(isolation);
            var unit = new Unit(connection, transaction);
            _unit.Value = unit;
            try
            {
                if (firstStatement is not null)
                {
                    Run(unit, firstStatement, [], command => command.ExecuteNonQuery());
                }
                var result = work();
                unit.Failure?.Throw();
                transaction.Commit();
                _unit.Value = null;
                foreach (var action in unit.AfterCommit)
                {
                    action();
                }
                return result;
            }
            catch (Exception exception) when (attempt < MaxAttempts && IsRetryable(unit.Failure?.SourceException ?? exception))
            {
                _unit.Value = null;
                Thread.Sleep(Random.Shared.Next(1, Math.Min(50, 2 * attempt) + 1));
            }
            finally
            {
                _unit.Value = null;
            }
        }
    }

    /// <summary>Whether the database refused the unit only because it could not order it with another: a serialization failure or a deadlock.</summary>
    private static bool IsRetryable(Exception exception) =>
        exception is PostgresException { SqlState: PostgresErrorCodes.SerializationFailure or PostgresErrorCodes.DeadlockDetected };

    private static TResult Run<TResult>(Unit unit, string sql, (string Name, object? Value)[] parameters, Func<NpgsqlCommand, TResult> run)
    {
        unit.Failure?.Throw();
        using var command = Prepare(unit.Connection, unit.Transaction, sql, parameters);
        try
        {
            return run(command);
        }
        catch (Exception exception) when (exception is NpgsqlException)
        {
            unit.Failure = ExceptionDispatchInfo.Capture(exception);
            throw;
        }
    }

    private static NpgsqlCommand Prepare(NpgsqlConnection connection, NpgsqlTransaction? transaction, string sql,
        (string Name, object? Value)[] parameters)
    {
        var command = new NpgsqlCommand(PostgresDialect.Translate(sql), connection, transaction);
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(PostgresDialect.ParameterName(name), PostgresDialect.ParameterValue(value));
        }
        return command;
    }

    /// <summary>A running unit of work: its connection and transaction, what runs after its commit, and its first failed statement.</summary>
    private sealed class Unit(NpgsqlConnection connection, NpgsqlTransaction transaction)
    {
        public NpgsqlConnection Connection { get; } = connection;

        public NpgsqlTransaction Transaction { get; } = transaction;

        public List<Action> AfterCommit { get; } = [];

        public ExceptionDispatchInfo? Failure { get; set; }
    }
}
