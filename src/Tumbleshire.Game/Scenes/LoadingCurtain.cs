using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes;

/// <summary>
/// While a scene is built piece by piece over several frames, this covers the window with the
/// loading look (and a bar that fills as the pieces come), so nothing half-built is ever seen and
/// no single frame stops for the whole build.
/// </summary>
public sealed class LoadingCurtain : Component
{
    public const int SortOrder = 880;
    private const string ObjectName = "LoadingCurtain";

    private Image? _fill;

    /// <summary>Shows the curtain while the scene manager builds in slices; once per run.</summary>
    public static void Watch(SceneManager scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        scenes.BuildStarted += _ => Show();
        scenes.Loaded += _ => Hide();
    }

    private static void Show()
    {
        var canvas = Kit.Canvas(ObjectName, SortOrder);
        canvas.KeepAcrossScenes();
        Kit.PageBackground(canvas);
        Kit.Title(canvas, "TUMBLESHIRE", new Vector2(0, 40), new Vector2(1000, 130), 110, name: "CurtainTitle");
        var track = Kit.Node("CurtainBar", canvas, new Vector2(520, 12), new Vector2(0, -70));
        track.AddComponent(new Image { Color = Theme.Locked, CornerRadius = 6, RaycastTarget = false });
        var fill = Kit.Node("CurtainFill", track, new Vector2(520, 12), Vector2.Zero);
        var image = fill.AddComponent(new Image { Color = Theme.Accent, CornerRadius = 6, RaycastTarget = false, FillAmount = 0f });
        Kit.Caption(canvas, "Loading...", new Vector2(0, -110), new Vector2(400, 36), name: "CurtainHint");
        canvas.AddComponent(new LoadingCurtain { _fill = image });
    }

    private static void Hide()
    {
        var world = EngineHost.Current.World;
        foreach (var curtain in world.FindComponents<LoadingCurtain>(includeInactive: true))
            SceneObject.Destroy(curtain.Object);
    }

    protected override void Update()
    {
        if (_fill != null)
            _fill.FillAmount = Math.Clamp(EngineHost.Current.Scenes.PiecesBuilt / (float)TrainingRoomScene.Pieces, 0f, 1f);
    }
}
