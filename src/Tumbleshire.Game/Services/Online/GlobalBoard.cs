namespace Tumbleshire.Game.Services.Online;

/// <summary>The global star board as the server sent it: the top, the places around the player, and the player's own.</summary>
public sealed record GlobalBoard(IReadOnlyList<GlobalBoardEntry> Top, IReadOnlyList<GlobalBoardEntry> Around, GlobalBoardEntry? Player, long Total);
