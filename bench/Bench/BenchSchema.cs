/*
 * Isolates a benchmark's tables in a randomly named PostgreSQL schema. The constructor creates it
 * and builds storage options whose search path points there, so unqualified table names resolve
 * inside it; disposing drops it with all it holds.
 */
using LocalServices.Storage;
using Npgsql;

namespace Bench;

/// <summary>A schema of its own in the PostgreSQL database the benchmark is given, dropped when disposed.</summary>
internal sealed class BenchSchema : IDisposable
{
    private readonly string _server;
    /// <summary>
    /// The "N" format has no hyphens, so the name needs no quoting in SQL.
    /// </summary>
    private readonly string _name = "bench_" + Guid.NewGuid().ToString("N");

    private BenchSchema(string server)
    {
        _server = server;
        Run($"CREATE SCHEMA {_name}");
        Storage = new StorageOptions
        {
            Provider = StorageOptions.PostgresProvider,
            ConnectionString = new NpgsqlConnectionStringBuilder(server) { SearchPath = _name, MaxPoolSize = 200 }.ConnectionString,
        };
    }

    public StorageOptions Storage { get; }

    public static BenchSchema Create(string server) => new(server);

    public void Dispose()
    {
        // Closes idle pooled connections of the whole process, not just this schema's, before the
        // drop.
        NpgsqlConnection.ClearAllPools();
        Run($"DROP SCHEMA IF EXISTS {_name} CASCADE");
    }

    private void Run(string sql)
    {
        using var connection = new NpgsqlConnection(_server);
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection);
        command.ExecuteNonQuery();
    }
}
