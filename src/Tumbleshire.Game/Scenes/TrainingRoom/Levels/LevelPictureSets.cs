using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Game.Scenes.TrainingRoom.Levels;

/// <summary>
/// The day and night level pictures, painted once per run: every load of the main scene and every
/// list of it share the same sprites.
/// </summary>
public static class LevelPictureSets
{
    /// <summary>Pictures cover level numbers 0 to this (the lists show 1 to 40; the tables run a little past).</summary>
    public const int LastLevel = 43;

    private static readonly Lazy<List<Sprite>> DaySet = new(() => LevelPictures.ForMode(1, LastLevel));
    private static readonly Lazy<List<Sprite>> NightSet = new(() => LevelPictures.ForMode(2, LastLevel));

    /// <summary>Modes 0 and 1 share the day pictures; mode 2 has the night ones.</summary>
    public static List<Sprite> For(int mode) => mode <= 1 ? DaySet.Value : NightSet.Value;
}
