namespace LocalServices.Storage;

/// <summary>
/// Where the services keep their state: <c>sqlite</c> (the default) in the embedded file the host names, or
/// <c>postgres</c> in the PostgreSQL database of <see cref="ConnectionString"/>, which several service instances may share.
/// </summary>
public sealed class StorageOptions
{
    public const string SqliteProvider = "sqlite";
    public const string PostgresProvider = "postgres";

    public string Provider { get; set; } = SqliteProvider;

    /// <summary>The PostgreSQL connection string (host, port, database, user, and a search path for a schema of its own).</summary>
    public string? ConnectionString { get; set; }
}
