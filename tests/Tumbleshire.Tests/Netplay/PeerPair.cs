using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Netplay;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Tests.Netplay;

/// <summary>A host and a guest over a simulated link, ticked together at 60 Hz on a virtual clock.</summary>
internal sealed class PeerPair
{
    public const double TickMs = 1000.0 / 60;
    private ulong _seed = 100;

    public PeerPair(LinkConditions link = default, bool guestKnowsSession = false)
    {
        Link = new SimulatedLink(link, 3);
        Host = new NetplayPeer(Link.EndOf(0), true, new HelloMessage(RosterRef.Fighter(2), 2, "Host"), 77, 0, () => _seed++);
        Guest = new NetplayPeer(Link.EndOf(1), false, new HelloMessage(RosterRef.Fighter(5), 1, "Guest"), guestKnowsSession ? 77u : 0u, 0, () => 1);
    }

    public SimulatedLink Link { get; }
    public NetplayPeer Host { get; }
    public NetplayPeer Guest { get; }
    public double Now => Link.Now;

    /// <summary>What each side presses on a tick (host, guest); nothing by default.</summary>
    public Func<int, int, FrameInput> Inputs { get; set; } = (_, _) => FrameInput.None;

    /// <summary>Runs for a while; a side that is <paramref name="mute"/> neither ticks nor sends.</summary>
    public void Run(double ms, NetplayPeer? mute = null)
    {
        double end = Now + ms;
        int tick = 0;
        for (double t = Now; t < end; t += TickMs, tick++)
        {
            Deliver(t, mute);
            Link.Now = t;
            foreach (var (peer, side) in new[] { (Host, 0), (Guest, 1) })
            {
                if (peer == mute) continue;
                peer.Service(t);
                peer.Tick(Inputs(side, tick));
            }
        }
        Deliver(end, mute);
        Link.Now = end;
    }

    public void RunUntil(Func<bool> done, double maxMs = 600_000)
    {
        double end = Now + maxMs;
        while (!done() && Now < end) Run(TickMs * 10);
        Assert.True(done(), "the pair never got there");
    }

    private void Deliver(double until, NetplayPeer? mute)
    {
        while (Link.NextArrival is var at && at <= until && Link.TryTakeDue(at, out var to, out var bytes, out var reliable))
        {
            Link.Now = Math.Max(Link.Now, at);
            var peer = to == 0 ? Host : Guest;
            if (peer != mute) peer.Receive(bytes, reliable, Link.Now);
        }
    }
}
