using Npgsql;

namespace LocalServices.Storage;

/// <summary>
/// How the services connect to PostgreSQL, on top of the connection string they are given. The pooled connections of
/// units of work and reads keep their session as it is between uses (no reset on each return to the pool: the
/// services never change session state, and their transactions end before a connection goes back), and each keeps
/// its most used statements prepared, so a statement run again is neither parsed nor planned again. A connection
/// that listens for notices holds its session for as long as it listens and is never pooled, so no other use
/// inherits what it listens to.
/// </summary>
public static class PostgresConnections
{
    /// <summary>How many statements each pooled connection keeps prepared, the most used first, unless the connection string says.</summary>
    public const int PreparedStatements = 128;

    /// <summary>After how many runs on a connection a statement is prepared, unless the connection string says.</summary>
    public const int PrepareAfterRuns = 2;

    public static string Pooled(string connectionString)
    {
        var settings = new NpgsqlConnectionStringBuilder(connectionString) { NoResetOnClose = true };
        if (settings.MaxAutoPrepare == 0)
        {
            settings.MaxAutoPrepare = PreparedStatements;
            settings.AutoPrepareMinUsages = PrepareAfterRuns;
        }
        return settings.ConnectionString;
    }

    public static string Unpooled(string connectionString) =>
        new NpgsqlConnectionStringBuilder(connectionString) { Pooling = false }.ConnectionString;
}
