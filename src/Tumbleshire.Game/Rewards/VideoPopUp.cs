using System.Globalization;
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.Rewards;

/// <summary>
/// The watch-to-unlock pop-up of the fighter page: says how many reward videos open the fighter
/// shown and, on confirmation, has the menu start the chain. It is never switched off; closed
/// means scaled to nothing.
/// </summary>
public class VideoPopUp : Component
{
    public const string CountMark = "XTIME";

    /// <summary>Videos named when the scene gives no table.</summary>
    public const int DefaultVideoCount = 5;

    public const float OpenTime = 0.45f, OpenDelay = 0.45f, CloseTime = 0.35f;

    /// <summary>The message; <see cref="CountMark"/> stands for the number of videos.</summary>
    public string upgradeUnlockStr = "Watch XTIME video to unlock this Bus";

    /// <summary>Videos needed per fighter number.</summary>
    public List<int> nVideosToWatch = new();

    public Label? msg;

    /// <summary>Given by the scene: the fighter shown, and the start of its video chain.</summary>
    public Func<int>? shownFighter;
    public Action<int>? startVideos;

    public void ShowPopUp()
    {
        Tweener.Scale(Transform, Vector3.One, OpenTime, OpenDelay, EaseType.easeOutSine);
        if (msg != null) msg.Text = GetExpectedStr(upgradeUnlockStr);
    }

    public void Close() => Tweener.Scale(Transform, Vector3.Zero, CloseTime, 0, EaseType.easeOutSine);

    /// <summary>The confirm button: the menu starts the video chain of the fighter shown.</summary>
    public void Ok()
    {
        if (shownFighter == null || startVideos == null) return;
        startVideos(GetNVideoCount(shownFighter()));
    }

    /// <summary>The table's entry for the fighter; past the end the last entry, with no table 5.</summary>
    public int GetNVideoCount(int upgradeIndex)
    {
        if (nVideosToWatch.Count == 0) return DefaultVideoCount;
        return nVideosToWatch[Math.Clamp(upgradeIndex, 0, nVideosToWatch.Count - 1)];
    }

    /// <summary>The template with every count mark replaced by the shown fighter's video count.</summary>
    public string GetExpectedStr(string str)
    {
        if (!str.Contains(CountMark, StringComparison.Ordinal)) return str;
        var fighter = shownFighter?.Invoke() ?? 0;
        return str.Replace(CountMark, GetNVideoCount(fighter).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }
}
