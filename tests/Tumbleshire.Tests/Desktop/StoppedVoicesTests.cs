/*
 * Checks that a stopped voice is handed back by Update once, on the update that uses up its grace
 * count.
 */
using Tumbleshire.Desktop.Audio;

namespace Tumbleshire.Tests.Desktop;

public class StoppedVoicesTests
{
    [Fact]
    public void A_stopped_voice_is_freed_once_and_only_after_its_grace_updates()
    {
        var stopped = new StoppedVoices<string>(graceUpdates: 3);
        stopped.Add("hit");
        Assert.Empty(stopped.Update());
        // Added one update later, so its third update is the fourth overall.
        stopped.Add("whoosh");
        Assert.Empty(stopped.Update());
        Assert.Equal(["hit"], stopped.Update());
        Assert.Equal(["whoosh"], stopped.Update());
        Assert.Empty(stopped.Update());
        Assert.Equal(0, stopped.Count);
    }
}
