using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Promo;

namespace Tumbleshire.Game.Scenes.Promo;

/// <summary>
/// The more-games panel shows only the games whose icon has arrived, packed from the first tile on,
/// and the featured game only when its picture has arrived. When none has (the pictures failed,
/// offline), it says so in a short state of its own with a retry instead of showing empty frames
/// whose taps would open store pages. The list's readiness flags are left as the list sets them.
/// </summary>
public sealed class ShowArrivedGamesOnly : Component
{
    public const string NoGames = "Games could not be loaded";
    public const string Loading = "Loading our games...";

    public JMoreGameList? list;
    public SceneObject?[] tiles = Array.Empty<SceneObject?>();
    /// <summary>Where the tiles sit, in order; the shown ones take the first places.</summary>
    public Vector2[] places = Array.Empty<Vector2>();
    public SceneObject? featured;
    public SceneObject? empty;
    public Label? emptyText;
    public SceneObject? retry;

    /// <summary>Games shown in the grid.</summary>
    public int Shown { get; private set; }

    /// <summary>The featured game is shown.</summary>
    public bool FeaturedShown { get; private set; }

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    /// <summary>The retry: every picture is asked for again.</summary>
    public void Retry() => list?.RetryPictures();

    public void Refresh()
    {
        var games = list?._UnInstalledList.Count ?? 0;
        var shown = 0;
        for (var i = 0; i < tiles.Length; i++)
        {
            if (tiles[i] is not { } tile) continue;
            var arrived = i < games && i < (list?.moreGameIcons.Count ?? 0) && list!.moreGameIcons[i]?.Sprite != null;
            if (tile.ActiveSelf != arrived) tile.SetActive(arrived);
            if (!arrived) continue;
            if (shown < places.Length && tile.Transform is RectTransform rt) rt.AnchoredPosition = places[shown];
            shown++;
        }
        Shown = shown;
        FeaturedShown = list?.featureSprite?.Sprite != null;
        if (featured != null && featured.ActiveSelf != FeaturedShown) featured.SetActive(FeaturedShown);

        var none = shown == 0 && !FeaturedShown;
        if (empty != null && empty.ActiveSelf != none) empty.SetActive(none);
        if (!none) return;
        var loading = list is { IsLoadingPictures: true };
        if (emptyText != null) emptyText.Text = loading ? Loading : NoGames;
        if (retry != null && retry.ActiveSelf == loading) retry.SetActive(!loading);
    }
}
