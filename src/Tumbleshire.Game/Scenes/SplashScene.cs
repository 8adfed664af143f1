/*
 * Prepares the settings, makes sure the service root exists, draws the title and starts a
 * SplashLoader that receives that root. The root is looked up by name first, so building this
 * scene again reuses the services.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Scenes.Promo;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes;

/// <summary>The first scene: the title art, the service layer's root and the 4-second wait.</summary>
public static class SplashScene
{
    public const string Name = "Splash";
    /// <summary>
    /// Used both to create the root and to find it again; if the two differed, each visit would
    /// build a second set of services.
    /// </summary>
    public const string ServiceRootName = "adsParents";

    public static void Build()
    {
        // First, so nothing below reads a setting before the defaults exist.
        PrefSetUpManager.Create();
        FocusLook.Apply();
        StoreNotice.ShowIfAny();
        StoreWriteWatch.Ensure();
        // CreateServiceRoot runs first, as the argument, so the social components are already on
        // the root when ServiceObjectsBuilder links them to the ads handler.
        var services = EngineHost.Current.World.Find(ServiceRootName) ?? Services.ServiceObjectsBuilder.Build(CreateServiceRoot());

        var canvas = Kit.Canvas("SplashCanvas");
        Kit.PageBackground(canvas);
        Kit.Node("Emblem", canvas, new Vector2(330, 330), new Vector2(0, 110)).AddComponent<SplashEmblem>();
        Kit.Title(canvas, "TUMBLESHIRE", new Vector2(0, -110), new Vector2(1000, 130), 124f, name: "GameName");
        Kit.Node("Underline", canvas, new Vector2(360, 6), new Vector2(0, -182))
            .AddComponent(new Image { Color = Theme.Accent, CornerRadius = 3, RaycastTarget = false });
        Kit.Caption(canvas, "ONE ON ONE  ·  TOE TO TOE", new Vector2(0, -218), new Vector2(700, 40), name: "Tagline");
        Kit.Caption(canvas, "Loading...", new Vector2(0, 40), new Vector2(400, 36), Kit.Bottom, "Hint");

        new SceneObject("SplashLoader").AddComponent(new SplashLoader { adsParents = services });
    }

    /// <summary>The object that carries the service layer for the whole run.</summary>
    public static SceneObject CreateServiceRoot()
    {
        var root = new SceneObject(ServiceRootName);
        root.AddComponent<JAllCalls>();
        root.AddComponent<Tumbleshire.Game.Services.Ads.Pacing.PlayTimeMeter>();
        // Must come before the root is returned, because the linking step looks for these
        // components.
        Services.SocialServicesBuilder.Build(root);
        PromoOverlayBuilder.Build(root);
        return root;
    }
}
