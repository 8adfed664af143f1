namespace Tumbleshire.Engine.Net;

/// <summary>A request that got an answer we do not accept; the message is the operation's error text.</summary>
internal sealed class WebFailureException(string message) : Exception(message);
