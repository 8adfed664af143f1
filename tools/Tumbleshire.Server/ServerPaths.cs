namespace Tumbleshire.Server;

/// <summary>The addresses the game asks for, as its fixed configuration names them.</summary>
public static class ServerPaths
{
    public const string GameData = "/mobilegames/datagames";
    public const string Config = GameData + "/selectgamecontrollerv2.php";
    public const string PromoPictures = GameData + "/imgads/";
    public const string GameList = GameData + "/quenfordhaulfreegames.xml";

    /// <summary>The JSON API of accounts, leaderboards and matchmaking.</summary>
    public const string Api = "/v1";

    /// <summary>The form field naming the game whose configuration is asked for.</summary>
    public const string AppIdField = "appid";
}
