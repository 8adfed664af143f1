using System.Globalization;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.UI.PopUps;

namespace Tumbleshire.Game.Rewards;

/// <summary>
/// The "LOADING / PLEASE WAIT!" panel of a watch-to-unlock chain, from the ask until a video is on
/// screen. It shows which video of the chain is coming and how long the wait has been; when no
/// network has a video ready it asks again while they load, and after <see cref="GiveUpSeconds"/>
/// it gives up to a clear message that offers a retry. The next video of a chain is asked for only
/// once the one before has left the screen.
/// </summary>
public sealed class RewardVideoWait : Component
{
    /// <summary>Seconds between two asks while no network has a video ready (their loads take one or two).</summary>
    public const float RetrySeconds = 2.5f;

    /// <summary>Seconds of waiting before the panel says no video came.</summary>
    public const float GiveUpSeconds = 12f;

    private enum State { Idle, Delayed, Waiting, Watching, NextAfterClose }

    private State _state;
    private Action? _ask;
    private int _video, _videos;
    private float _nextDelay;
    private double _since, _askAt;
    private int _shownSeconds = -1;

    /// <summary>The panel is up and no video has come yet.</summary>
    public bool IsWaiting => _state is State.Delayed or State.Waiting;

    /// <summary>The chain's video is on screen.</summary>
    public bool IsWatching => _state == State.Watching;

    private static double Now => EngineHost.Current.Clock.UnscaledTime;

    /// <summary>Opens the panel for video <paramref name="video"/> of <paramref name="videos"/> and asks after <paramref name="delay"/> seconds.</summary>
    public void Start(int video, int videos, float delay, Action ask)
    {
        _ask = ask;
        _video = video;
        _videos = videos;
        _since = Now;
        _askAt = _since + delay;
        _state = State.Delayed;
        _shownSeconds = -1;
        PopUpManager.instance?.SetMessage(TypeOfButton.retry, TypeOfMessage.pleaseWait);
        ShowProgress();
    }

    /// <summary>The video on screen counted: the next one is asked for <paramref name="delay"/> seconds after it has closed.</summary>
    public void NextAfterClose(int video, int videos, float delay)
    {
        _video = video;
        _videos = videos;
        _nextDelay = delay;
        _state = State.NextAfterClose;
    }

    /// <summary>The panel's retry: ask again now and wait afresh.</summary>
    public void Retry()
    {
        if (_ask == null || _state == State.Watching) return;
        Start(_video, _videos, 0f, _ask);
    }

    /// <summary>The chain is over (unlocked or given up): nothing more is asked for.</summary>
    public void Stop() => _state = State.Idle;

    /// <summary>The asked-for video's request is over.</summary>
    public void Ended(bool completed)
    {
        switch (_state)
        {
            case State.NextAfterClose when completed && _ask != null:
                Start(_video, _videos, _nextDelay, _ask);
                break;
            case State.Waiting:
                // Nothing could be shown: the networks are loading one now.
                _askAt = Now + RetrySeconds;
                break;
            case State.Watching:
            case State.NextAfterClose:
                // Closed before its end: the player stopped the chain; its progress is kept.
                _state = State.Idle;
                PopUpManager.instance?.OnClosePopUP();
                break;
        }
    }

    protected override void Update()
    {
        if (!IsWaiting) return;
        var now = Now;
        if (now - _since >= GiveUpSeconds)
        {
            GiveUp();
            return;
        }
        ShowProgress();
        if (now < _askAt || _ask == null) return;
        _state = State.Waiting;
        _askAt = double.MaxValue;
        _ask();
        if (_state == State.Waiting && RewardedVideoRequest.IsOnScreen) _state = State.Watching;
    }

    private void GiveUp()
    {
        _state = State.Idle;
        Log.Info($"No rewarded video came in {GiveUpSeconds:0} s; the player may try again");
        PopUpManager.instance?.SetMessage(TypeOfButton.yesNo, TypeOfMessage.videoNotReady);
    }

    /// <summary>Which video is coming, and for how long the panel has waited, under the panel's own text.</summary>
    private void ShowProgress()
    {
        var seconds = (int)(Now - _since);
        if (seconds == _shownSeconds || PopUpManager.instance?.destBTxt is not { } line) return;
        _shownSeconds = seconds;
        var which = _videos > 1 ? string.Create(CultureInfo.InvariantCulture, $"Video {_video} of {_videos}") : "Video";
        line.Text = string.Create(CultureInfo.InvariantCulture, $"{which} · waiting {seconds} s");
    }
}
