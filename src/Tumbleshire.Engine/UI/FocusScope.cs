using Tumbleshire.Engine.Core;

namespace Tumbleshire.Engine.UI;

/// <summary>
/// A page or surface as the keys see it: where the focus starts, the page's own back button
/// (Backspace and pad B press it), its tabs (Tab and the shoulders switch them) and whether it keeps
/// the focus inside while it is up (pop-ups, cards and sheets do; a surface that closes on the back
/// key keeps it without saying so).
/// </summary>
public sealed class FocusScope : Component
{
    /// <summary>The control the focus starts on when the surface comes up; the top-left one when unset.</summary>
    public Component? First { get; set; }

    /// <summary>The page's own back button.</summary>
    public Button? Back { get; set; }

    /// <summary>The tab buttons in order, with the shown tab's index.</summary>
    public IReadOnlyList<Button> Tabs { get; set; } = [];

    public Func<int>? CurrentTab { get; set; }

    /// <summary>Where Enter in one of its text fields sends the focus (the field's "next" button).</summary>
    public Component? AfterTextEntry { get; set; }

    /// <summary>Keys and pads reach nothing outside this surface while it is up.</summary>
    public bool Traps { get; set; }

    /// <summary>When this surface last came up, for telling the top one (set by the navigator).</summary>
    internal long UpSince { get; set; } = -1;
}
