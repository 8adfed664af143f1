namespace Tumbleshire.Game.Online;

/// <summary>A private room's code: 6 characters from an alphabet without look-alikes, typed in any case.</summary>
public static class RoomCode
{
    public const int Length = 6;
    public const string Alphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    /// <summary>The code as the server knows it (upper case, spaces dropped), or null when it cannot be one.</summary>
    public static string? Normalise(string? typed)
    {
        if (typed == null) return null;
        var code = new string(typed.Where(c => !char.IsWhiteSpace(c)).Select(char.ToUpperInvariant).ToArray());
        return code.Length == Length && code.All(c => Alphabet.Contains(c, StringComparison.Ordinal)) ? code : null;
    }
}
