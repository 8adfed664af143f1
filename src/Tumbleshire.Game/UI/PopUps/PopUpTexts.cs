/*
 * Turns a message kind into the four strings its pop-up shows, through one switch that keeps no
 * state. Kinds without an arm, such as controlUnlockSucc or an undefined number, give null, so a
 * new kind needs its own arm to get texts. The coin amount matters only to youtubsubsSucc, where
 * the invariant culture keeps its format independent of the device's locale. An empty Bottom marks
 * a message without a bottom line.
 */
namespace Tumbleshire.Game.UI.PopUps;

/// <summary>The four texts of a message: title, upper line, main text and bottom line.</summary>
public readonly record struct PopUpTexts(string Title, string Upper, string Main, string Bottom)
{
    private const string Awesome = "AWESOME";
    private const string Congratulations = "CONGRATULATIONS!";
    private const string Oops = "OOPS!";
    /// <summary>
    /// Only the level and fighter unlocks ask this; the other kinds bring their own bottom line or
    /// none.
    /// </summary>
    private const string ShareAsk = "Would you like to share about this with friends";
    /// <summary>
    /// Shared by both login kinds. The 250 is plain text, unlike the computed amount in
    /// youtubsubsSucc, so it must be kept equal to the coins granted by hand.
    /// </summary>
    private const string FirstLogin = "You just reward 250 coins for first time login";

    /// <summary>The texts of a message, or null for a message that leaves the labels as they are.</summary>
    public static PopUpTexts? For(TypeOfMessage tm, int currentDoubleCoins) => tm switch
    {
        TypeOfMessage.levelisUnlock_Succ => new(Awesome, Congratulations, "You just unlock a new Level", ShareAsk),
        TypeOfMessage.playerIsUnlock_Succ => new(Awesome, Congratulations, "You just unlock a new Fighter", ShareAsk),
        TypeOfMessage.insufficentCoins => new(Oops, "INSUFFICIENT COINS!", "You have insufficient Coins", "Would you like to get some Coins for free or purchase ?"),
        TypeOfMessage.GetCoins_Succ => new(Awesome, Congratulations, "You just reward some Coins", "Watch again to get 1000 Coins ?"),
        TypeOfMessage.GetGems_Succ => new(Awesome, Congratulations, "You just reward some Gems", "Would you like to get some more free GEMS ?"),
        TypeOfMessage.pleaseWait => new("LOADING", "PLEASE WAIT!", "If Video don\u2019t load please click retry\n", ""),
        TypeOfMessage.videoNotReady => new("NO VIDEO", "NOT READY YET", "No video could be loaded right now.", "Try again?"),
        TypeOfMessage.insufficentGems => new(Oops, "INSUFFICIENT GEMS!", "You have insufficient Gems", "Would you like to get some Gems for free or purchase ?"),
        TypeOfMessage.facebookloginSucc => new(Awesome, Congratulations, FirstLogin, ""),
        TypeOfMessage.googleloginsucc => new(Awesome, Congratulations, FirstLogin, ""),
        TypeOfMessage.youtubsubsSucc => new(Awesome, Congratulations,
            "You just rewarded some " + currentDoubleCoins.ToString(System.Globalization.CultureInfo.InvariantCulture) + " coins for subscribing our channel", ""),
        _ => null,
    };
}
