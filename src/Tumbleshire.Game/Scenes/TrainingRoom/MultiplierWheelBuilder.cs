/*
 * Builds the bonus wheel into a slot the caller supplies and returns the SpinController that runs
 * it. The controller sits on the face, while the hub and pointer belong to the holder around it
 * and so stay still when the face turns. Build gives the controller its menu callbacks, its reward
 * label and both buttons, and wires the buttons back to it: STOP to Stop, CLAIM to OnCliamReward.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Rewards;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>
/// The level-complete page's multiplier wheel in its slot: eight segments under a pointer, the
/// multiplier read in the hub, the multiplied coins, and the stop button that gives way to the claim.
/// </summary>
public static class MultiplierWheelBuilder
{
    public const float WheelSize = 236;

    public static SpinController Build(Menu menu, SceneObject slot, Vector2 slotSize)
    {
        var title = Kit.Heading(slot, "BONUS WHEEL", new Vector2(0, -14), new Vector2(slotSize.X - 30, 46), 34, Kit.Top, "WheelTitle");
        title.Wrap = false;

        var holder = Kit.Node("WheelHolder", slot, new Vector2(WheelSize + 20, WheelSize + 20), new Vector2(0, 46));
        // A corner radius of half the side turns the 256 square into a disc, which leaves a rim of
        // 10 around the 236 face.
        holder.AddComponent(new Image { Color = Theme.Track, CornerRadius = (WheelSize + 20) / 2, OutlineThickness = 4, OutlineColor = Theme.Gold, RaycastTarget = false });
        var face = Kit.Node("Wheel", holder, new Vector2(WheelSize, WheelSize));
        var spin = face.AddComponent<SpinController>();
        spin.onStopped = menu.ShowRewardCoins;
        spin.onClaim = menu.XReward;
        var colours = new[] { Theme.Accent, Theme.Secondary };
        // Counts from 1 because spin.reward is read at k: entry 0 is not drawn, and the table must
        // reach index MultiplierWheelRules.Segments by the time the component has been added.
        for (var k = 1; k <= MultiplierWheelRules.Segments; k++)
        {
            // Segment k comes under the pointer when the wheel has turned 45° × (k − 1) anticlockwise.
            var segment = Kit.Node("Segment" + k, face, new Vector2(WheelSize, WheelSize));
            segment.Transform.LocalEulerAngles = new Vector3(0, 0, -45 * (k - 1));
            // Odd segments take Secondary and even ones Accent, so with eight segments the last
            // and the first also differ where they meet. The fixed 45 degrees closes the circle
            // only for eight.
            segment.AddComponent(new WheelSectorLook { degrees = 45, innerRadius = 34, outerRadius = WheelSize / 2, Color = colours[k % 2] });
            var text = SceneTable.Num(spin.reward[k]) + "x";
            // Sits about 78 above the wheel's centre, between the inner radius of 34 and the outer
            // 118, and turns with its segment.
            Kit.Title(segment, text, new Vector2(0, WheelSize * 0.33f), new Vector2(70, 34), 28, name: "Multiplier");
        }
        var hub = Kit.Node("Hub", holder, new Vector2(70, 70));
        hub.AddComponent(new Image { Color = Theme.Panel, CornerRadius = 35, OutlineThickness = 3, OutlineColor = Theme.Gold, RaycastTarget = false });
        spin.rewardtext = Kit.Title(hub, "?", Vector2.Zero, new Vector2(64, 40), 30, name: "RewardText");
        spin.rewardtext.Color = Theme.Gold;
        Kit.Node("Pointer", holder, new Vector2(34, 42), new Vector2(0, 0), Kit.Top).AddComponent<WheelPointerLook>();

        var amount = Kit.Node("XReward", slot, new Vector2(slotSize.X - 60, 50), new Vector2(0, 100), Kit.Bottom);
        Kit.Icon(amount, IconKind.Coin, 38, new Vector2(80, 0), Kit.Left);
        menu.VideoRequests.xRewardCoinsText = Kit.Body(amount, "?", new Vector2(128, 0), new Vector2(200, 50), 34, Kit.Left, "XRewardCoins", TextAnchor.MiddleLeft, bold: true, color: Theme.Gold);

        var stop = Kit.PrimaryButton(slot, "StopWheelButton", "STOP", new Vector2(0, 20), new Vector2(260, 72), IconKind.Wheel, Kit.Bottom);
        stop.OnClick.AddWired(spin.Stop);
        var claim = Kit.TextButton(slot, "ClaimWheelButton", "CLAIM", ButtonStyle.Gold, new Vector2(0, 20), new Vector2(260, 72), IconKind.Video, Kit.Bottom);
        claim.OnClick.AddWired(spin.OnCliamReward);
        // CLAIM shares STOP's place and size, so it starts scaled to nothing and only STOP can be
        // seen.
        claim.Object.Transform.LocalScale = Vector3.Zero;
        spin.stopWeelButton = stop.Object;
        spin.claimRewardButton = claim.Object;
        return spin;
    }
}
