using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Engine;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>Names the difficulty the slider stands on, from the fight engine's list.</summary>
public sealed class DifficultyReadout : Component
{
    public Slider? slider;
    public Label? label;

    protected override void Update()
    {
        if (slider == null || label == null) return;
        var list = FightEngine.instance?.GetAiDifficultySettings();
        var i = (int)MathF.Round(slider.Value);
        label.Text = list != null && i >= 0 && i < list.Count ? list[i].Name.ToUpperInvariant() : "";
    }
}
