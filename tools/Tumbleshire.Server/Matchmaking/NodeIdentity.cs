using Tumbleshire.Server.Accounts;

namespace Tumbleshire.Server.Matchmaking;

/// <summary>This server process among the nodes: its id and the address of the relay it hosts.</summary>
public sealed class NodeIdentity
{
    public string Id { get; } = Environment.MachineName + "-" + Secrets.NewId()[..8];

    /// <summary>"host:port" of this node's relay, as players are told to reach it.</summary>
    public string Relay { get; set; } = "";
}
