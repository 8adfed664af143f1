using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Kit;
using Tumbleshire.Game.UI.PopUps;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>
/// What the main scene's page builders share: the menu controller (filled by every builder, woken
/// up last), the canvases, the pop-ups, the fight engine and the 3D backdrop.
/// </summary>
public sealed class MenuSceneContext
{
    /// <summary>Sort orders of the scene's canvases, bottom to top.</summary>
    public const int PagesOrder = 10, HudOrder = 20, PromptsOrder = 50, PopUpsOrder = 100;

    public MenuSceneContext(Menu menu, FightEngine engine)
    {
        Menu = menu;
        Engine = engine;
    }

    /// <summary>The controller; its object stays switched off until every builder has run.</summary>
    public Menu Menu { get; }

    public FightEngine Engine { get; }

    /// <summary>Full-screen pages.</summary>
    public SceneObject Pages { get; set; } = null!;

    /// <summary>The corner buttons and the coin bar, over every page.</summary>
    public SceneObject Hud { get; set; } = null!;

    /// <summary>The exit and rate prompts, over the pages and the corner buttons.</summary>
    public SceneObject Prompts { get; set; } = null!;

    public PopUpParts PopUps { get; set; } = null!;

    /// <summary>Root of the 3D backdrop (sets, fighter models, embers, cameras).</summary>
    public SceneObject Backdrop { get; set; } = null!;

    /// <summary>A page root filling the pages canvas, with its (still empty) tween list.</summary>
    public PageTween NewPage(string name, SceneObject? parent = null)
    {
        var root = Kit.Fill(name, parent ?? Pages);
        return root.AddComponent<PageTween>();
    }

    /// <summary>Adds an entry and puts its object in the hidden pose at once.</summary>
    public static TweenComponentDetail Entry(PageTween page, SceneObject obj, TweenType type, EaseType ease, float time,
        float inDelay = 0, TweenDirection direction = TweenDirection.down, float distance = 0, float outDelay = 0, TweenFade? fade = null)
    {
        var e = new TweenComponentDetail
        {
            tweenObj = obj, tweenType = type, easeType = ease, time = time, inDelay = inDelay, outDelay = outDelay,
            tweenDirection = direction, fadeImage = fade,
        };
        if (distance > 0)
        {
            e.useCustomDirection = true;
            e.customDirection = distance;
        }
        page.tweeContents.Add(e);
        switch (type)
        {
            case TweenType.moveTo: obj.Transform.LocalPosition = e.GetDirection(); break;
            case TweenType.scaleTo: obj.Transform.LocalScale = Vector3.Zero; break;
            case TweenType.scaleToX: obj.Transform.LocalScale = new Vector3(0, 1, 1); break;
            case TweenType.scaleToY: obj.Transform.LocalScale = new Vector3(1, 0, 1); break;
        }
        return e;
    }

    /// <summary>A slot at a position whose child (the answer) sits at the slot's origin, so it can slide home.</summary>
    public static SceneObject Slot(SceneObject parent, string name, Vector2 size, Vector2 position, Vector2? anchor = null)
    {
        var slot = Kit.Node(name + "Slot", parent, size, position, anchor);
        return Kit.Fill(name, slot);
    }

    /// <summary>
    /// Wires a button to a menu operation by name, for pages whose operations are written with the
    /// page's own work; a missing operation is logged when tapped, never thrown.
    /// </summary>
    public void WireByName(Button button, string operation) =>
        button.OnClick.AddWired(() =>
        {
            if (Menu.Object.ActiveInHierarchy) Menu.Object.SendMessage(operation);
            else Log.Error("Menu is not running: " + operation);
        });
}
