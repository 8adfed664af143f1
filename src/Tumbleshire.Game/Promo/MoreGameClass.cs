using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.Promo;

/// <summary>One game of the XML game list.</summary>
public sealed class MoreGameClass
{
    public string marketUrl = "";
    public string gameId = "";
    public string comId = "";
    public string appExtraImageName = "";
    public Texture? texture;
    public Button? button;
}
