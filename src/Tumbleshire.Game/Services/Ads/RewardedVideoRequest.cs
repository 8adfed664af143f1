using Tumbleshire.Game.Platform.Ads;

namespace Tumbleshire.Game.Services.Ads;

/// <summary>
/// The rewarded video the game asked for, from the ask until that video has left the screen. The
/// adapter that shows a video for an open request names it here, so only that video's completion
/// pays, and every way it can end without one (closed early, nothing to show, its screen gone) ends
/// the request for the game to hear of.
/// </summary>
public static class RewardedVideoRequest
{
    private static bool _open;
    private static IAdObject? _ad;
    private static bool _completed;

    /// <summary>A request is waiting for its video or watching it.</summary>
    public static bool IsOpen => _open;

    /// <summary>The asked-for video is on screen.</summary>
    public static bool IsOnScreen => _open && _ad != null;

    /// <summary>The asked-for video reported itself watched to the end.</summary>
    public static bool IsCompleted => _open && _completed;

    /// <summary>A new request; refused while the video of the last one is still on screen.</summary>
    public static bool Begin()
    {
        if (IsOnScreen) return false;
        _open = true;
        _ad = null;
        _completed = false;
        return true;
    }

    /// <summary>An adapter shows a rewarded video: it is the asked-for one when a request waits for its video.</summary>
    public static void Showing(IAdObject ad)
    {
        if (_open && _ad == null) _ad = ad;
    }

    /// <summary>Whether the video is the one the open request is watching.</summary>
    public static bool IsAskedFor(IAdObject ad) => IsOnScreen && ReferenceEquals(_ad, ad);

    internal static void MarkCompleted() => _completed = true;

    /// <summary>Ends the request when this is its video; <paramref name="completed"/> says whether it paid.</summary>
    public static bool TryEnd(IAdObject ad, out bool completed)
    {
        completed = false;
        if (!IsAskedFor(ad)) return false;
        completed = _completed;
        Reset();
        return true;
    }

    /// <summary>Ends a request that found nothing to show, or whose video vanished without closing.</summary>
    internal static bool TryEndWithoutVideo(out bool completed)
    {
        completed = _completed;
        if (!_open) return false;
        if (_ad != null && _ad.IsValid) return false;
        Reset();
        return true;
    }

    /// <summary>No request (a new run).</summary>
    public static void Reset()
    {
        _open = false;
        _ad = null;
        _completed = false;
    }
}
