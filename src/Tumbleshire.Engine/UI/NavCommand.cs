namespace Tumbleshire.Engine.UI;

/// <summary>What a key or pad press asks of the focused surface.</summary>
public enum NavCommand
{
    None, Up, Down, Left, Right, Activate, Back, NextTab, PreviousTab,
}
