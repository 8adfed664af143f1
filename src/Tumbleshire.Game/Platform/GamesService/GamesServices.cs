namespace Tumbleshire.Game.Platform.GamesService;

/// <summary>Where the games wrapper finds the service: the local one once the service layer is built.</summary>
public static class GamesServices
{
    public static IGamesService? Current { get; set; }
}
