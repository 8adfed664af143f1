using System.Globalization;
using System.Text;

namespace Tumbleshire.Server.Accounts;

/// <summary>
/// The name page's rules for a player's name: at most 16 characters, no control characters, and an
/// empty name is "Guest". Leading and trailing spaces are dropped; a longer name is refused, not cut.
/// </summary>
public static class PlayerNames
{
    public const int MaxLength = 16;
    public const string Default = "Guest";

    /// <summary>The name to keep, or null with <paramref name="why"/> when it breaks a rule.</summary>
    public static string? Check(string? name, out string why)
    {
        why = "";
        var trimmed = (name ?? "").Trim();
        if (trimmed.Length == 0) return Default;
        if (trimmed.Length > MaxLength)
        {
            why = "name longer than " + MaxLength.ToString(CultureInfo.InvariantCulture) + " characters";
            return null;
        }
        foreach (var rune in trimmed.EnumerateRunes())
        {
            var category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate or UnicodeCategory.OtherNotAssigned
                or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse)
            {
                why = "name has a character that cannot be shown";
                return null;
            }
        }
        return trimmed;
    }
}
