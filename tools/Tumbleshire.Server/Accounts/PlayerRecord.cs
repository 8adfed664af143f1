namespace Tumbleshire.Server.Accounts;

/// <summary>A player as the API shows them.</summary>
public sealed record PlayerRecord(string Id, string Name, double Rating, double Deviation, double Volatility, long CreatedAt);
