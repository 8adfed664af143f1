/*
 * Opens a preferences store over a damaged file and checks that the player gets one notice, which
 * outlives a scene load and later disappears; a plain host gets none. Static state ties the steps
 * together: the store has to be in PrefsStore.Current before StoreNotice.ShowIfAny is called. Time
 * passes only through the headless host's steps.
 */
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Storage;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Player;
using Tumbleshire.Tests.Storage;

namespace Tumbleshire.Tests.Player;

[Collection("Engine")]
public sealed class StoreNoticeTests
{
    [Fact]
    public void A_broken_save_is_announced_once_over_the_start_up_scenes_then_fades()
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File("prefs.db"), new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 });
        using var host = new HeadlessHost();
        using var store = PrefsStore.Open(folder.Path);
        PrefsStore.Current = store;
        host.Scenes.Register("Next", () => new SceneObject("Other"));

        var notice = StoreNotice.ShowIfAny();

        Assert.NotNull(notice);
        var text = notice!.Object.GetComponentsInChildren<Label>().Single(l => l.Text.Contains("fresh save", StringComparison.Ordinal));
        Assert.Contains("prefs.db.broken-1", text.Text);
        host.Scenes.Load("Next");
        // One second and then nine more are stepped, so the notice must last beyond 1 s and be
        // gone by 10 s.
        host.StepFor(1f);
        Assert.False(notice.IsDestroyed); // it stays across the splash's scene change
        host.StepFor(9f);
        Assert.True(notice.IsDestroyed);
        // The same store is still current, so a null here means the first call used the news up.
        Assert.Null(StoreNotice.ShowIfAny());
    }

    [Fact]
    public void A_healthy_save_shows_nothing()
    {
        using var host = new HeadlessHost();
        Assert.Null(StoreNotice.ShowIfAny());
    }
}
