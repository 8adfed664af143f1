/*
 * Builds the menu's 3D room and stores its parts in the menu's fields, so the menu can switch them
 * later. Fighters and embers have layers of their own, and two cameras split the scene by those
 * layers: one draws the room, the other draws the menu's objects over it. That split lets the blur
 * and colour fringe filters be set per camera. Fighters, embers and filters all start switched
 * off.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Presentation;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.UI.Kit;
using TrainingRoomTheme = Tumbleshire.Game.MainMenu.TrainingRoom;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>
/// The 3D room behind the menu: the three environment sets under the theme switcher, a fighter
/// model per fighter number, the embers and the cameras with their filters.
/// </summary>
public static class BackdropBuilder
{
    /// <summary>Layers of the menu's own 3D objects; the backdrop camera leaves them to the menu camera.</summary>
    public const int FighterLayer = 8, EmberLayer = 9;

    /// <summary>Where the menu's fighter stands: right of centre, clear of the main page's card.</summary>
    public static readonly Vector3 FighterSpot = new(0.95f, 0, 0.9f);

    public static readonly Vector3 CameraPosition = new(0, 1.55f, 7.4f);
    public static readonly Vector3 CameraTarget = new(0.15f, 1.15f, 0);

    /// <summary>
    /// The context must already hold its menu, since the parts are assigned to it as they are
    /// built.
    /// </summary>
    public static void Build(MenuSceneContext ctx)
    {
        var menu = ctx.Menu;
        var root = new SceneObject("Backdrop");
        ctx.Backdrop = root;

        var theme = root.AddComponent(new TrainingRoomTheme
        {
            sets = ArenaBuilder.BuildAll(root, GameData.GetMode()),
            setSkyColor = ArenaBuilder.SkyColors(),
            SetEquatorColor = ArenaBuilder.EquatorColors(),
            setGroundColor = ArenaBuilder.GroundColors(),
            setfogColor = ArenaBuilder.FogColors(),
        });
        menu.treaingRoom = theme;

        var stand = new SceneObject("Fighter stand", parent: root);
        stand.Transform.LocalPosition = FighterSpot;
        var players = new SceneObject[Roster.Fighters.Count];
        // The index is the fighter number, so players[i] has to stay in roster order. All models
        // stand on the same spot, hence each starts inactive.
        for (var i = 0; i < players.Length; i++)
        {
            var model = FighterModels.Create(i, stand, turnDegreesPerSecond: 0);
            model.Transform.LocalEulerAngles = new Vector3(0, -18, 0);
            model.Object.Layer = FighterLayer;
            model.Object.SetActive(false);
            players[i] = model.Object;
        }
        menu.Fighters.players = players;

        var embers = new SceneObject("Menu embers", parent: root);
        embers.Layer = EmberLayer;
        embers.AddComponent<MenuEmbers>();
        embers.SetActive(false);
        menu.menuParticle = embers;

        var mode = GameData.GetMode();
        // A mask of 0 draws no objects: this camera only clears the screen, at the lowest depth.
        var main = MakeCamera("Main Camera", -1, 0, clear: true);
        main.ClearColor = Theme.Background;
        menu.cameraBluer_MainCam = main.Object.AddComponent(new BlurFilter { Amount = 1.2f });
        menu.cameraBluer_MainCam.Enabled = false;

        // Bits 8 and 9 make 256 + 512 = 768; the inverted mask takes every layer except those two.
        var backdrop = MakeCamera("Backdrop Camera", 0, ~((1 << FighterLayer) | (1 << EmberLayer)), clear: true);
        backdrop.ClearColor = ArenaBuilder.Theme(mode).Background;
        menu.setcamera = backdrop;

        // Takes just the two layers left out above and does not clear, which would wipe the room
        // already drawn.
        var menuCam = MakeCamera("Menu Camera", 1, (1 << FighterLayer) | (1 << EmberLayer), clear: false);
        menu.menuCam = menuCam;
        menu.cameraBluer = menuCam.Object.AddComponent(new BlurFilter { Amount = 1.5f });
        menu.cameraBluer.Enabled = false;
        menu.cameraChromatical2 = menuCam.Object.AddComponent(new ColourFringeFilter { Amount = 0.6f });
        menu.cameraChromatical2.Enabled = false;
    }

    /// <summary>
    /// The cameras share position, target and field of view, so their pictures line up; moving one
    /// alone would shift the fighter against the room.
    /// </summary>
    private static Camera MakeCamera(string name, float depth, int mask, bool clear)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = CameraPosition;
        var cam = o.AddComponent<Camera>();
        cam.Depth = depth;
        cam.CullingMask = mask;
        cam.ClearScreen = clear;
        cam.FieldOfView = 40f;
        cam.LookAt = CameraTarget;
        return cam;
    }
}
