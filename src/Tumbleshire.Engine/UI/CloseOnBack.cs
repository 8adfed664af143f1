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

    /// <summary>What closing means for this surface (its cancel or "not now" path).</summary>
    public Action? Close { get; set; }

    /// <summary>True when something is up that the back key closes.</summary>
    public static bool AnyOpen => Open.Exists(IsUp);

    /// <summary>Closes the surface opened last, if any; true when the back key was used for that.</summary>
    public static bool TryClose()
    {
        for (var i = Open.Count - 1; i >= 0; i--)
        {
            var surface = Open[i];
            if (!IsUp(surface)) continue;
            surface.Close!();
            return true;
        }
        return false;
    }

    /// <summary>A fresh run knows of no open surface.</summary>
    public static void ResetClassState() => Open.Clear();

    protected override void OnEnable()
    {
        Open.Remove(this);
        Open.Add(this);
    }

    protected override void OnDisable() => Open.Remove(this);

    protected override void OnDestroy() => Open.Remove(this);

    private static bool IsUp(CloseOnBack c) => c.Close != null && c.IsActiveAndEnabled;
}
