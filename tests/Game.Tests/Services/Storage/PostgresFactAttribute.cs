namespace Game.Tests.Services;

/// <summary>A test that needs a PostgreSQL server: skipped unless <see cref="TestStorage.PostgresServer"/> names one (CI's second run does).</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute()
    {
        if (TestStorage.PostgresServer is null)
        {
            Skip = $"needs a PostgreSQL server in {TestStorage.PostgresVariable}";
        }
    }
}
