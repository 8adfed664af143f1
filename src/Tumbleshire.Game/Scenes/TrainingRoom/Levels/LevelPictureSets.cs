using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Game.Scenes.TrainingRoom.Levels;

/// <summary>
/// The dojo, street and temple level pictures, painted once per run: every load of the main scene
/// and every list of it share the same sprites.
/// </summary>
public static class LevelPictureSets
{
    /// <summary>Pictures cover level numbers 0 to this (the lists show 1 to 40; the tables run a little past).</summary>
    public const int LastLevel = 43;

    private static readonly Lazy<List<Sprite>>[] Sets =
    [
        new(() => LevelPictures.ForMode(0, LastLevel)),
        new(() => LevelPictures.ForMode(1, LastLevel)),
        new(() => LevelPictures.ForMode(2, LastLevel)),
    ];

    /// <summary>Each mode has a set of its own; numbers past the last mode get the night set.</summary>
    public static List<Sprite> For(int mode) => Sets[Math.Clamp(mode, 0, Sets.Length - 1)].Value;
}
