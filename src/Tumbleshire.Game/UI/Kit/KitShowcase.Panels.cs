/*
 * Fills three panels with live samples of the kit: working controls, a sheet of icons with
 * progress samples, and buttons that raise pop-ups and toasts. Each builder only adds children to
 * the panel it is given, at hand-placed y-up offsets from the panel's centre, so moving one row
 * means checking its neighbours. The builders share no changing state; what happens later runs
 * through the click handlers they wire. The settings rows go through one helper that pairs a
 * button with a switching component.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.UI.PopUps;
using Tumbleshire.Game.UI.Sound;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.UI.Kit;

// The three panels of the Kit scene.
public static partial class KitShowcase
{
    /// <summary>
    /// Order here is order on screen: entries fill two columns from the top left, so the eleventh
    /// stands alone in the sixth row. The enum value also names the button, so listing a message
    /// twice gives two objects the same name.
    /// </summary>
    private static readonly (string Label, TypeOfButton Buttons, TypeOfMessage Message)[] Messages =
    {
        ("LEVEL UNLOCK", TypeOfButton.yesNo, TypeOfMessage.levelisUnlock_Succ),
        ("FIGHTER UNLOCK", TypeOfButton.yesNo, TypeOfMessage.playerIsUnlock_Succ),
        ("NO COINS", TypeOfButton.yesNo, TypeOfMessage.insufficentCoins),
        ("GOT COINS", TypeOfButton.yesNo, TypeOfMessage.GetCoins_Succ),
        ("GOT GEMS", TypeOfButton.yesNo, TypeOfMessage.GetGems_Succ),
        ("PLEASE WAIT", TypeOfButton.retry, TypeOfMessage.pleaseWait),
        ("NO GEMS", TypeOfButton.yesNo, TypeOfMessage.insufficentGems),
        ("FACEBOOK", TypeOfButton.ok, TypeOfMessage.facebookloginSucc),
        ("GOOGLE", TypeOfButton.ok, TypeOfMessage.googleloginsucc),
        ("CHANNEL", TypeOfButton.ok, TypeOfMessage.youtubsubsSucc),
        ("CONTROL", TypeOfButton.ok, TypeOfMessage.controlUnlockSucc),
    };

    private static void BuildControls(SceneObject panel)
    {
        var small = new Vector2(168, 64);
        Section(panel, "BUTTONS", 194);
        Kit.PrimaryButton(panel, "Fight", "FIGHT", new Vector2(-92, 150), small, IconKind.Play).OnClick.AddWired(UiSounds.Click);
        var store = Kit.SecondaryButton(panel, "Store", "STORE", new Vector2(92, 150), small, IconKind.Cart);
        store.OnClick.AddWired(UiSounds.Click);
        // Parented to the button and anchored at its top right corner, so the offset pushes the
        // badge 10 right and 12 up, past the edge.
        Kit.Badge(store.Object, "3", new Vector2(10, 12), Kit.TopRight);
        var locked = Kit.PrimaryButton(panel, "Locked", "LOCKED", new Vector2(-92, 78), small, IconKind.Lock);
        locked.Interactable = false;
        Kit.TextButton(panel, "Claim", "CLAIM", ButtonStyle.Positive, new Vector2(92, 78), small, IconKind.Gift).OnClick.AddWired(UiSounds.Click);

        Section(panel, "ICON BUTTONS", 28);
        var round = new[] { IconKind.Close, IconKind.Info, IconKind.Video, IconKind.Wheel, IconKind.Share };
        for (var i = 0; i < round.Length; i++)
            Kit.IconButton(panel, round[i] + "Button", round[i], new Vector2(-144 + i * 72, -14), 56).OnClick.AddWired(UiSounds.Click);

        Section(panel, "SETTINGS", -64);
        SettingRow(panel, "MUSIC", -106, music: true);
        SettingRow(panel, "SOUND", -160, music: false);
        RowLabel(panel, "NOTIFICATIONS", -212);
        // The new value is ignored: flipping the toggle only plays the click.
        Kit.Toggle(panel, "Notifications", new Vector2(120, -212), true).Changed.AddWired(_ => UiSounds.Click());
        RowLabel(panel, "DIFFICULTY", -260);
        Kit.Slider(panel, "Difficulty", 200, new Vector2(82, -260), 0, 1, 0.5f);
    }

    private static void RowLabel(SceneObject panel, string text, float y)
    {
        // Centred at -88 and 176 wide, the box runs from -176 to 0, so left-aligned names share
        // one left edge.
        Kit.Body(panel, text, new Vector2(-88, y), new Vector2(176, 44), 24, name: text + "Label", align: TextAnchor.MiddleLeft, bold: true);
    }

    /// <summary>A music or sound row: its name, the ON / OFF marker pair and the icon toggle.</summary>
    private static void SettingRow(SceneObject panel, string text, float y, bool music)
    {
        RowLabel(panel, text, y);
        // Both markers take the same spot. The label returned by the badge sits on a child, so its
        // parent is taken to hand over the whole marker.
        var on = Kit.Badge(panel, "ON", new Vector2(56, y), name: text + "On", color: Theme.HealthGreen.Shade(-0.25f)).Object.Parent!;
        var off = Kit.Badge(panel, "OFF", new Vector2(56, y), name: text + "Off", color: Theme.Locked).Object.Parent!;
        var button = Kit.IconButton(panel, text + "Toggle", music ? IconKind.Music : IconKind.Sound, new Vector2(140, y + 2), 52);
        if (music)
        {
            var t = button.Object.AddComponent(new MusicOnOff { onButton = on, offButton = off });
            button.OnClick.AddWired(t.SwitchMusic);
        }
        else
        {
            var t = button.Object.AddComponent(new SoundOnOff { onButton = on, offButton = off });
            button.OnClick.AddWired(t.SwitchSound);
        }
        button.OnClick.AddWired(UiSounds.Click);
    }

    private static void BuildIcons(SceneObject panel)
    {
        // None is dropped because it has no picture; a new enum member appears here without
        // further work.
        var kinds = Enum.GetValues<IconKind>().Where(k => k != IconKind.None).ToArray();
        const int columns = 5;
        for (var i = 0; i < kinds.Length; i++)
        {
            var x = -144 + i % columns * 72;
            // Integer division gives the row. The 28th icon (i = 27) is in column 2, row 5, so x =
            // 0 and y = -132. Five columns hold 30 icons in six rows; a seventh row would land at
            // -194, on the progress heading.
            var y = 178 - i / columns * 62;
            Kit.Icon(panel, kinds[i], 36, new Vector2(x, y + 9), name: kinds[i].ToString());
            var cap = Kit.Caption(panel, kinds[i].ToString().ToUpperInvariant(), new Vector2(x, y - 21), new Vector2(72, 20), name: kinds[i] + "Caption");
            cap.FontSize = 14;
            cap.Wrap = false;
        }

        Section(panel, "PROGRESS", -188);
        Kit.ProgressBar(panel, "Progress", new Vector2(352, 26), new Vector2(0, -220), 0.65f);
        var caption = Kit.Body(panel, "CONNECTING", new Vector2(-40, -260), new Vector2(200, 36), 24, name: "Connecting", align: TextAnchor.MiddleRight, bold: true);
        caption.Color = Theme.TextMuted;
        // The dots have their own left-aligned label beside the right-aligned word, so changing
        // them never shifts the word.
        var dots = Kit.Body(panel, "", new Vector2(80, -260), new Vector2(60, 36), 24, name: "Dots", align: TextAnchor.MiddleLeft, bold: true);
        dots.Color = Theme.TextMuted;
        var writer = dots.Object.AddComponent(new MessageWrite { text = new[] { "", " .", " .", " ." }, animcounttext = dots });
        writer.StartWrating();
    }

    /// <summary>
    /// The controller must exist by now, since its Replay is bound while building; the pop-up and
    /// toast are looked up only on a click.
    /// </summary>
    private static void BuildPopUpButtons(SceneObject panel, PopUpParts parts, KitShowcaseController controller)
    {
        Section(panel, "MESSAGES", 194);
        var size = new Vector2(172, 50);
        for (var i = 0; i < Messages.Length; i++)
        {
            var (label, buttons, message) = Messages[i];
            var b = Kit.SecondaryButton(panel, "Msg" + (int)message, label, new Vector2(i % 2 == 0 ? -92 : 92, 160 - i / 2 * 52), size);
            b.OnClick.AddWired(UiSounds.Click);
            b.OnClick.AddWired(() =>
            {
                // Set on each press, before the message is shown, so an amount left from earlier
                // use is replaced.
                PopUpManager.currentDoubleCoins = 500;
                parts.PopUp.SetMessage(buttons, message);
            });
        }

        Section(panel, "TOASTS", -146);
        for (var k = 0; k <= ToastEntries.LastAchievement; k++)
        {
            // The handler needs its own copy: a for loop has one shared variable, so without it
            // every button would ask for the number after the last. The bound is inclusive. Index
            // 6 ends at x = 172, the last to fit the 352-wide column.
            var n = k;
            var b = Kit.SecondaryButton(panel, "Toast" + n, n.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(-150 + k * 50, -184), new Vector2(44, 50));
            b.OnClick.AddWired(UiSounds.Click);
            b.OnClick.AddWired(() => parts.Toast.ShowMsg(n));
        }

        var replay = Kit.PrimaryButton(panel, "Replay", "REPLAY ENTRANCE", new Vector2(0, -250), new Vector2(352, 64), IconKind.Play);
        replay.OnClick.AddWired(UiSounds.Click);
        replay.OnClick.AddWired(controller.Replay);
    }
}
