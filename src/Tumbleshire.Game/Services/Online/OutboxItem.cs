namespace Tumbleshire.Game.Services.Online;

/// <summary>
/// One report waiting for the server, as the store keeps it: k "score" (s the stars) or
/// "achievement" (a the id), and i the idempotency key it is sent with every time.
/// </summary>
internal sealed class OutboxItem
{
    public const string Score = "score";
    public const string Achievement = "achievement";

    public string k { get; set; } = "";
    public long s { get; set; }
    public string a { get; set; } = "";
    public string i { get; set; } = "";
}
