using System.Globalization;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.Rewards.Wheels;

/// <summary>
/// The lucky wheel's pointer. Whenever a sector's area comes into the pointer's area, the pointer
/// reads the prize printed on that sector, so at the end of a turn it holds the prize under it.
/// Switching the pointer on looks at once, so the wheel can read it in the same frame.
/// </summary>
public sealed class CheckReward : Component
{
    public int rewardval;

    /// <summary>The wheel whose sectors the pointer reads.</summary>
    public SceneObject? wheel;

    private readonly HashSet<TriggerArea2D> _inside = new();

    protected override void OnEnable()
    {
        _inside.Clear();
        Scan();
    }

    protected override void LateUpdate() => Scan();

    /// <summary>Compares the pointer's area with every sector; sectors newly inside are read.</summary>
    public void Scan()
    {
        var own = GetComponent<TriggerArea2D>();
        if (own == null || wheel == null) return;
        foreach (var sector in wheel.GetComponentsInChildren<TriggerArea2D>())
        {
            if (sector == own) continue;
            var now = sector.Overlaps(own);
            if (now && _inside.Add(sector)) OnEnter(sector);
            else if (!now) _inside.Remove(sector);
        }
    }

    private void OnEnter(TriggerArea2D sector)
    {
        var label = sector.Object.GetComponent<Label>() ?? sector.Object.GetComponentInChildren<Label>();
        var text = label == null ? "" : Label.StripMarkup(label.Text).Replace(",", "").Trim();
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) rewardval = value;
        else Log.Error($"Wheel sector \"{sector.Object.Name}\" has no prize to read");
    }
}
