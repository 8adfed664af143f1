using Tumbleshire.Engine.Audio;

namespace Tumbleshire.Game.UI.Sound;

/// <summary>
/// Sounds by name ("ButtonClick", the menu theme...). The synthesiser registers its clips at
/// start-up; until then <see cref="Get"/> answers null and nothing plays.
/// </summary>
public static class SoundLibrary
{
    private static readonly Dictionary<string, AudioClip> Clips = new(StringComparer.Ordinal);

    public static void Register(string name, AudioClip clip) => Clips[name] = clip;

    public static AudioClip? Get(string name) => Clips.TryGetValue(name, out var c) ? c : null;

    public static bool Has(string name) => Clips.ContainsKey(name);

    /// <summary>Forgets every clip (tests start from an empty library).</summary>
    public static void Clear() => Clips.Clear();
}
