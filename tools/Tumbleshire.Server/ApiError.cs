namespace Tumbleshire.Server;

/// <summary>The body of every refusal under /v1: one line that says why.</summary>
public sealed record ApiError(string Error);
