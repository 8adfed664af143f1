namespace Tumbleshire.Game.Platform.Share;

/// <summary>Where the social wrapper finds the share sheet: the in-window one once it is built.</summary>
public static class ShareSheets
{
    public static IShareSheet? Current { get; set; }
}
