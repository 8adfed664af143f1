using System.Net.NetworkInformation;

namespace Tumbleshire.Engine.Net;

/// <summary>Whether the device has a network at all (not whether a given server answers).</summary>
public static class Reachability
{
    /// <summary>Tests (and the developer menu) pin the answer here; null asks the operating system.</summary>
    public static NetworkReachability? Override { get; set; }

    public static NetworkReachability Current
    {
        get
        {
            if (Override is { } pinned) return pinned;
            try
            {
                return NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalArea : NetworkReachability.NotReachable;
            }
            catch (NetworkInformationException)
            {
                return NetworkReachability.NotReachable;
            }
        }
    }

    public static bool IsReachable => Current != NetworkReachability.NotReachable;
}
