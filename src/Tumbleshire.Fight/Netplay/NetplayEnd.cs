namespace Tumbleshire.Fight.Netplay;

/// <summary>Why an online session ended.</summary>
public enum NetplayEnd
{
    None = 0,
    /// <summary>The other player left.</summary>
    PeerLeft = 1,
    /// <summary>Nothing came from the other game for <see cref="NetplayPeer.SilenceMs"/>.</summary>
    PeerSilent = 2,
    /// <summary>The two games disagreed about a confirmed state.</summary>
    Desync = 3,
    /// <summary>This player left.</summary>
    Left = 4,
}
