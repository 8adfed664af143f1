namespace Tumbleshire.Engine.Net;

/// <summary>
/// An HTTP answer of any status: the status code, the body as text and, for 429 and 503, how many
/// seconds the server asked to wait (0 when it did not say).
/// </summary>
public sealed record WebAnswer(int Status, string Body, int RetryAfterSeconds)
{
    public bool IsSuccess => Status is >= 200 and < 300;
}
