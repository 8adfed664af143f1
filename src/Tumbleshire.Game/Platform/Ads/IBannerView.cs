namespace Tumbleshire.Game.Platform.Ads;

/// <summary>A network's standard banner at the top of the window. The game's canvases leave it room while it shows.</summary>
public interface IBannerView
{
    string UnitId { get; }
    bool IsShowing { get; }
    void Request(bool childDirected);
    void Show();
    void Hide();
    void Destroy();

    event Action Loaded;
    event Action<string> FailedToLoad;
    event Action Opened;
    event Action Closed;
    event Action LeftApplication;
}
