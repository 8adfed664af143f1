using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.UI.PopUps;

/// <summary>One kind of toast: its icon, message head and points text. Scene data.</summary>
public sealed class PopUpMsgStuff
{
    public IconKind icon;
    public string msgTxt = "";
    public string pointTxt = "";
}
