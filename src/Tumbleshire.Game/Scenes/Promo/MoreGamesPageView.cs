using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Promo;

namespace Tumbleshire.Game.Scenes.Promo;

/// <summary>Opens and closes the XML-fed games page and says so while its list is on the way or missing.</summary>
public sealed class MoreGamesPageView : Component
{
    public const string Loading = "Loading our games...";
    public const string Unavailable = "Our game list could not be loaded.\nPlease try again later.";

    public MoreGame2017? page;
    public MoreGamesXmlFeed? feed;
    public SceneObject? view;
    public Label? status;

    public static MoreGamesPageView? instance;

    public bool IsOpen => view is { ActiveSelf: true };

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void Open()
    {
        // A list that never came is asked for again when the player wants it.
        feed?.Fetch();
        view?.SetActive(true);
        Refresh();
    }

    public void Close() => view?.SetActive(false);

    protected override void Update()
    {
        if (IsOpen) Refresh();
    }

    private void Refresh()
    {
        if (status == null) return;
        var text = page is { isMoreGameReady: true } ? ""
            : feed is { State: FeedState.Failed } || page is { HasFinishedReading: true } ? Unavailable
            : Loading;
        if (status.Text != text) status.Text = text;
    }
}
