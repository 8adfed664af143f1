using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Tweening;

namespace Tumbleshire.Game.MainMenu;

// The store page's two tabs and its shortcuts to the fighter page.
public partial class Menu
{
    private const float StoreTabScaleTime = 0.25f;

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

    private static void ScaleAll(SceneObject[] objects, Vector3 to)
    {
        foreach (var o in objects) Tweener.Scale(o.Transform, to, StoreTabScaleTime, 0, EaseType.easeInCirc);
    }

    /// <summary>A fighter card of the store: choose that fighter and look at it on the fighter page.</summary>
    public void OnStoreFighter(int fighter)
    {
        if (currentPage != StorePage || !IsClickable()) return;
        OnClickPlayerButton(fighter);
        DeTweenStorePage();
        Invoke(nameof(TweenPlayerSelection), PageChangeDelay);
    }
}
