namespace Tumbleshire.Fight.Simulation;

/// <summary>Big centre-screen texts; <see cref="AnnouncementText.Of"/> gives the words.</summary>
public enum Announcement
{
    None = 0,
    /// <summary>"ROUND N" with N = <see cref="BattleState.Round"/>.</summary>
    Round = 1,
    Fight = 2,
    KnockOut = 3,
    Time = 4,
    Perfect = 5,
    YouWin = 6,
    YouLose = 7,
    Draw = 8,
}
