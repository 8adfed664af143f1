using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Ads.Config;

namespace Tumbleshire.Game.Promo;

/// <summary>One promoted game of the more-games list, built from a record of the remote configuration.</summary>
public sealed class JMoreGameClass
{
    public string marketUrl = "";
    public string gameId = "";
    public string comId = "";
    public string appExtraImageName = "";
    public Texture? texture;
    public Button? button;
    public string url = "";

    /// <summary>A readable name from the game's id ("skyline_drift" reads "Skyline Drift").</summary>
    public string DisplayName() => PromoNames.FromId(gameId);

    public static JMoreGameClass From(MoreGameDetail? detail) => detail == null ? new JMoreGameClass() : new JMoreGameClass
    {
        comId = detail.comId,
        gameId = detail.appId,
        marketUrl = detail.url,
        appExtraImageName = detail.extraImageName,
        texture = null,
    };
}
