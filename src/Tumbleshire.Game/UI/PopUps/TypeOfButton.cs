namespace Tumbleshire.Game.UI.PopUps;

/// <summary>Which buttons a message pop-up shows.</summary>
public enum TypeOfButton
{
    ok = 0,
    yesNo = 1,
    retry = 2,
}
