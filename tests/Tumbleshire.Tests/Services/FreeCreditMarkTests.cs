/*
 * Checks the marks that record which free-credit actions were rewarded, and the coins paid with
 * them. Each mark is a string preference set and read through static facade methods, so most tests
 * need only the host and no scene object. The Google sign-in test adds the facade and a toast
 * recorder, because its callback also tells the player about the reward.
 */
using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Services.Ads;

namespace Tumbleshire.Tests.Services;

[Collection("Engine")]
public sealed class FreeCreditMarkTests : IDisposable
{
    private readonly ServiceHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The keys are also the preference names, so one string finds the methods and checks the
    /// stored value.
    /// </summary>
    private static readonly Dictionary<string, (Action<string> Set, Func<bool> Get)> Marks = new()
    {
        ["IsSignInGoogleCreditGet"] = (JAllCalls.SetIsSignInGoogleCreditGet, JAllCalls.IsSignInGoogleCreditGet),
        ["IsSignInFacebookCreditGet"] = (JAllCalls.SetIsSignInFacebookCreditGet, JAllCalls.IsSignInFacebookCreditGet),
        ["IsWhatsAppGroupCreditGet"] = (JAllCalls.SetIsWhatsAppGroupCreditGet, JAllCalls.IsWhatsAppGroupCreditGet),
        ["IsWhatsAppNormalCreditGet"] = (JAllCalls.SetIsWhatsAppNormalCreditGet, JAllCalls.IsWhatsAppNormalCreditGet),
        ["IsSubscribeChannel"] = (JAllCalls.SetIsSubscribeChannelTo, JAllCalls.IsSubscribeChannel),
    };

    [Theory]
    [InlineData("IsSignInGoogleCreditGet", 250)]
    [InlineData("IsSignInFacebookCreditGet", 0)]
    [InlineData("IsWhatsAppGroupCreditGet", 1000)]
    [InlineData("IsWhatsAppNormalCreditGet", 200)]
    [InlineData("IsSubscribeChannel", 1000)]
    public void Coins_are_paid_once_when_the_mark_is_first_set(string key, int coins)
    {
        var (set, get) = Marks[key];
        // Starting from 40 shows that coins are added to the balance rather than replacing it: the
        // Google mark must end at 290. Setting "false" in between must not open the payment again,
        // and the Facebook mark pays nothing.
        GameData.SetCoins(40);

        set("true");
        set("true");
        set("false");
        set("true");

        Assert.True(get());
        Assert.Equal("true", _host.Engine.Prefs.GetString(key));
        Assert.Equal(40 + coins, GameData.GetCoins());
    }

    [Theory]
    [InlineData("")]
    [InlineData("True")]
    [InlineData("yes")]
    public void Only_the_text_true_counts_as_set(string value)
    {
        // The comparison is exact and case-sensitive, so "True" neither sets the mark nor pays.
        JAllCalls.SetIsWhatsAppGroupCreditGet(value);

        Assert.False(JAllCalls.IsWhatsAppGroupCreditGet());
        Assert.Equal(0, GameData.GetCoins());
    }

    [Fact]
    public void Subscription_over_count_marks_the_channel()
    {
        JAllCalls.SetSubscriptionOnOverCount();

        Assert.True(JAllCalls.IsSubscribeChannel());
        Assert.Equal(1000, GameData.GetCoins());
    }

    [Fact]
    public void Google_sign_in_rewards_once_and_goes_on_each_time()
    {
        var services = new SceneObject("adsParents");
        services.AddComponent<JAllCalls>();
        var toasts = services.AddComponent<RecordingNotification>();

        JAllCalls.CallBackSignInGoogle();
        JAllCalls.CallBackSignInGoogle();

        // The second callback finds the mark already set, so it adds no toast and no coins.
        Assert.Equal("Successfully Get 250 Coins for Sign In", Assert.Single(toasts.Toasts));
        Assert.Equal(250, GameData.GetCoins());
    }
}
