namespace Tumbleshire.Server.Data;

/// <summary>The two databases the server runs on: one SQL text serves both, apart from a few locks.</summary>
public enum DatabaseKind
{
    Sqlite,
    PostgreSql,
}
