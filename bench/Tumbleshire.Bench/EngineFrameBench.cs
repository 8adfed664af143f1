/*
 * Measures a steady-state frame: Setup builds a UI tree once under a single canvas, and IdleFrame
 * then runs that same host again and again without touching the scene. Node creates the objects
 * below the canvas and counts them, which lets Setup reach a fixed size whatever the nested loops
 * produce.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Bench;

/// <summary>
/// One idle frame of the engine loop (input, updates, routines, drawing through the null renderer)
/// with a menu-sized scene of 500 UI objects: goal under 100 µs and no garbage per frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class EngineFrameBench
{
    private EngineHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.EchoToConsole = false;
        // The host has to be current before the canvas is made, because Canvas.Create is not told
        // which host to use.
        _host = EngineHost.MakeCurrent(new EngineHost(new NullRenderer()));
        var canvas = Canvas.Create("Menu").Object;
        // Starts at 1 because the canvas itself counts towards the 500.
        var count = 1;
        // 7 pages × (1 page + 4 panels × (1 panel + 3 rows × (row, image, label, button + its label)))
        for (var page = 0; page < 7; page++)
        {
            var p = Node(canvas, "Page" + page, ref count);
            p.Rect.Stretch(20, 20, 20, 20);
            p.AddComponent<UiGroup>();
            for (var panel = 0; panel < 4; panel++)
            {
                var pn = Node(p, "Panel" + panel, ref count);
                pn.Rect.SizeDelta = new Vector2(280, 600);
                // Centres fall at -450, -150, 150 and 450, so panels 280 wide keep a gap of 20.
                pn.Rect.AnchoredPosition = new Vector2(-450 + panel * 300, 0);
                pn.AddComponent<Image>().CornerRadius = 12;
                for (var row = 0; row < 3; row++)
                {
                    var r = Node(pn, "Row" + row, ref count);
                    r.Rect.SizeDelta = new Vector2(260, 160);
                    // Rows sit at 180, 0 and -180; at 160 high they also stay 20 apart.
                    r.Rect.AnchoredPosition = new Vector2(0, 180 - row * 180);
                    Node(r, "Icon", ref count).AddComponent<Image>().Color = new(1, 0.8f, 0.2f);
                    var label = Node(r, "Title", ref count).AddComponent<Label>();
                    label.Text = "Fighter " + row + " <b>level</b> " + panel;
                    label.Object.Rect.SizeDelta = new Vector2(200, 40);
                    var b = Node(r, "Buy", ref count);
                    b.Rect.SizeDelta = new Vector2(120, 50);
                    b.AddComponent<Image>().CornerRadius = 10;
                    b.AddComponent<Button>();
                    Node(b, "Text", ref count).AddComponent<Label>().Text = "750";
                }
            }
        }
        while (count < 500) Node(canvas, "Badge", ref count).AddComponent<Image>(); // 456 with the canvas, topped up to 500
        ObjectCount = _host.World.Objects.Count;
        // Ten unmeasured frames keep work that only a new scene's first frames do out of the
        // figures.
        for (var i = 0; i < 10; i++) _host.RunFrame(1f / 60f);
    }

    public int ObjectCount { get; private set; }

    /// <summary>
    /// Counts through the ref parameter, so objects created without this method would escape the
    /// top-up to 500.
    /// </summary>
    private static SceneObject Node(SceneObject parent, string name, ref int count)
    {
        count++;
        return new SceneObject(name, isUi: true, parent);
    }

    [Benchmark]
    public void IdleFrame() => _host.RunFrame(1f / 60f, render: true);
}
