using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Fight.Presentation;

/// <summary>
/// A development scene for looking at the fighters and arenas: four fighters in different poses on
/// one of the three sets, with sparks, an energy palm and dust going off. Keys: 1/2/3 arenas,
/// left/right fighters, space poses, H holds attacks on their strike, T turns the figures.
/// </summary>
public static class FighterGalleryScene
{
    public const string Name = "FighterGallery";

    /// <summary>
    /// Optional start settings for screenshots, e.g. "arena=2,pose=8,fighter=4,hold=1,turn=0", read
    /// from the TUMBLESHIRE_GALLERY environment variable in development runs.
    /// </summary>
    public const string SettingsVariable = "TUMBLESHIRE_GALLERY";

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    public static void Build()
    {
        var root = new SceneObject("Gallery");
        var sets = ArenaBuilder.BuildAll(root);

        var camObj = new SceneObject("Gallery camera");
        var cam = camObj.AddComponent<Camera>();
        cam.FieldOfView = 40f;
        camObj.Transform.LocalPosition = new Vector3(0, 1.55f, 7.6f);
        cam.LookAt = new Vector3(0, 1.0f, 0);

        var models = new FighterModel[FighterGalleryController.Slots];
        for (int i = 0; i < models.Length; i++)
        {
            var m = FighterModels.Create(i, root);
            m.Transform.LocalPosition = new Vector3(FighterGalleryController.SlotX(i), 0, 0);
            m.FacingLeft = i % 2 == 1;
            models[i] = m;
        }
        var effects = new SceneObject("Gallery effects", parent: root);
        var sparks = effects.AddComponent<HitSparkPool>();
        var dust = effects.AddComponent<DustPuffPool>();
        var palm = new SceneObject("Gallery palm", parent: root).AddComponent<EnergyPalmVisual>();

        var canvas = Canvas.Create("Gallery labels", 5);
        var title = MakeLabel(canvas.Object, new Vector2(640, 34), new Vector2(1200, 44), 26, FontKind.Title);
        var names = new Label[models.Length];
        for (int i = 0; i < names.Length; i++)
            names[i] = MakeLabel(canvas.Object, new Vector2(FighterGalleryController.SlotScreenX(i), 690), new Vector2(300, 30), 20, FontKind.BodyBold);

        var ctl = root.AddComponent<FighterGalleryController>();
        ctl.Setup(sets, models, cam, sparks, dust, palm, title, names);
        ctl.ApplySettings(AppInfoSettings());
    }

    private static string AppInfoSettings() =>
        Tumbleshire.Engine.App.AppInfo.IsDevelopment ? Environment.GetEnvironmentVariable(SettingsVariable) ?? "" : "";

    private static Label MakeLabel(SceneObject canvas, Vector2 centre, Vector2 size, float fontSize, FontKind font)
    {
        var o = new SceneObject("Label", isUi: true, parent: canvas);
        o.Rect.AnchorMin = o.Rect.AnchorMax = Vector2.Zero;
        o.Rect.Pivot = new Vector2(0.5f, 0.5f);
        o.Rect.SizeDelta = size;
        o.Rect.AnchoredPosition = new Vector2(centre.X, 720 - centre.Y);
        var l = o.AddComponent<Label>();
        l.FontSize = fontSize;
        l.Font = font;
        l.Color = Color.White;
        l.Shadow = new Color(0, 0, 0, 0.7f);
        return l;
    }
}
