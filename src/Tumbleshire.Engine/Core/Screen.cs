using System.Numerics;

namespace Tumbleshire.Engine.Core;

/// <summary>
/// The window and the design canvas. The 1280×720 canvas is letterboxed into the window:
/// scaled uniformly to fit and centred. Screen positions are window pixels with y up from the
/// bottom-left corner; canvas points are design units with y down from the top-left corner.
/// </summary>
public static class Screen
{
    public const int DesignWidth = 1280;
    public const int DesignHeight = 720;

    /// <summary>Window width in pixels.</summary>
    public static int Width { get; internal set; } = DesignWidth;

    /// <summary>Window height in pixels.</summary>
    public static int Height { get; internal set; } = DesignHeight;

    public static bool FullScreen { get; internal set; }

    public static float CanvasScale => MathF.Min(Width / (float)DesignWidth, Height / (float)DesignHeight);

    public static Vector2 CanvasOffset => new((Width - DesignWidth * CanvasScale) / 2f, (Height - DesignHeight * CanvasScale) / 2f);

    /// <summary>Screen pixel (y up) to canvas point (y down).</summary>
    public static Vector2 ScreenToCanvas(Vector2 screen)
    {
        var yDown = new Vector2(screen.X, Height - screen.Y);
        return (yDown - CanvasOffset) / CanvasScale;
    }

    /// <summary>Canvas point (y down) to screen pixel (y up).</summary>
    public static Vector2 CanvasToScreen(Vector2 canvas)
    {
        var p = canvas * CanvasScale + CanvasOffset;
        return new Vector2(p.X, Height - p.Y);
    }

    /// <summary>
    /// Design units at the top of the canvas that something drawn over the game (a banner) keeps for
    /// itself. Canvases leave that strip free unless they opt out; 0 when nothing claims it.
    /// </summary>
    public static float TopInset { get; private set; }

    public static void SetTopInset(float designUnits) => TopInset = Math.Clamp(designUnits, 0f, DesignHeight / 2f);

    /// <summary>The window host reports full-screen changes here.</summary>
    public static void SetFullScreen(bool fullScreen) => FullScreen = fullScreen;

    /// <summary>Tests and hosts set the window size here.</summary>
    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
