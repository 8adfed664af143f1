/*
 * Checks SendMessage, which calls an operation by its name on the components of a scene object.
 * Probes write the calls they get to _log, and the log is cleared after set-up so that waking and
 * enabling do not count. An active object passes the call to disabled components too, while an
 * inactive object passes on nothing.
 */
using Tumbleshire.Engine.Core;

namespace Tumbleshire.Tests.EngineLayer;

[Collection("Engine")]
public sealed class MessagingTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_named_call_reaches_every_component_of_the_object_with_that_operation()
    {
        var o = new SceneObject("Target");
        o.AddProbe(_log, "a");
        o.AddProbe(_log, "b", enabled: false); // like a direct call, it reaches disabled ones too
        _log.Clear();
        o.SendMessage("Ping");
        o.SendMessage("Take", 7);
        // Each message goes to all the components, in the order they were added, before the next
        // is sent. The argument 7 shows up in the text.
        Assert.Equal(new[] { "a:Ping", "b:Ping", "a:Take7", "b:Take7" }, _log);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_missing_receiver_is_an_error_only_when_one_is_required(bool required, bool logged)
    {
        var o = new SceneObject("Lonely");
        // The object has no components at all, so nobody can answer; the flag alone decides
        // whether that is logged as an error.
        o.SendMessage("Nobody", null, required);
        Assert.Equal(logged, _host.LoggedError("SendMessage Nobody has no receiver on \"Lonely\""));
    }

    [Fact]
    public void An_inactive_object_receives_nothing()
    {
        var o = new SceneObject("Off");
        o.AddProbe(_log);
        o.SetActive(false);
        // Drops the lines left by waking and by switching the object off, so that whatever is
        // logged afterwards could come only from the message.
        _log.Clear();
        o.SendMessage("Ping", null, requireReceiver: false);
        Assert.Empty(_log);
    }
}
