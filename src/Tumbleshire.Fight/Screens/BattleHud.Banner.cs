using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Screens;

public sealed partial class BattleHud
{
    /// <summary>
    /// Set once a story result has gone to the game: its own result pages take over, so the
    /// battle's last banner must not flash up again while they change.
    /// </summary>
    public bool BannerSuppressed { get; set; }

    private void UpdateBanner(in BattleState s)
    {
        var a = s.Announcement;
        if (a == Announcement.None || BannerSuppressed) { _banner.Hide(); return; }
        var text = AnnouncementText.Of(a, s.Round);
        if (TwoPlayers && a is Announcement.YouWin or Announcement.YouLose)
            text = LocalSide >= 0 ? ((a == Announcement.YouWin) == (LocalSide == 0) ? "YOU WIN" : "YOU LOSE")
                : a == Announcement.YouWin ? "PLAYER 1 WINS" : "PLAYER 2 WINS";
        var (colour, hold) = a switch
        {
            Announcement.Round => (FightStyle.Text, 0),
            Announcement.Fight => (FightStyle.Accent, 26),
            Announcement.KnockOut => (FightStyle.HealthRed.Shade(0.1f), 70),
            Announcement.Time => (FightStyle.Gold, 70),
            Announcement.Perfect => (FightStyle.Gold, 70),
            Announcement.YouWin => (TwoPlayers ? FightStyle.Gold : FightStyle.HealthGreen, 0),
            Announcement.YouLose => (TwoPlayers ? FightStyle.Gold : FightStyle.HealthRed.Shade(0.1f), 0),
            _ => (FightStyle.Text, 70),
        };
        _banner.Show(text, colour, s.AnnouncementFrame, hold);
    }

    /// <summary>Shows a text that does not come from the battle (the replay label, a dev message).</summary>
    public void Announce(string text, Color colour, int frame, int hold) => _banner.Show(text, colour, frame, hold);
}
