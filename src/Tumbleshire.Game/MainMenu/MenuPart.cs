using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Services.Ads;

namespace Tumbleshire.Game.MainMenu;

/// <summary>
/// A page or flow of the main scene's menu. Each one owns its fields and rules and lives on the
/// controller's object, so its routines and delayed calls live and die with the menu.
/// </summary>
public abstract class MenuPart : Component
{
    /// <summary>The request delay of the pages' ads.</summary>
    private const float PageAdDelay = 0.45f;

    private Menu? _menu;

    /// <summary>The controller on the same object: navigation, the current page and the other parts.</summary>
    protected Menu Menu => _menu ??= GetComponent<Menu>()
        ?? throw new InvalidOperationException(GetType().Name + " belongs on the menu's object");

    /// <summary>The menu's tap gate.</summary>
    protected bool IsClickable() => Menu.IsClickable();

    /// <summary>Asks for a page's ad after the pages' delay.</summary>
    protected static void PageAd(eJAdsPage page) => JAllCalls.ShowAdAt(page, PageAdDelay, PageAdDelay);

    /// <summary>Switches every object of a table off and the one at <paramref name="index"/> on.</summary>
    protected static void ShowOnly(SceneObject[] objects, int index)
    {
        foreach (var o in objects) o.SetActive(false);
        if (index >= 0 && index < objects.Length) objects[index].SetActive(true);
    }
}
