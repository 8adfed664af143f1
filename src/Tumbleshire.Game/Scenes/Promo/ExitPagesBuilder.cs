/*
 * Builds two cross-promotion pages and hands their changing parts to other objects. The page roots
 * go to the handler, while the pictures and GET pills go to the JMoreGameList that holds the
 * fetched games. Positions are fixed at build time, so game data that comes later only has to fill
 * in content. On the second page a ShowFilledSlotsOnly component also receives the frame, the
 * slots and their pictures.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Promo;
using Tumbleshire.Game.Scenes.TrainingRoom.Battle;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.Promo;

/// <summary>
/// The two exit pages of the overlay. The first is a card under the menu's exit prompt that
/// advertises one game; the second, on the pause page and after doubled coins, shows four games.
/// </summary>
public static class ExitPagesBuilder
{
    public static readonly Vector2 CardSize = new(680, 132);
    public static readonly Vector2 StripSize = new(236, 480);

    public static void Build(SceneObject canvas, JAdsHandler handler, JMoreGameList list)
    {
        BuildFirst(canvas, handler, list);
        BuildSecond(canvas, handler, list);
    }

    private static void BuildFirst(SceneObject canvas, JAdsHandler handler, JMoreGameList list)
    {
        var page = Kit.Node("ExitPage", canvas, CardSize, new Vector2(0, 22), Kit.Bottom);
        handler.exitPage = page;
        page.AddComponent(new PanelLook { ShadowOffset = 6 });
        page.AddComponent(new PopOnEnable { from = 0.9f, duration = 0.22f });

        // The picture leaves 12 free at the left, above and below ((132 - 108) / 2); the text
        // column then starts at 12 + 216 + 20 = 248.
        list.exitSprite = PromoWidgets.Picture(page, "ExitPicture", new Vector2(216, 108), new Vector2(12, 0), Kit.Left);
        PromoWidgets.AdTag(list.exitSprite.Object, new Vector2(6, -6), Kit.TopLeft);

        Kit.Caption(page, "BEFORE YOU GO, TRY", new Vector2(248, -10), new Vector2(260, 26), Kit.TopLeft, "Lead", TextAnchor.MiddleLeft);
        PromoWidgets.GameName(page, new Vector2(248, -36), new Vector2(250, 34), 28, Kit.TopLeft, TextAnchor.MiddleLeft);
        var tagline = Kit.Caption(page, "Free to play from the makers of Tumbleshire", new Vector2(248, 10), new Vector2(250, 50), Kit.BottomLeft, "Tagline", TextAnchor.UpperLeft);
        // Takes exactly the tagline's place and size, so only one of the two may be active at a
        // time; this one starts hidden.
        var info = Kit.Caption(page, "Tap the picture or PLAY FREE to open its store page.", new Vector2(248, 10), new Vector2(250, 50), Kit.BottomLeft, "Info", TextAnchor.UpperLeft);
        info.Color = Theme.Gold;
        info.Object.SetActive(false);
        // The info button swaps the tagline for the hint, and back.
        handler.exitPageInfoContent = new SceneObject?[] { info.Object };
        var infoButton = Kit.IconButton(page, "InfoButton", IconKind.Info, new Vector2(-14, -12), 40, anchor: Kit.TopRight);
        infoButton.OnClick.AddWired(() =>
        {
            // The handler goes first because the next line reads the state it leaves: if the hint
            // is now on, the tagline goes off, and the reverse.
            handler.OnShowInfoExitPage();
            tagline.Object.SetActive(!info.Object.ActiveSelf);
        });

        var play = Kit.PrimaryButton(page, "PlayFreeButton", "PLAY FREE", new Vector2(-18, 16), new Vector2(168, 62), IconKind.Play, Kit.BottomRight);
        // The address is read at each click, so a game fetched after the page was built is the one
        // that opens.
        play.OnClick.AddWired(() => PromoLinks.Open(list.fetchedExitGame.marketUrl));
    }

    private static void BuildSecond(SceneObject canvas, JAdsHandler handler, JMoreGameList list)
    {
        // A column at the right edge: the pause and result pages keep the middle of the screen.
        var page = Kit.Node("ExitPage2", canvas, StripSize, new Vector2(-14, -20), Kit.Right);
        handler.exitpage2 = page;
        page.AddComponent(new PopOnEnable { from = 0.9f, duration = 0.22f });
        // Holds only the backing, tag and heading. The slots below are children of page, so a
        // change to this frame does not move or hide them.
        var frame = Kit.Fill("Frame", page);
        frame.AddComponent(new PanelLook { ShadowOffset = 6 });
        PromoWidgets.AdTag(frame, new Vector2(12, -12), Kit.TopLeft);
        Kit.Caption(frame, "MORE FREE GAMES", new Vector2(26, -10), new Vector2(StripSize.X - 70, 28), Kit.Top, "Lead");

        const float slotHeight = 106f;
        var filled = page.AddComponent<ShowFilledSlotsOnly>();
        filled.frame = frame;
        filled.slots = new SceneObject?[JMoreGameList.ExitSlots];
        filled.pictures = new Tumbleshire.Engine.UI.Image?[JMoreGameList.ExitSlots];
        for (var i = 0; i < JMoreGameList.ExitSlots; i++)
        {
            // Slots are 106 apart and 96 high, which leaves a gap of 10: slot 0 sits at -46, slot
            // 3 at -46 - 318 = -364.
            var slot = Kit.Node("Slot" + i, page, new Vector2(StripSize.X - 24, slotHeight - 10), new Vector2(0, -46 - i * slotHeight), Kit.Top);
            // Written by index, so exitPics and downloadPics must already have ExitSlots places.
            // The same index ties each picture to its slot in the component.
            list.exitPics[i] = PromoWidgets.Picture(slot, "Picture", new Vector2(92, 92), new Vector2(4, 0), Kit.Left);
            list.downloadPics[i] = PromoWidgets.Pill(slot, "GetButton", "GET", new Vector2(-6, 0), new Vector2(96, 46), Kit.Right);
            filled.slots[i] = slot;
            filled.pictures[i] = list.exitPics[i];
        }
    }
}
