using Tumbleshire.Engine.Animation;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.UI;

namespace Tumbleshire.Game.Rewards.Daily;

/// <summary>A day cell of the calendar: its "DAY n" caption, the amount and the icon of its kind.</summary>
public sealed class DailyRewardSP : Component
{
    public Label? dayTxt;
    public Label? volumeTxt;
    public SceneObject[] imageType = Array.Empty<SceneObject>();
    public Animator? anim;
    public SceneObject? claimed;
    public SceneObject? unclaimed;

    public void SetReward(int day, int volume, int currentNType)
    {
        if (dayTxt != null) dayTxt.Text = "DAY " + day;
        for (var i = 0; i < imageType.Length; i++) imageType[i].SetActive(i == currentNType);
        if (volumeTxt != null) volumeTxt.Text = SceneTable.Num(volume);
    }
}
