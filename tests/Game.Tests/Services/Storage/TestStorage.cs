using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;
using LocalServices;
using LocalServices.Storage;
using Npgsql;

namespace Game.Tests.Services;

/// <summary>
/// Where the tests' local services keep their state. By default the SQLite the options name (in memory without a
/// file). With <c>HERODEFENCE_TEST_POSTGRES</c> set to a PostgreSQL connection string every services host of the tests
/// runs on that database instead, each in a schema of its own: a host without a file gets a new schema, one with a
/// file the schema of that file, so a restart on the same file finds its state. The run's database is made for the run
/// and dropped after it (as CI does), so no schema outlives it.
/// </summary>
public static class TestStorage
{
    public const string PostgresVariable = "HERODEFENCE_TEST_POSTGRES";

    /// <summary>Each host's pool stays small and lets idle connections go soon, so the many hosts of a parallel run fit the server.</summary>
    private const int MaxConnectionsPerHost = 16;

    /// <summary>The PostgreSQL server the tests run on, when one is given.</summary>
    public static string? PostgresServer => Environment.GetEnvironmentVariable(PostgresVariable) is { Length: > 0 } server ? server : null;

    private static readonly ConditionalWeakTable<LocalServicesOptions, object> s_sqliteOnly = new();

    /// <summary>
    /// Points the options at a PostgreSQL schema of their own when the tests run on PostgreSQL, unless a test keeps them
    /// on SQLite (<see cref="KeepSqlite"/>); otherwise leaves them. Either way the backend gets the tests' <see cref="BackendProbe"/>, and the calling test class must carry
    /// <see cref="ServicesHostAttribute"/> (<see cref="ServicesHostMark"/>), so the PostgreSQL run takes its tests.
    /// </summary>
    public static LocalServicesOptions Apply(LocalServicesOptions options)
    {
        ServicesHostMark.Require();
        BackendProbe.Install(options);
        if (PostgresServer is null || s_sqliteOnly.TryGetValue(options, out _))
        {
            return options;
        }
        options.Storage = NewSchema(options.DatabasePath);
        return options;
    }

    /// <summary>Keeps the options on their SQLite file, for a test that reaches into that file itself.</summary>
    public static LocalServicesOptions KeepSqlite(LocalServicesOptions options)
    {
        s_sqliteOnly.AddOrUpdate(options, options);
        return BackendProbe.Install(options);
    }

    /// <summary>
    /// A PostgreSQL storage on a schema made for the key (a new one without a key); needs <see cref="PostgresServer"/>
    /// and a calling test class marked as <see cref="Apply"/> does.
    /// </summary>
    public static StorageOptions NewSchema(string? key = null)
    {
        ServicesHostMark.Require();
        var server = PostgresServer ?? throw new InvalidOperationException($"{PostgresVariable} names no PostgreSQL server.");
        var schema = "t_" + (key is null
            ? Guid.NewGuid().ToString("N")
            : Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(key)))[..32]);
        using (var connection = new NpgsqlConnection(server))
        {
            connection.Open();
            using var command = new NpgsqlCommand($"CREATE SCHEMA IF NOT EXISTS {schema}", connection);
            command.ExecuteNonQuery();
        }
        return new StorageOptions
        {
            Provider = StorageOptions.PostgresProvider,
            ConnectionString = new NpgsqlConnectionStringBuilder(server)
            {
                SearchPath = schema,
                MaxPoolSize = MaxConnectionsPerHost,
                ConnectionIdleLifetime = 5,
                ConnectionPruningInterval = 1,
            }.ConnectionString,
        };
    }
}
