namespace Tumbleshire.Tests.Server.Api;

/// <summary>A test that needs a real PostgreSQL: skipped, and saying why, unless TUMBLESHIRE_TEST_POSTGRES names one.</summary>
internal sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute()
    {
        if (ApiCluster.Postgres == null)
            Skip = ApiCluster.PostgresVariable + " is not set: the API suite ran on SQLite; .ci/run runs it on PostgreSQL with two nodes";
    }
}
