namespace Tumbleshire.Game.UI.PopUps;

/// <summary>The messages of the pop-up; each fixes its texts and what its yes button does.</summary>
public enum TypeOfMessage
{
    levelisUnlock_Succ = 0,
    playerIsUnlock_Succ = 1,
    insufficentCoins = 2,
    GetCoins_Succ = 3,
    GetGems_Succ = 4,
    pleaseWait = 5,
    insufficentGems = 10,
    facebookloginSucc = 11,
    googleloginsucc = 12,
    youtubsubsSucc = 13,
    controlUnlockSucc = 15,
    videoNotReady = 16,
}
