using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Promo;
using Tumbleshire.Game.Scenes.Services;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.Promo;

/// <summary>
/// Builds the house-ads overlay on the service layer's object: the overlay handler with its
/// cross-promotion companions, the overlay canvas and camera, every surface, and the XML-fed games
/// page. Everything lives for the whole run, like the service layer.
/// </summary>
public static class PromoOverlayBuilder
{
    public const int SortOrder = 200;
    public const float CameraDepth = 100f;

    public static JAdsHandler Build(SceneObject services)
    {
        // The companions first: the handler finds them on its own object when it wakes.
        var bigAd = services.GetComponent<BigAd2017>() ?? services.AddComponent(new BigAd2017 { playMod = "", canclickable = true });
        var list = services.GetComponent<JMoreGameList>() ?? services.AddComponent<JMoreGameList>();
        var handler = services.GetComponent<JAdsHandler>() ?? services.AddComponent<JAdsHandler>();

        var canvasObject = Kit.Canvas("AdsCanvas", SortOrder);
        canvasObject.KeepAcrossScenes();
        handler.canvas_Ads = canvasObject.GetComponent<Canvas>();

        // The overlay's own camera draws no 3D layer: it only stands for the overlay being up.
        var camera = new SceneObject("AdsCamera");
        camera.AddComponent(new Camera { Depth = CameraDepth, ClearScreen = false, CullingMask = 0 });
        camera.KeepAcrossScenes();
        handler.camera_Ads = camera;

        var page = MoreGamesPageBuilder.Build();
        MoreGamePanelBuilder.Build(canvasObject, handler, list, page.Open);
        ExitPagesBuilder.Build(canvasObject, handler, list);
        BigAdBuilder.Build(canvasObject, handler, bigAd);
        handler._smallAd2017 = SmallBannerBuilder.Build(canvasObject, handler);
        HostFreeCredit(canvasObject, handler);

        handler.HideAllToShow();
        handler.freeCreditPage?.SetActive(false);
        if (AppInfo.IsDevelopment) canvasObject.AddComponent<DevHouseAdKeys>();
        return handler;
    }

    /// <summary>The free-credit page sits on the overlay; its close button closes the overlay with it.</summary>
    private static void HostFreeCredit(SceneObject canvas, JAdsHandler handler)
    {
        var credit = FreeCreditPageBuilder.Build(canvas);
        handler.freeCreditPage = credit.page;
        credit.page?.AddComponent(new CloseOnBack { Close = handler.HideAll });
        credit.Object.GetComponentsInChildren<Button>(includeInactive: true)
            .Find(b => b.Object.Name == "FreeCreditCloseBtn")?.OnClick.AddWired(handler.HideAll);
    }
}
