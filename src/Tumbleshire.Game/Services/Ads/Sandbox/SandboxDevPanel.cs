using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Input;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Services.Ads.Networks;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Services.Ads.Sandbox;

/// <summary>
/// Development builds: each network's key in the registry (F5, F6 and F7 for Google, Facebook and Unity) steps its sandbox network through
/// normal → no fill → load error, so every fallback can be tried. A small panel in the bottom-left
/// corner lists the forced faults while any is set. With Shift held, the same keys show a test
/// interstitial, skippable video or rewarded video of the Google network straight away (outside the
/// mediation: it pays nothing), so each creative can be looked at.
/// </summary>
public sealed class SandboxDevPanel : Component
{
    private static readonly (Key Key, string Network)[] Keys = AdNetworkRegistry.All.Select(e => (e.DevKey, e.Name)).ToArray();

    private SandboxStage? _stage;
    private SceneObject? _panel;
    private Label? _text;

    public static SandboxDevPanel Attach(SandboxStage stage)
    {
        var panel = stage.Object.AddComponent<SandboxDevPanel>();
        panel._stage = stage;
        return panel;
    }

    protected override void Start()
    {
        if (_stage == null) return;
        _panel = Kit.Node("AdDevPanel", _stage.Object, new Vector2(300, 104), new Vector2(12, 12), Kit.BottomLeft);
        _panel.AddComponent(new Image { Color = Theme.Panel.WithAlpha(0.9f), CornerRadius = 10, OutlineThickness = 1.5f, OutlineColor = Theme.Accent, RaycastTarget = false });
        _text = Kit.Fill("Text", _panel, 10).AddComponent(new Label
        {
            Font = FontKind.Body, FontSize = 18, Color = Theme.Text, Alignment = TextAnchor.UpperLeft, LineSpacing = 1.15f,
        });
        _panel.SetActive(false);
    }

    protected override void Update()
    {
        if (_stage == null) return;
        var input = EngineHost.Current.Input;
        var shift = input.IsDown(Key.LeftShift) || input.IsDown(Key.RightShift);
        for (var i = 0; i < Keys.Length; i++)
        {
            var (key, name) = Keys[i];
            if (!input.WasPressedByHolder(key) || !_stage.Networks.TryGetValue(name, out var network)) continue;
            if (shift)
            {
                // The first keys stand for the ad formats, one each.
                if (Enum.IsDefined((Platform.Ads.AdFormat)i)) ShowTestAd((Platform.Ads.AdFormat)i);
                continue;
            }
            network.Fault = (SandboxFault)(((int)network.Fault + 1) % 3);
            Log.Info($"Dev: {name} sandbox network now {Describe(network.Fault)}");
        }
        if (_panel == null || _text == null) return;
        var any = false;
        var lines = "Ad networks (" + string.Join(' ', Keys.Select(k => k.Key)) + ")";
        foreach (var (key, name) in Keys)
        {
            var fault = _stage.Networks.TryGetValue(name, out var n) ? n.Fault : SandboxFault.None;
            any |= fault != SandboxFault.None;
            lines += $"\n{key}  {name}: {Describe(fault)}";
        }
        _panel.SetActive(any);
        _text.Text = lines;
    }

    private void ShowTestAd(Platform.Ads.AdFormat format)
    {
        if (_stage == null || !_stage.Networks.TryGetValue(AdNetworkRegistry.All[0].Name, out var network)) return;
        if (!network.IsInitialized) network.Initialize("dev");
        var ad = network.CreateAd(format, "dev-test");
        ad.Loaded += () => ad.Show();
        ad.FailedToLoad += m => Log.Info("Dev: test ad not loaded: " + m);
        ad.Closed += _ => ad.Destroy();
        ad.Request(false);
        Log.Info("Dev: test " + format + " requested");
    }

    public static string Describe(SandboxFault fault) => fault switch
    {
        SandboxFault.NoFill => "no fill",
        SandboxFault.LoadError => "load error",
        _ => "normal",
    };
}
