/*
 * Builds the battle and menu clips once so that the checks can share them; Get throws unless
 * exactly one clip has the name, so a missing or doubled name fails there.
 */
using Tumbleshire.Engine.Audio;
using Tumbleshire.Fight.Audio;
using Tumbleshire.Game.UI.Sound;

namespace Tumbleshire.Tests.Audio;

/// <summary>Every game sound, generated once for all the checks over them.</summary>
public sealed class GeneratedSoundsFixture
{
    public BattleSounds Battle { get; } = BattleSounds.Create();
    public MenuSounds Menu { get; } = MenuSounds.Create();

    public IEnumerable<AudioClip> All => Battle.All.Concat(Menu.All);

    public AudioClip Get(string name) => All.Single(c => c.Name == name);

    public static readonly string[] Loops = { "BattleTheme", "MenuTheme", "ProjectileHum" };
}
