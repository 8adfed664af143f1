using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;

namespace Tumbleshire.Fight.Presentation;

/// <summary>
/// The three environment sets, one per mode: 0 a wooden dojo, 1 a rooftop at dusk, 2 a temple
/// courtyard at night. Each is built from primitives under one root object, so the game's theme
/// switcher turns a whole set on or off with one flag. Fighters stand on y = 0 between x = ±3.6;
/// the battle camera looks from +Z.
/// </summary>
public static partial class ArenaBuilder
{
    public const int SetCount = 3;

    /// <summary>How far the battle camera's centre may travel either way.</summary>
    public const float CameraLimitX = 3.2f;

    public static IReadOnlyList<ArenaTheme> Themes { get; } =
    [
        new("Dojo",
            SkyColor: new(0.62f, 0.55f, 0.46f), EquatorColor: new(0.48f, 0.38f, 0.3f), GroundColor: new(0.26f, 0.18f, 0.12f),
            FogColor: new(0.42f, 0.3f, 0.2f), KeyLightDirection: new(0.35f, -1f, -0.55f), KeyLightColor: new(0.8f, 0.7f, 0.56f),
            FogStart: 14, FogEnd: 42, Background: new(0.3f, 0.2f, 0.13f)),
        new("Rooftop",
            SkyColor: new(0.55f, 0.46f, 0.7f), EquatorColor: new(0.86f, 0.52f, 0.42f), GroundColor: new(0.2f, 0.15f, 0.2f),
            FogColor: new(0.86f, 0.5f, 0.42f), KeyLightDirection: new(-0.7f, -0.5f, -0.45f), KeyLightColor: new(1f, 0.62f, 0.4f),
            FogStart: 12, FogEnd: 70, Background: new(0.42f, 0.28f, 0.46f)),
        // Night: a dim blue sky on the flagstones and roofs, while a low moon from the camera's side and the
        // lanterns' warm spill (the equator) light the fighters' flanks, so they stand out from the court.
        new("Temple",
            SkyColor: new(0.17f, 0.2f, 0.38f), EquatorColor: new(0.5f, 0.4f, 0.42f), GroundColor: new(0.12f, 0.09f, 0.12f),
            FogColor: new(0.07f, 0.09f, 0.19f), KeyLightDirection: new(0.4f, -0.55f, -0.75f), KeyLightColor: new(0.8f, 0.84f, 1f),
            FogStart: 14, FogEnd: 48, Background: new(0.04f, 0.05f, 0.12f)),
    ];

    /// <summary>The theme of a mode; modes outside the list use the dojo.</summary>
    public static ArenaTheme Theme(int mode) => Themes[mode >= 0 && mode < SetCount ? mode : 0];

    /// <summary>The colours the game copies into its theme arrays, by mode number.</summary>
    public static Color[] SkyColors() => Themes.Select(t => t.SkyColor).ToArray();
    public static Color[] EquatorColors() => Themes.Select(t => t.EquatorColor).ToArray();
    public static Color[] GroundColors() => Themes.Select(t => t.GroundColor).ToArray();
    public static Color[] FogColors() => Themes.Select(t => t.FogColor).ToArray();

    /// <summary>Builds one set under a new root object named after its theme.</summary>
    public static SceneObject Build(int mode, SceneObject? parent = null)
    {
        var theme = Theme(mode);
        var root = new SceneObject("Set " + theme.Name, parent: parent);
        var batch = new SceneObject(theme.Name + " scenery", parent: root).AddComponent<PrimitiveBatch>();
        switch (mode)
        {
            case 1: BuildRooftop(batch); break;
            case 2: BuildTemple(batch); break;
            default: BuildDojo(batch); break;
        }
        return root;
    }

    /// <summary>All three sets, in mode order; only <paramref name="activeMode"/> is left on.</summary>
    public static SceneObject[] BuildAll(SceneObject? parent = null, int activeMode = 0)
    {
        var sets = new SceneObject[SetCount];
        for (int i = 0; i < SetCount; i++)
        {
            sets[i] = Build(i, parent);
            sets[i].SetActive(i == activeMode);
        }
        return sets;
    }

    /// <summary>A repeatable 0..1 value per index, so scenery varies without a random source.</summary>
    private static float Jitter(int i, int salt = 0)
    {
        unchecked
        {
            uint h = (uint)(i * 374761393 + salt * 668265263);
            h = (h ^ (h >> 13)) * 1274126177;
            h ^= h >> 16;
            return (h & 0xFFFF) / 65535f;
        }
    }

    private static Vector3 V(float x, float y, float z) => new(x, y, z);
}
