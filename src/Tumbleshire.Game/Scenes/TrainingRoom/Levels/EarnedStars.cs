using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.TrainingRoom.Levels;

/// <summary>
/// The stars a won level earned, on its card. A level counts as won in the mode shown when the
/// level after it is open there (a win opens the next level); the star count is the level's own.
/// </summary>
public sealed class EarnedStars : Component
{
    public int levelNo;
    public SceneObject? chip;
    public IconImage[] stars = [];

    private int _shown = -1;

    public int Shown => _shown;

    protected override void LateUpdate()
    {
        var won = GameData.IsLevelUnlock(levelNo + 1, GameData.GetMode());
        var count = won ? Math.Clamp(GameData.GetCurrentLevelStar(levelNo), 0, stars.Length) : 0;
        if (count == _shown) return;
        _shown = count;
        chip?.SetActive(count > 0);
        for (var i = 0; i < stars.Length; i++) stars[i].Color = i < count ? Theme.Gold : Theme.Locked;
    }
}
