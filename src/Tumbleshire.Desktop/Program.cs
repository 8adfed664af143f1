/*
 * Turns the command line into one run and its exit code. Rejected options end with 2; help, icon
 * painting and simulations return before crash capture is armed. Battle, replay and online options
 * are prepared first and pick the scene the desktop host then runs.
 */
using Tumbleshire.Desktop;
using Tumbleshire.Desktop.Dev;

var options = LaunchOptions.Parse(args);
if (options.Error != null)
{
    Terminal.Error($"tumbleshire: {options.Error}\n\n{LaunchOptions.Usage}");
    return 2;
}
if (options.Help)
{
    Terminal.Out(LaunchOptions.Usage);
    return 0;
}
if (options.PaintIcons is { } iconFolder)
{
    foreach (var file in Tumbleshire.Desktop.Packaging.AppIcon.WriteThemeTree(iconFolder)) Terminal.Out(file);
    return 0;
}
// Tested before battle and replay, so a simulation wins over them; no job count means 1.
if (options.Simulate is { } battles) return BattleFlags.Simulate(battles, options.Seed, options.Jobs ?? 1);
if (options.NetplaySim != null) return BattleFlags.NetplaySim(options);
if (options.Battle != null || options.Replay != null)
{
    if (!BattleFlags.Prepare(options, out var error))
    {
        Terminal.Error("tumbleshire: " + error);
        return 2;
    }
    options = options with { Scene = Tumbleshire.Fight.Modes.FightScenes.BattleScene };
}
CrashCapture.Arm(args);
if (options.HostPort != null || options.JoinHost != null)
{
    if (!OnlineFlags.Prepare(options, out var error))
    {
        Terminal.Error("tumbleshire: " + error);
        return 2;
    }
    // Overrides the battle scene when both kinds of options are given.
    options = options with { Scene = Tumbleshire.Game.Online.DirectMatchScene.Name };
    var code = DesktopHost.Run(options, args);
    // Null when no match was decided; the exit code stays the host's either way.
    if (Tumbleshire.Game.Online.OnlineBattleDirector.LastDecided is { } decided)
        Terminal.Out("Match result: " + Tumbleshire.Game.Online.OnlineBattleDirector.ResultLine(decided));
    return code;
}
return DesktopHost.Run(options, args);
