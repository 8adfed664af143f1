using System.Net;

namespace Tumbleshire.Server;

/// <summary>How a server node starts. Every default is the safe one: loopback only, SQLite in the data folder.</summary>
public sealed record GameServerOptions
{
    /// <summary>The folder with config/ and promo/ (and the SQLite file by default); null for the project's own.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Null for the SQLite file in the data folder; a PostgreSQL connection string for many nodes; or another SQLite file.</summary>
    public string? Database { get; init; }

    /// <summary>The address HTTP and the relay listen on.</summary>
    public IPAddress Listen { get; init; } = IPAddress.Loopback;

    /// <summary>HTTP port; 0 picks a free one.</summary>
    public int Port { get; init; }

    /// <summary>The relay's UDP port; 0 picks a free one.</summary>
    public int RelayPort { get; init; }

    /// <summary>The host name players are told to reach the relay at; null for the listen address.</summary>
    public string? PublicHost { get; init; }

    /// <summary>Requests a second from one address (each address may burst to twice this).</summary>
    public int AddressLimit { get; init; } = 1000;

    /// <summary>Registrations a minute from one address.</summary>
    public int RegistrationLimit { get; init; } = 60;

    public bool LogToConsole { get; init; }

    /// <summary>Another place for the log lines (tests read them).</summary>
    public ILoggerProvider? Logs { get; init; }

    /// <summary>The clock of matchmaking, scores and expiry (tests move it).</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>A last word on the host before it is built (tests put it on an in-memory server).</summary>
    public Action<WebApplicationBuilder>? Customize { get; init; }
}
