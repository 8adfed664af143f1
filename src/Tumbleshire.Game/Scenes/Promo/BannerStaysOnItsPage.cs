using Tumbleshire.Engine.Core;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Services.Ads;

namespace Tumbleshire.Game.Scenes.Promo;

/// <summary>
/// The small banner belongs to the menu page that asked for it: when the player moves to another
/// page, or leaves the menu's scene altogether, it goes, so it never sits over the buttons of a
/// page that did not want it.
/// </summary>
public sealed class BannerStaysOnItsPage : Component
{
    public JAdsHandler? handler;

    private string? _page;

    protected override void OnEnable() => _page = Menu.instance?.currentPage;

    protected override void Update()
    {
        if (handler == null) return;
        var menu = Menu.instance;
        if (menu == null)
        {
            // The menu went with its scene: the banner's page is gone too.
            if (_page != null) handler.CloseCBanner();
            _page = null;
            return;
        }
        if (_page == null)
        {
            _page = menu.currentPage;
            return;
        }
        if (menu.currentPage != _page) handler.CloseCBanner();
    }
}
