using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Input;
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

    public void Open()
    {
        // A list that never came is asked for again when the player wants it.
        feed?.Fetch();
        view?.SetActive(true);
        EngineHost.Current.Input.Hold(this, MoreGamesPageBuilder.SortOrder);
        Refresh();
    }

    public void Close()
    {
        view?.SetActive(false);
        EngineHost.Current.Input.LetGo(this);
    }

    protected override void Update()
    {
        // Open, the page is the top surface: keys and pads go to it alone, and the back key closes it.
        var input = EngineHost.Current.Input;
        if (!IsOpen)
        {
            input.LetGo(this);
            return;
        }
        input.Hold(this, MoreGamesPageBuilder.SortOrder);
        if (input.TakePress(this, Key.Escape))
        {
            Close();
            input.LetGo(this);
            return;
        }
        Refresh();
    }

    protected override void OnDestroy()
    {
        EngineHost.Current.Input.LetGo(this);
        if (instance == this) instance = null;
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
