using Tumbleshire.Engine.Core;

namespace Tumbleshire.Engine.UI;

/// <summary>
/// Marks a sheet, card or panel that the back key (Escape) closes while it is up. The one opened
/// last answers first; whoever reads the back key for the page underneath asks here before
/// acting, so Escape never reaches a page hidden behind an open sheet.
/// </summary>
public sealed class CloseOnBack : Component
{
    private static readonly List<CloseOnBack> Open = [];
    private static long _usedOnFrame = -1;

    /// <summary>What closing means for this surface (its cancel or "not now" path).</summary>
    public Action? Close { get; set; }

    /// <summary>True when something is up that the back key closes.</summary>
    public static bool AnyOpen => Open.Exists(IsUp);

    /// <summary>The surfaces that are up, the one opened last at the end (keys and pads stay inside the last).</summary>
    public static void CollectUp(List<SceneObject> into)
    {
        foreach (var c in Open)
            if (IsUp(c)) into.Add(c.Object);
    }

    /// <summary>
    /// Closes the surface opened last, if any; true when the back key was used for that. One press
    /// closes one surface: every other reader of the back key in the same frame is told it was used.
    /// </summary>
    public static bool TryClose()
    {
        var frame = EngineHost.Current.Clock.FrameCount;
        if (_usedOnFrame == frame) return true;
        for (var i = Open.Count - 1; i >= 0; i--)
        {
            var surface = Open[i];
            if (!IsUp(surface)) continue;
            _usedOnFrame = frame;
            surface.Close!();
            return true;
        }
        return false;
    }

    /// <summary>A fresh run knows of no open surface.</summary>
    public static void ResetClassState()
    {
        Open.Clear();
        _usedOnFrame = -1;
    }

    protected override void OnEnable()
    {
        Open.Remove(this);
        Open.Add(this);
    }

    protected override void OnDisable() => Open.Remove(this);

    protected override void OnDestroy() => Open.Remove(this);

    private static bool IsUp(CloseOnBack c) => c.Close != null && c.IsActiveAndEnabled;
}
