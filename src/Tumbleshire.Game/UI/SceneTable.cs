using System.Globalization;

namespace Tumbleshire.Game.UI;

/// <summary>
/// Reads the menu's scene tables. A table shorter than the scene's buttons is a scene fault; a
/// missing entry reads as empty or 0 rather than taking the page down.
/// </summary>
internal static class SceneTable
{
    public static T? At<T>(IReadOnlyList<T> table, int index) where T : class? =>
        index >= 0 && index < table.Count ? table[index] : null;

    public static int IntAt(IReadOnlyList<int> table, int index) =>
        index >= 0 && index < table.Count ? table[index] : 0;

    /// <summary>Decimal digits whatever the device's locale.</summary>
    public static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
