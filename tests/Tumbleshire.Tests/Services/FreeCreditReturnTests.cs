/*
 * Checks the free-credit actions that send the player out of the game and judge the return by the
 * time away. Starting an action stores its name in the static freeCreditType and opens a share or
 * the channel; regaining focus judges the attempt and clears the name. The outcome is read from
 * four places: the toasts, the preference mark, the coin balance and the OnSubscribed event. The
 * constructor sets up the facade, the recorders and the free-credit page on the host's empty
 * store.
 */
using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Social;

namespace Tumbleshire.Tests.Services;

[Collection("Engine")]
public sealed class FreeCreditReturnTests : IDisposable
{
    private const string GroupOk = "Successfully Rewarded 1000 Coins";
    private const string NormalOk = "Successfully Rewarded 200 Coins";
    private const string ShareAgain = "Must Share With Group, Try Again";
    private const string ChannelOk = "You just rewarded 1,000 coins for subscribing our channel";
    private const string ChannelAgain = "Must subscribe to channel, Try Again";

    private readonly ServiceHost _host = new();
    private readonly RecordingNotification _toasts;
    private readonly RecordingFacebook _facebook;
    private int _subscribedEvents;

    public FreeCreditReturnTests()
    {
        var services = new SceneObject("adsParents");
        services.AddComponent<JAllCalls>();
        _toasts = services.AddComponent<RecordingNotification>();
        _facebook = services.AddComponent<RecordingFacebook>();
        new SceneObject("FreeCreditPage").AddComponent<JFreeCredit>();
        // The event belongs to the class, not to the page object, so the handler is attached
        // through the type name.
        JFreeCredit.OnSubscribed += () => _subscribedEvents++;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Both channel actions share one mark, so being rewarded through one counts for the other.
    /// </summary>
    private static readonly Dictionary<string, (Action Start, string Mark)> Actions = new()
    {
        ["WhatsAppGroup"] = (JAllCalls.WhatsAppGroupShareToGetCoins, "IsWhatsAppGroupCreditGet"),
        ["WhatsAppNormal"] = (JAllCalls.WhatsAppNormalShareToGetCoins, "IsWhatsAppNormalCreditGet"),
        ["YouTube"] = (JAllCalls.OnYoutubeSubscribeClick, "IsSubscribeChannel"),
        ["YouTubeBy"] = (JAllCalls.OnYoutubeSubscribeBy, "IsSubscribeChannel"),
    };

    /// <summary>Each attempt: start the action, stay away that many seconds, come back.</summary>
    [Theory]
    [InlineData("WhatsAppGroup", "5", GroupOk, true, 1000, 0)]
    [InlineData("WhatsAppGroup", "3", GroupOk, true, 1000, 0)]
    [InlineData("WhatsAppGroup", "1", ShareAgain, false, 0, 0)]
    [InlineData("WhatsAppGroup", "1,1", ShareAgain + "|" + GroupOk, true, 1000, 0)]
    [InlineData("WhatsAppGroup", "1,5", ShareAgain + "|" + GroupOk, true, 1000, 0)]
    [InlineData("WhatsAppNormal", "5", NormalOk, true, 200, 0)]
    [InlineData("WhatsAppNormal", "1", ShareAgain, false, 0, 0)]
    [InlineData("WhatsAppNormal", "1,1", ShareAgain + "|" + NormalOk, true, 200, 0)]
    [InlineData("YouTube", "5", ChannelOk, true, 1000, 1)]
    [InlineData("YouTube", "1", ChannelAgain, false, 0, 0)]
    [InlineData("YouTube", "1,1", ChannelAgain + "|" + ChannelAgain, true, 1000, 0)]
    [InlineData("YouTube", "1,5", ChannelAgain + "|" + ChannelOk, true, 1000, 1)]
    [InlineData("YouTubeBy", "5", ChannelOk, true, 1000, 1)]
    [InlineData("YouTubeBy", "1", ChannelAgain, false, 0, 0)]
    [InlineData("YouTubeBy", "1,1", ChannelAgain + "|" + ChannelAgain, true, 1000, 0)]
    public void Return_is_judged_by_the_time_away(string action, string awaySeconds, string toasts, bool marked, int coins, int events)
    {
        var (start, mark) = Actions[action];
        // "1,1" means two attempts in the same session. A second short stay is accepted after one
        // refusal: a share then gets its success toast, while the channel repeats the refusal
        // toast and raises no event, yet is marked and paid.
        foreach (var away in awaySeconds.Split(','))
        {
            start();
            Assert.Equal(action, JAllCalls.freeCreditType);
            // Time passes before focus is dropped, so what is judged runs from the start of the
            // action to the return. Steps of 0.25 add up exactly in binary, so "3" is twelve steps
            // and exactly three seconds, which is enough, while one second is not.
            _host.StepFor(double.Parse(away, System.Globalization.CultureInfo.InvariantCulture), 0.25f);
            _host.LeaveAndReturn();
            // Judging ends the attempt whatever the result, so the next round begins with nothing
            // pending.
            Assert.Equal("", JAllCalls.freeCreditType);
        }

        Assert.Equal(toasts, string.Join("|", _toasts.Toasts));
        Assert.Equal(marked, _host.Engine.Prefs.GetString(mark) == "true");
        Assert.Equal(coins, GameData.GetCoins());
        Assert.Equal(events, _subscribedEvents);
    }

    [Theory]
    [InlineData("WhatsAppGroup", 1)]
    [InlineData("WhatsAppNormal", 1)]
    [InlineData("YouTube", 0)]
    public void Leaving_starts_the_share_or_opens_the_channel(string action, int shares)
    {
        Actions[action].Start();

        // No frame is stepped after the start, so the share coroutine has to run its first part at
        // once for the count to be 1.
        Assert.Equal(shares, _facebook.Shares);
        Assert.Equal(shares == 0 ? 1 : 0, _host.Opened.Count);
    }

    [Theory]
    [InlineData("WhatsAppGroup", "IsWhatsAppGroupCreditGet")]
    [InlineData("WhatsAppNormal", "IsWhatsAppNormalCreditGet")]
    public void Share_already_rewarded_is_refused_without_leaving(string action, string mark)
    {
        // Writing the preference directly skips the setter that pays coins, so the zero balance
        // below is a true check.
        _host.Engine.Prefs.SetString(mark, "true");

        Actions[action].Start();
        _host.StepFor(5);
        _host.LeaveAndReturn();

        Assert.Equal(0, _facebook.Shares);
        Assert.Equal("", JAllCalls.freeCreditType);
        // A single toast also shows that the later return judged nothing, since the refused start
        // left no pending action.
        Assert.Equal("Already Rewarded for sharing", Assert.Single(_toasts.Toasts));
        Assert.Equal(0, GameData.GetCoins());
    }

    [Fact]
    public void Losing_focus_judges_nothing()
    {
        JAllCalls.WhatsAppGroupShareToGetCoins();
        _host.StepFor(5);

        // Only the loss of focus is sent; the action stays pending until focus comes back.
        _host.Engine.SetFocus(false);

        Assert.Equal("WhatsAppGroup", JAllCalls.freeCreditType);
        Assert.Empty(_toasts.Toasts);
    }

    [Fact]
    public void Return_with_nothing_pending_shows_nothing()
    {
        _host.StepFor(5);
        _host.LeaveAndReturn();

        Assert.Empty(_toasts.Toasts);
    }

    [Fact]
    public void Second_channel_success_pays_no_more_coins()
    {
        JAllCalls.OnYoutubeSubscribeClick();
        _host.StepFor(5);
        _host.LeaveAndReturn();
        JAllCalls.OnYoutubeSubscribeClick();
        _host.StepFor(5);
        _host.LeaveAndReturn();

        Assert.Equal(1000, GameData.GetCoins());
        // The mark limits the coins to one payment, but the event is raised for each successful
        // return.
        Assert.Equal(2, _subscribedEvents);
    }
}
