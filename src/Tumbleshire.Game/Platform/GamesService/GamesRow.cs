/*
 * Fills one line of a games screen from ready-made values, skipping parts that are null, so the
 * same row can serve as a rank line or an icon line; Hide switches the whole line off until the
 * next Show.
 */
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Platform.GamesService;

/// <summary>One line of a games screen: a rank or an icon, a name, a value and a date.</summary>
public sealed class GamesRow
{
    public SceneObject? row;
    public Image? backing;
    public IconImage? icon;
    public Label? rankTxt;
    public Label? nameTxt;
    public Label? valueTxt;
    public Label? dateTxt;

    public void Show(IconKind iconKind, string rank, string name, string value, string date, bool highlight, bool locked = false)
    {
        row?.SetActive(true);
        if (icon != null)
        {
            // Visibility follows the kind passed in, not the lock: a locked row given None still
            // shows no icon.
            icon.Object.SetActive(iconKind != IconKind.None);
            icon.Icon = locked ? IconKind.Lock : iconKind;
            icon.Color = locked ? Theme.Locked : IconPalette.Natural(iconKind);
        }
        if (rankTxt != null) rankTxt.Text = rank;
        if (nameTxt != null)
        {
            nameTxt.Text = name;
            nameTxt.Color = locked ? Theme.TextMuted : Theme.Text;
        }
        if (valueTxt != null) valueTxt.Text = value;
        if (dateTxt != null)
        {
            dateTxt.Text = date;
            // Locked wins over highlight for the date colour, while the outline below looks at
            // highlight alone.
            dateTxt.Color = locked ? Theme.Locked : highlight ? Theme.Gold : Theme.TextMuted;
        }
        if (backing != null) backing.OutlineColor = highlight ? Theme.Gold.WithAlpha(0.8f) : Theme.PanelOutline.WithAlpha(0.5f);
    }

    public void Hide() => row?.SetActive(false);
}
