using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Game.Battle;
using Tumbleshire.Game.Scenes.TrainingRoom.Fighter;
using Tumbleshire.Game.Scenes.TrainingRoom.Levels;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Sound;

namespace Tumbleshire.Game.Player;

/// <summary>
/// The main scene's heaviest pieces that belong to no scene: the synthesised menu sounds, the
/// painted level pictures and fighter portraits (over half a second together). They are made off the frame while the
/// loading view is up, so the build after the loading bar no longer stops the frame for them.
/// </summary>
public static class MainScenePreparation
{
    private static Task<MenuSounds>? _sounds;

    /// <summary>Starts the work once; a later call while it runs or waits to be taken does nothing.</summary>
    public static void Start()
    {
        if (_sounds != null) return;
        _sounds = Task.Run(() =>
        {
            // The picture sets are lazy and thread-safe, the portraits kept under a lock: the build finds them made.
            for (var mode = 0; mode < LevelTables.Modes; mode++) _ = LevelPictureSets.For(mode);
            foreach (var fighter in Roster.Fighters) _ = FighterBust.For(fighter);
            return MenuSounds.Create();
        });
    }

    /// <summary>True from <see cref="Start"/> until the main scene's build takes (or drops) the work.</summary>
    public static bool Pending => _sounds != null;

    /// <summary>
    /// Puts the menu sounds in the library for the main scene: the prepared ones, or none when an
    /// earlier build already registered them (the prepared set is then dropped).
    /// </summary>
    public static void RegisterMenuSounds()
    {
        if (SoundLibrary.Has(MenuSounds.ButtonClickName)) { _sounds = null; return; }
        MenuSounds.Register(TakeSounds());
    }

    /// <summary>The menu sounds: the prepared ones (waiting for the rest if still running), else made now.</summary>
    public static MenuSounds TakeSounds()
    {
        var task = _sounds;
        _sounds = null;
        if (task == null) return MenuSounds.Create();
        try
        {
            return task.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            Log.Error("The menu sounds could not be prepared ahead: " + e.Message);
            return MenuSounds.Create();
        }
    }
}
