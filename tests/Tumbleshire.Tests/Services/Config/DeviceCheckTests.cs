/*
 * Checks how JAdController judges the operating system text and how that verdict, together with
 * consent, decides whether the ad networks start. The tests call the controller directly on a
 * HeadlessHost, without a configuration request, and read the outcome from return values and log
 * entries. AppInfo and JAdController hold static state, so each test sets what it depends on
 * first.
 */
using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Services.Ads;

namespace Tumbleshire.Tests.Services.Config;

[Collection("Engine")]
public sealed class DeviceCheckTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly JAdController _controller;

    public DeviceCheckTests()
    {
        // Clears a controller left by an earlier test before this one is created. The host is a
        // field initializer and so already exists when the component is added.
        JAdController.instance = null;
        _controller = new SceneObject("Ads").AddComponent<JAdController>();
    }

    public void Dispose()
    {
        JAdController.instance = null;
        _host.Dispose();
    }

    /// <summary>
    /// The last column is the version expected in the log, or null when no version line may appear.
    /// "5.0.2" is cut to 5.0, reported as the number 5, and fails; "5.1.1" gives 5.1 and passes.
    /// "Q" and systems other than Android yield no version and pass.
    /// </summary>
    [Theory]
    [InlineData("Android OS 5.0.2 / API-21 (LRX22G/1234567)", false, "5")]
    [InlineData("Android OS 5.0 / API-21 (LRX21M/1)", false, "5")]
    [InlineData("Android OS 4.4.2 / API-19 (KOT49H/1)", false, "4.4")]
    [InlineData("Android OS 5.1.1 / API-22 (LMY47V/1)", true, "5.1")]
    [InlineData("Android OS 8.1.0 / API-27 (OPM1/1)", true, "8.1")]
    [InlineData("Android OS 10 / API-29 (QKQ1.190910/1)", true, "10")]
    [InlineData("Android OS 12 / API-31 (SP1A.210812/1)", true, "12")]
    [InlineData("Android OS Q / API-29 (QKQ1/1)", true, null)]
    [InlineData("iOS 17.2", true, null)]
    [InlineData("Linux 6.1.0-18-amd64 #1 SMP PREEMPT_DYNAMIC Debian 6.1.76-1 (2024-02-01)", true, null)]
    [InlineData("", true, null)]
    public void Android_5_0_and_older_fail_everything_else_passes(string description, bool passes, string? versionFound)
    {
        AppInfo.OperatingSystem = description;

        Assert.Equal(passes, _controller.ShouldEnableAds());

        Assert.True(_host.Logged(description.Split('/')[0]));
        if (versionFound != null) Assert.True(_host.Logged("Version Code found " + versionFound));
        else Assert.DoesNotContain(_host.LogEntries, e => e.Text.StartsWith("Version Code found", StringComparison.Ordinal));
    }

    [Fact]
    public void The_android_version_is_logged_as_it_is_cut()
    {
        AppInfo.OperatingSystem = "Android OS 5.1.1 / API-22 (LMY47V/1)";

        _controller.ShouldEnableAds();

        var lines = _host.LogEntries.Select(e => e.Text).ToList();
        // Starts at the first cut, the text before '/' with its trailing space, and takes four
        // lines, so both their order and the absence of other lines between them are checked.
        Assert.Equal(new[] { "Android OS 5.1.1 ", "5.1.1", "5.1", "Version Code found 5.1" }, lines.Skip(lines.IndexOf("Android OS 5.1.1 ")).Take(4));
    }

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, false)]
    [InlineData(1, true, true)]
    public void Networks_start_only_with_consent_and_a_passed_device(int accepted, bool deviceOk, bool starts)
    {
        AppInfo.IsDevelopment = true;
        _host.Prefs.SetInt("IsAccepted", accepted);
        // Sets the verdict directly instead of running the device check. The field is static, so
        // the finally block puts it back even when the call throws.
        JAdController.shouldEnableAds = deviceOk;
        try
        {
            _controller.InitializeAdsAfterAgeSelection();
        }
        finally
        {
            JAdController.shouldEnableAds = false;
        }

        Assert.Equal(starts, _host.Logged("Ads Initializing"));
    }
}
