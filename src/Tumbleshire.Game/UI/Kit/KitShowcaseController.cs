using Tumbleshire.Engine.Core;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.UI.Kit;

/// <summary>Plays the Kit scene's entrance at start and replays it on request.</summary>
public sealed class KitShowcaseController : Component
{
    public PageTween? page;

    protected override void Start() => page?.TweenPage();

    /// <summary>Hides the page and shows it again a moment later.</summary>
    public void Replay()
    {
        if (page == null) return;
        page.DeTweenPage();
        Invoke(() => page.TweenPage(), 1.1f, nameof(Replay));
    }
}
