/*
 * Runs the development kit scene in a headless host and taps its controls by object name, then
 * checks pop-ups, toasts, settings and entrance positions. Scene tests go through LoadKit, which
 * must switch development mode on before registering the scene. A separate test draws the icons
 * into a recording renderer and checks their geometry without a scene. The development flag is
 * static and is reset after each test.
 */
using System.Numerics;
using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Game.Scenes;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Kit;
using Tumbleshire.Game.UI.PopUps;

namespace Tumbleshire.Tests.UI;

/// <summary>
/// xUnit does not run classes of the same collection in parallel, which matters because the tests
/// share static engine state.
/// </summary>
[Collection("Engine")]
public sealed class KitSceneTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// LoadKit leaves the static flag on. If it stayed on, the test that expects no kit scene in a
    /// normal run would find one.
    /// </summary>
    public void Dispose()
    {
        AppInfo.IsDevelopment = false;
        _host.Dispose();
    }

    /// <summary>
    /// The flag comes first because Register adds nothing outside development. The 1.5 seconds let
    /// the entrance finish, so later taps and position checks meet panels at rest.
    /// </summary>
    private void LoadKit()
    {
        AppInfo.IsDevelopment = true;
        KitScene.Register(_host.Scenes);
        _host.Scenes.LoadNow(KitScene.Name);
        _host.StepFor(1.5f);
    }

    /// <summary>
    /// The same Register call is made twice and only the flag differs, so the first call must be a
    /// harmless no-op and must not prevent the second from registering.
    /// </summary>
    [Fact]
    public void The_kit_scene_exists_only_in_development_runs()
    {
        KitScene.Register(_host.Scenes);
        Assert.False(_host.Scenes.Has(KitScene.Name));
        AppInfo.IsDevelopment = true;
        KitScene.Register(_host.Scenes);
        Assert.True(_host.Scenes.Has(KitScene.Name));
    }

    /// <summary>
    /// Positions and scales are compared exactly, so the entrance has to land on its end values and
    /// not merely come close to them.
    /// </summary>
    [Fact]
    public void The_entrance_brings_every_panel_home()
    {
        LoadKit();
        foreach (var name in new[] { "CONTROLSPanel", "ICONSPanel", "POP-UPSPanel" })
        {
            var t = _host.FindByName(name)!.Transform;
            Assert.Equal(Vector3.Zero, t.LocalPosition);
            Assert.Equal(Vector3.One, t.LocalScale);
        }
        Assert.Equal(1f, _host.FindByName("TitleSlot")!.GetComponent<Engine.UI.UiGroup>()!.Alpha);
        Assert.DoesNotContain(_host.LogEntries, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(TypeOfMessage.levelisUnlock_Succ, "You just unlock a new Level")]
    [InlineData(TypeOfMessage.insufficentCoins, "You have insufficient Coins")]
    [InlineData(TypeOfMessage.pleaseWait, "If Video don\u2019t load please click retry\n")]
    [InlineData(TypeOfMessage.youtubsubsSucc, "You just rewarded some 500 coins for subscribing our channel")]
    public void Each_message_button_opens_its_pop_up(TypeOfMessage tm, string main)
    {
        LoadKit();
        // The button name carries the number of the enum value, so a renumbered enum changes the
        // name that is looked up here.
        Assert.True(_host.TapByName("Msg" + (int)tm));
        _host.StepFor(0.6f);
        var popUp = PopUpManager.instance!;
        Assert.Equal(main, popUp.destMTxt!.Text);
        Assert.Equal(1f, popUp.Transform.LocalScale.X);
    }

    [Fact]
    public void Every_toast_button_shows_its_toast()
    {
        LoadKit();
        // LastAchievement is itself a valid index, hence the inclusive bound. Button k must show
        // entry k of the list from ToastEntries.Create, and 2.2 seconds pass before the next tap
        // so the toasts do not come back to back.
        for (var k = 0; k <= ToastEntries.LastAchievement; k++)
        {
            Assert.True(_host.TapByName("Toast" + k));
            Assert.EndsWith("\nSUCCESSFULLY", PopUpMsg.instance!.msgTxt!.Text);
            Assert.Equal(ToastEntries.Create()[k].pointTxt, PopUpMsg.instance.pointTxt!.Text);
            _host.StepFor(2.2f);
        }
        Assert.DoesNotContain(_host.LogEntries, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// One tap has to change three things together: the stored value and the two indicator objects,
    /// of which exactly one is active. The initial On is stored by the toggle itself when the scene
    /// is built.
    /// </summary>
    [Fact]
    public void The_music_row_switches_the_setting()
    {
        LoadKit();
        Assert.Equal("On", _host.Prefs.GetString("Music"));
        Assert.True(_host.TapByName("MUSICToggle"));
        Assert.Equal("Off", _host.Prefs.GetString("Music"));
        Assert.True(_host.FindByName("MUSICOff")!.ActiveSelf);
        Assert.False(_host.FindByName("MUSICOn")!.ActiveSelf);
    }

    /// <summary>Records triangles so their winding can be checked.</summary>
    private sealed class TriangleRecorder : IRenderer
    {
        /// <summary>
        /// Corners are kept in the order they were passed, since swapping two of them reverses the
        /// winding.
        /// </summary>
        public readonly List<(Vector2 A, Vector2 B, Vector2 C)> Triangles = new();
        /// <summary>
        /// Counts the 2D drawing calls. Transforms, clips and 3D calls are left out, so an icon
        /// that only pushed a clip would still count as having drawn nothing.
        /// </summary>
        public int Calls;
        public void BeginFrame(Color clear) { }
        public void EndFrame() { }
        /// <summary>
        /// Transforms are ignored, so the recorded points are the raw arguments, and an icon is
        /// judged by the coordinates it passes.
        /// </summary>
        public void PushTransform(in Matrix3x2 m) { }
        public void PopTransform() { }
        public void PushClip(RectF canvasRect) { }
        public void PopClip() { }
        public void FillRect(RectF r, Color c) => Calls++;
        public void FillGradientRect(RectF r, Color top, Color bottom) => Calls++;
        public void FillRoundedRect(RectF r, float radius, Color c) => Calls++;
        public void StrokeRoundedRect(RectF r, float radius, float thickness, Color c) => Calls++;
        public void FillCircle(Vector2 center, float radius, Color c) => Calls++;
        public void StrokeCircle(Vector2 center, float radius, float thickness, Color c) => Calls++;
        public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg, Color c) => Calls++;
        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) { Calls++; Triangles.Add((a, b, c)); }
        public void DrawLine(Vector2 a, Vector2 b, float thickness, Color c) => Calls++;
        public void DrawTexture(Texture texture, RectF source, RectF dest, Color tint) => Calls++;
        public void DrawText(string text, Vector2 topLeft, FontKind font, float size, Color color) => Calls++;
        /// <summary>
        /// Gives a predictable size without a font: half the font size per character, so 4
        /// characters at size 20 measure 40 by 20.
        /// </summary>
        public Vector2 MeasureText(string text, FontKind font, float size) => new(text.Length * size * 0.5f, size);
        public void Begin3D(in CameraView view, in SceneLighting lighting) { }
        public void DrawPrimitive(Primitive shape, in Matrix4x4 world, Color color) { }
        public void DrawLine3D(Vector3 a, Vector3 b, Color color) { }
        public void End3D() { }
    }

    [Fact]
    public void Every_icon_draws_inside_its_box_with_one_triangle_winding()
    {
        // The box lies away from the origin, so an icon that ignored the position of its rectangle
        // would fall outside it.
        var rect = new RectF(100, 100, 64, 64);
        // Walking the enum means a newly added kind is tested without touching this list.
        foreach (var kind in Enum.GetValues<IconKind>().Where(k => k != IconKind.None))
        {
            var r = new TriangleRecorder();
            IconPainter.Draw(r, kind, rect, Theme.Gold, Theme.Background);
            Assert.True(r.Calls > 0, kind + " drew nothing");
            foreach (var (a, b, c) in r.Triangles)
            {
                // This is twice the signed area of the triangle. Corners (0,0), (0,1), (1,0) give
                // 0*0 - 1*1 = -1 and pass; swapping the last two gives +1 and fails. A triangle of
                // zero area gives 0 and is accepted.
                var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
                Assert.True(cross <= 0, kind + " has a triangle of the other winding");
                // One unit of slack is allowed, so corners may lie from 99 to 165 on both axes.
                // Only triangles are checked for position; other shapes are just counted.
                foreach (var p in new[] { a, b, c })
                    Assert.True(p.X >= rect.X - 1 && p.X <= rect.Right + 1 && p.Y >= rect.Y - 1 && p.Y <= rect.Bottom + 1, kind + " leaves its box");
            }
        }
    }
}
