using System.Diagnostics;
using Raylib_cs;
using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Storage;

namespace Tumbleshire.Desktop;

/// <summary>
/// A save locked by another program at start-up: the window says so and who holds it, and the save
/// is tried again every half second (off the window's thread, since each try waits out SQLite's busy
/// time) until it opens with its values. Closing the window meanwhile ends the run with the file untouched.
/// </summary>
internal static class SaveLockWait
{
    private static readonly TimeSpan RetryEvery = TimeSpan.FromMilliseconds(500);

    public static string Notice(SaveLock locked) =>
        $"Your saved progress is locked by {locked.HolderText}. Tumbleshire opens it as soon as that program lets go; nothing is lost meanwhile. Close the other program to go on, or close this window to stop.";

    /// <summary>True once the save is open; false when the player closed the window first.</summary>
    public static bool Run(DataSession session)
    {
        var shown = session.Waiting!;
        Raylib.SetTargetFPS(30);
        FitToMonitor();
        var fonts = Path.Combine(AppInfo.AssetsFolder, "fonts");
        var body = Raylib.LoadFontEx(Path.Combine(fonts, "OpenSans-Regular.ttf"), 48, null, 0);
        var heading = Raylib.LoadFontEx(Path.Combine(fonts, "BebasNeue-Regular.otf"), 88, null, 0);
        try
        {
            return Wait(session, shown, body, heading);
        }
        finally
        {
            Raylib.UnloadFont(body);
            Raylib.UnloadFont(heading);
        }
    }

    private static bool Wait(DataSession session, SaveLock shown, Font body, Font heading)
    {
        Log.Info(Notice(shown));
        Terminal.Error("tumbleshire: " + Notice(shown));
        var clock = Stopwatch.StartNew();
        var nextTry = RetryEvery;
        Task<bool>? attempt = null;
        while (true)
        {
            if (Raylib.WindowShouldClose() || AppInfo.QuitRequested)
            {
                attempt?.Wait(TimeSpan.FromSeconds(5));
                Log.Info("Closed while the save was locked by another program; the save was not changed.");
                return false;
            }
            if (attempt == null && clock.Elapsed >= nextTry) attempt = Task.Run(session.TryOpenSave);
            if (attempt is { IsCompleted: true })
            {
                if (attempt.Result)
                {
                    Log.Info("The save is free again and was opened.");
                    return true;
                }
                attempt = null;
                nextTry = clock.Elapsed + RetryEvery;
                if (session.Waiting is { } now) shown = now;
            }
            Draw(Notice(shown), body, heading);
        }
    }

    // The window opens at the design size and is placed from the save, which is not open yet: on a
    // smaller screen it is made to fit, so the notice is seen whole.
    private static void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        int screenWidth = Raylib.GetMonitorWidth(monitor), screenHeight = Raylib.GetMonitorHeight(monitor);
        if (screenWidth <= 0 || screenHeight <= 0) return;
        if (Raylib.GetScreenWidth() <= screenWidth && Raylib.GetScreenHeight() <= screenHeight) return;
        int width = screenWidth * 9 / 10, height = Math.Min(screenHeight * 9 / 10, width * 9 / 16);
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition((screenWidth - width) / 2, (screenHeight - height) / 2);
    }

    private static void Draw(string text, Font body, Font heading)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        const float size = 24, title = 44;
        var lines = Wrap(text, body, size, Math.Min(width - 120, 900));
        var top = (height - title - 24 - lines.Count * (size + 8)) / 2;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(22, 28, 48, 255));
        const string caption = "WAITING FOR YOUR SAVE";
        var captionWidth = Raylib.MeasureTextEx(heading, caption, title, 1).X;
        Raylib.DrawTextEx(heading, caption, new System.Numerics.Vector2((width - captionWidth) / 2, top), title, 1, new Color(255, 170, 60, 255));
        var y = top + title + 24;
        foreach (var line in lines)
        {
            var lineWidth = Raylib.MeasureTextEx(body, line, size, 0).X;
            Raylib.DrawTextEx(body, line, new System.Numerics.Vector2((width - lineWidth) / 2, y), size, 0, Color.RayWhite);
            y += size + 8;
        }
        Raylib.EndDrawing();
    }

    private static List<string> Wrap(string text, Font font, float size, float maxWidth)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Raylib.MeasureTextEx(font, candidate, size, 0).X > maxWidth)
            {
                lines.Add(line);
                line = word;
            }
            else line = candidate;
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }
}
