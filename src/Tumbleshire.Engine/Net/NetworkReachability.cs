/*
 * Names the two answers Reachability.Current can give; zero means no network.
 */
namespace Tumbleshire.Engine.Net;

public enum NetworkReachability { NotReachable, ReachableViaLocalArea }
