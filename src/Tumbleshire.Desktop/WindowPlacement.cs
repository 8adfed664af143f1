using System.Globalization;
using Tumbleshire.Desktop.Platform;
using Tumbleshire.Engine.Storage;

namespace Tumbleshire.Desktop;

/// <summary>
/// Where the window opens and what is kept of it: the size, place and full-screen state of the
/// last run on a screen of this size when they still fit it, else a 16:9 window of 90 % of the work
/// area, centred. Kept in the store per work-area size as "Window@1920x1080" = "x,y,width,height"
/// (so a run on a small screen never shrinks the next start on a big one), the last of any size as
/// "Window", and "WindowFullScreen" = "true".
/// </summary>
public static class WindowPlacement
{
    public const string WindowKey = "Window";
    public const string FullScreenKey = "WindowFullScreen";
    public const float ShareOfWorkArea = 0.9f;
    private const int MinWidth = 320, MinHeight = 180;

    /// <summary>The window to open on a screen whose usable part is <paramref name="work"/>.</summary>
    public static WindowRect Initial(WindowRect work, WindowRect? saved, int designWidth, int designHeight)
    {
        if (saved is { } s && s.Width >= MinWidth && s.Height >= MinHeight && work.Contains(s)) return s;
        var aspect = (float)designWidth / designHeight;
        var w = MathF.Min(work.Width * ShareOfWorkArea, work.Height * ShareOfWorkArea * aspect);
        var width = Math.Max(MinWidth, (int)MathF.Round(w));
        var height = Math.Max(MinHeight, (int)MathF.Round(width / aspect));
        return new WindowRect(work.X + (work.Width - width) / 2, work.Y + (work.Height - height) / 2, width, height);
    }

    /// <summary>The store key of the window kept for a work area of this size.</summary>
    public static string KeyFor(WindowRect work) =>
        string.Create(CultureInfo.InvariantCulture, $"{WindowKey}@{work.Width}x{work.Height}");

    /// <summary>The window kept for a screen whose work area has this size, or null.</summary>
    public static WindowRect? Load(PrefsStore prefs, WindowRect work) => Parse(prefs.GetString(KeyFor(work), ""));

    /// <summary>The last window kept, on whatever screen.</summary>
    public static WindowRect? Load(PrefsStore prefs) => Parse(prefs.GetString(WindowKey, ""));

    private static WindowRect? Parse(string text)
    {
        var parts = text.Split(',');
        if (parts.Length != 4) return null;
        var v = new int[4];
        for (var i = 0; i < 4; i++)
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out v[i])) return null;
        return new WindowRect(v[0], v[1], v[2], v[3]);
    }

    public static bool LoadFullScreen(PrefsStore prefs) => prefs.GetString(FullScreenKey, "") == "true";

    /// <summary>
    /// Keeps the window, for the screen size it was on when <paramref name="work"/> is known; a
    /// full-screen window keeps the windowed size it had before.
    /// </summary>
    public static void Save(PrefsStore prefs, WindowRect? windowed, bool fullScreen, WindowRect? work = null)
    {
        if (windowed is { } w && w.Width >= MinWidth && w.Height >= MinHeight)
        {
            var text = string.Create(CultureInfo.InvariantCulture, $"{w.X},{w.Y},{w.Width},{w.Height}");
            prefs.SetString(WindowKey, text);
            if (work is { } screen) prefs.SetString(KeyFor(screen), text);
        }
        prefs.SetString(FullScreenKey, fullScreen ? "true" : "false");
    }
}
