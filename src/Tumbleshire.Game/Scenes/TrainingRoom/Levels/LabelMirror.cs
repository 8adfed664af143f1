using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.Scenes.TrainingRoom.Levels;

/// <summary>Shows another label's text, for a count that appears in two places of a page.</summary>
public sealed class LabelMirror : Component
{
    public Label? source;

    protected override void LateUpdate()
    {
        if (source != null && GetComponent<Label>() is { } own && own.Text != source.Text) own.Text = source.Text;
    }
}
