using System.Numerics;
using Tumbleshire.Engine.Animation;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Scenes.TrainingRoom.Battle;
using Tumbleshire.Game.Scenes.TrainingRoom.Fighter;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Kit;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>
/// The versus page between the fight button and the battle: a split backdrop fades in, both fighters
/// slide in from the sides with their names, a VS emblem punches in and a waiting text runs.
/// Every part rests off screen or invisible until the launch moves it.
/// </summary>
public static class VersusPageBuilder
{
    public static readonly Vector2 CardSize = new(470, 500);
    public const float CardX = 330;

    public static void Build(MenuSceneContext ctx)
    {
        var menu = ctx.Menu;
        var root = Kit.Fill("VersusPage", ctx.Prompts);

        menu.Versus.bgVs = Backdrop(root);

        if (menu.Versus.PlayerhedImage.Count == 0) menu.Versus.PlayerhedImage.AddRange(Roster.Fighters.Select(FighterBust.For));
        var left = Side(root, "LeftVs", -CardX, Theme.Accent, "YOU", out var playerPortrait, out var playerName);
        menu.Versus.leftObj_Vs = left;
        menu.Versus.playerHed = playerPortrait;
        menu.Versus.playerName_Vs = playerName;
        left.Transform.LocalPosition = new Vector3(-VersusSequence.VsOffset, 0, 0);

        var right = Side(root, "RightVs", CardX, Theme.Gold, "OPPONENT", out var opponentPortrait, out var opponentName);
        right.AddComponent(new VersusOpponentPortrait { portrait = opponentPortrait });
        menu.Versus.rightObj_Vs = right;
        menu.Versus.opponentName_Vs = opponentName;
        right.Transform.LocalPosition = new Vector3(VersusSequence.VsOffset, 0, 0);

        menu.Versus.vs = Emblem(root);

        // "ENTERING THE ARENA" with its dots written piece by piece just right of it.
        var connecting = Kit.Heading(root, "ENTERING THE ARENA", new Vector2(150, 70), new Vector2(620, 50), 38, Kit.Bottom, "ConnectingText");
        connecting.Alignment = TextAnchor.MiddleRight;
        connecting.Object.Rect.Pivot = new Vector2(1, 0);
        connecting.Object.Rect.AnchoredPosition = new Vector2(150, 70);
        menu.Versus.connectingtext = connecting;
        connecting.Object.SetActive(false);
        var dots = Kit.Heading(root, "", new Vector2(156, 70), new Vector2(90, 50), 38, Kit.Bottom, "AnimCountText");
        dots.Alignment = TextAnchor.MiddleLeft;
        dots.Wrap = false;
        dots.Object.Rect.Pivot = new Vector2(0, 0);
        dots.Object.Rect.AnchoredPosition = new Vector2(156, 70);
        menu.Versus.animcounttext = dots;
        menu.Versus.loadinganim = dots.Object.AddComponent(new MessageWrite { animcounttext = dots, text = new[] { "", " .", ".", "." } });
        dots.Object.SetActive(false);
    }

    /// <summary>The split backdrop: orange for the player's half, gold for the opponent's, with a bright seam.</summary>
    private static SceneObject Backdrop(SceneObject root)
    {
        var bg = Kit.Fill("VsBg", root);
        bg.AddComponent(new Image { Color = Theme.Background, GradientBottom = Color.Hex("#060912") });
        var leftBand = Kit.Node("PlayerBand", bg, new Vector2(640, 720), Vector2.Zero, Kit.Left);
        leftBand.AddComponent(new Image { Color = Theme.AccentDark.WithAlpha(0.35f), GradientBottom = Theme.Background.WithAlpha(0f), RaycastTarget = false });
        var rightBand = Kit.Node("OpponentBand", bg, new Vector2(640, 720), Vector2.Zero, Kit.Right);
        rightBand.AddComponent(new Image { Color = Theme.GoldDark.WithAlpha(0.35f), GradientBottom = Theme.Background.WithAlpha(0f), RaycastTarget = false });
        // The seam fades out before the waiting text at the bottom, so it never cuts through it.
        var seam = Kit.Node("Seam", bg, new Vector2(6, 600), Vector2.Zero, Kit.Top);
        seam.AddComponent(new Image { Color = Theme.Text.WithAlpha(0.6f), GradientBottom = Theme.Text.WithAlpha(0f), RaycastTarget = false });
        bg.AddComponent<Animator>();
        bg.AddComponent(new IndexLook { look = IndexLook.Look.Fade, duration = 0.25f });
        return bg;
    }

    /// <summary>One fighter's side: a framed portrait, the name and a small tag; the side moves as a whole.</summary>
    private static SceneObject Side(SceneObject root, string name, float x, Color tint, string tag, out Image portrait, out Label nameLabel)
    {
        var side = Kit.Fill(name, root);
        var card = Kit.Panel(side, name + "Card", CardSize, new Vector2(x, 20));
        var ring = Kit.Node("PortraitRing", card, new Vector2(300, 300), new Vector2(0, 50));
        ring.AddComponent(new Image { Color = Theme.Track, CornerRadius = 150, OutlineThickness = 5, OutlineColor = tint, RaycastTarget = false });
        portrait = Kit.Node("Portrait", ring, new Vector2(260, 260)).AddComponent(new Image { Color = Color.White, RaycastTarget = false });
        nameLabel = Kit.Title(card, "", new Vector2(0, 70), new Vector2(CardSize.X - 40, 70), 50, Kit.Bottom, name + "Name");
        nameLabel.Wrap = false;
        var tagLabel = Kit.Body(card, tag, new Vector2(0, 32), new Vector2(CardSize.X - 40, 30), 22, Kit.Bottom, "Tag", bold: true, color: tint);
        tagLabel.Wrap = false;
        return side;
    }

    /// <summary>The VS emblem: a gold disc with a dark outline and the letters, punched in by its look.</summary>
    private static SceneObject Emblem(SceneObject root)
    {
        var vs = Kit.Node("Vs", root, new Vector2(210, 210), new Vector2(0, 20));
        vs.AddComponent(new Image { Color = Theme.Gold, CornerRadius = 105, OutlineThickness = 8, OutlineColor = Theme.TextDark, RaycastTarget = false });
        var inner = Kit.Node("Inner", vs, new Vector2(176, 176));
        inner.AddComponent(new Image { Color = Theme.Accent, CornerRadius = 88, RaycastTarget = false });
        var letters = Kit.Title(vs, "VS", new Vector2(0, 4), new Vector2(200, 140), 112, name: "Letters");
        letters.Color = Theme.Text;
        letters.Shadow = Theme.TextDark.WithAlpha(0.8f);
        vs.AddComponent<Animator>();
        vs.AddComponent(new IndexLook { look = IndexLook.Look.Punch, duration = 0.28f });
        return vs;
    }
}
