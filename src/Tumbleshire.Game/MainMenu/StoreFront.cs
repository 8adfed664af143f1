using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.MainMenu;

/// <summary>The store page: its two tabs and its shortcuts to the fighter page.</summary>
public sealed class StoreFront : MenuPart
{
    private const float StoreTabScaleTime = 0.25f;

    public PageTween? Storepage;

    /// <summary>The two item groups (tabs) of the page.</summary>
    public SceneObject[] set1_Store = Array.Empty<SceneObject>(), set2_Store = Array.Empty<SceneObject>();

    /// <summary>The selected tab, kept for the life of the scene.</summary>
    public int storeIndex;

    // Named by the scene data; nothing reads them.
    public SceneObject? storeBg, next_store, pre_store;

    public void TweenStorePage()
    {
        var menu = Menu;
        PageAd(eJAdsPage.store);
        menu.lastPage = menu.currentPage;
        menu.currentPage = Menu.StorePage;
        menu.CornerButtons(settings: false, back: true);
        Storepage?.TweenPage();
        menu.Coins.currencyBar?.TweenPage();
    }

    public void DeTweenStorePage() => Storepage?.DeTweenPage();

    /// <summary>Selects a store tab (the tab buttons then call <see cref="CheckStoreDetail"/>).</summary>
    public void OnStoreIndex(int i)
    {
        if (!IsClickable()) return;
        storeIndex = i;
    }

    /// <summary>Shows the item group of the selected tab and shrinks the other away.</summary>
    public void CheckStoreDetail()
    {
        var first = storeIndex == 0;
        ScaleAll(set1_Store, first ? Vector3.One : Vector3.Zero);
        ScaleAll(set2_Store, first ? Vector3.Zero : Vector3.One);
    }

    /// <summary>A fighter card of the store: choose that fighter and look at it on the fighter page.</summary>
    public void OnStoreFighter(int fighter)
    {
        var menu = Menu;
        if (menu.currentPage != Menu.StorePage || !IsClickable()) return;
        menu.Fighters.OnClickPlayerButton(fighter);
        DeTweenStorePage();
        menu.Invoke(nameof(Menu.TweenPlayerSelection), Menu.PageChangeDelay);
    }

    private static void ScaleAll(SceneObject[] objects, Vector3 to)
    {
        foreach (var o in objects) Tweener.Scale(o.Transform, to, StoreTabScaleTime, 0, EaseType.easeInCirc);
    }
}
