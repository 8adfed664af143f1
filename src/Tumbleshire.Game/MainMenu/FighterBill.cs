namespace Tumbleshire.Game.MainMenu;

/// <summary>
/// How the two sides of a battle are named on the versus page, the pause page and the loading
/// screen alike: each side's fighter, in capitals ("AKAI", "SAMURAI ASSASIN"); the player's own name
/// stays on the main page.
/// </summary>
public static class FighterBill
{
    public static string Of(string? fighterName) => (fighterName ?? "").ToUpperInvariant();
}
