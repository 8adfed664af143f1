using System.Numerics;
using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Controls;
using Tumbleshire.Game.Battle;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Scenes.TrainingRoom.Battle;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>
/// The battle side of the main scene: the fight engine's way back into the game, the battle bridge,
/// the on-screen controls with the locks over the two specials, the locked-control pop-up and the
/// character tables the launch hands over.
/// </summary>
public static class BattleBuilder
{
    public static void Build(MenuSceneContext ctx)
    {
        var menu = ctx.Menu;
        var engine = ctx.Engine;
        engine.Host = new FightHostBridge();
        // The battle's specials follow the same flags the lock overlays show.
        engine.isControlUnlocked = GameData.IsControlUnlock;
        // Battles stand in the training room's own set of the chosen mode.
        engine.StageForBattle = GameData.GetMode;
        engine.SceneShowsStage = true;
        new SceneObject("GameManager").AddComponent<GameManager>();
        if (AppInfo.IsDevelopment) new SceneObject("DevRoundCheat").AddComponent<DevRoundCheat>();

        if (menu.Fighters.allPlayers.Length == 0) menu.Fighters.allPlayers = Roster.Fighters.ToArray();
        if (menu.Launch.allopponents.Length == 0) menu.Launch.allopponents = Roster.Opponents.ToArray();
        if (menu.Versus.opponentsName.Count == 0) menu.Versus.opponentsName.AddRange(Roster.Opponents.Select(o => o.Name));

        var rig = TouchControlsRig.Build();
        MoveAbleJoystic.AttachTo(rig);
        AddLock(rig, TouchControlsRig.HandSpecialControl, hand: true);
        AddLock(rig, TouchControlsRig.FootSpecialControl, hand: false);

        LockedControlPopUpBuilder.Build(ctx);
    }

    /// <summary>A padlock over a special's button; it takes the taps while the control is locked.</summary>
    private static void AddLock(TouchControlsRig rig, int controlNo, bool hand)
    {
        var button = rig.Button(controlNo);
        if (button == null) return;
        var o = Kit.Fill("Lock" + controlNo, button.Object);
        var cover = o.AddComponent(new Image
        {
            Color = Theme.Background.WithAlpha(0.96f), CornerRadius = 54, OutlineThickness = 3,
            OutlineColor = Theme.Gold.WithAlpha(0.9f),
        });
        var name = Kit.Body(o, hand ? "HAND" : "FOOT", new Vector2(0, 30), new Vector2(96, 24), 17, bold: true, color: Theme.TextMuted);
        name.Wrap = false;
        Kit.Icon(o, IconKind.Lock, 34, new Vector2(0, 4), color: Theme.Gold);
        var caption = Kit.Body(o, "VIDEO", new Vector2(0, -28), new Vector2(96, 26), 18, bold: true, color: Theme.Text);
        caption.Wrap = false;
        o.AddComponent(new CoverWhileLocked { cover = cover, caption = button.Object.Transform.Find("Text")?.Object });
        var tap = o.AddComponent(new Button { PressedScale = 0.94f });
        var locker = o.AddComponent(new ControlLocker { btn = button, controlNo = controlNo });
        tap.OnClick.AddWired(hand ? locker.CheckHandLock : locker.CheckFootLock);
        o.AddComponent(new LockedPressRelay { locker = locker });
        locker.CheckLock();
    }
}
