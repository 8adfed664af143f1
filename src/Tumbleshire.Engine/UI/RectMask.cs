using Tumbleshire.Engine.Core;

namespace Tumbleshire.Engine.UI;

/// <summary>Clips the children of its object to its rectangle (scroll view viewports).</summary>
public sealed class RectMask : Component
{
}
