namespace Tumbleshire.Game.Rewards.Economy;

/// <summary>
/// Whether a rewarded video is owed. Every request marks one; the completion report that pays takes
/// it, so a report with nothing asked for (a page ad's rotating video, a repeated report) pays nothing.
/// </summary>
public sealed class PendingRewardVideo
{
    public bool IsPending { get; private set; }

    /// <summary>A video was asked for.</summary>
    public void Ask() => IsPending = true;

    /// <summary>The request was given up before its video came.</summary>
    public void Cancel() => IsPending = false;

    /// <summary>True once per request: the report that may pay.</summary>
    public bool TryTake()
    {
        if (!IsPending) return false;
        IsPending = false;
        return true;
    }
}
