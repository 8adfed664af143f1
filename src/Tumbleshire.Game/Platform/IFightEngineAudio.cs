using Tumbleshire.Engine.Audio;

namespace Tumbleshire.Game.Platform;

/// <summary>
/// The fight engine's music and sound switches, as the menus see them. The fight engine registers
/// an implementation in <see cref="FightEngineLink.Audio"/> when it comes up.
/// </summary>
public interface IFightEngineAudio
{
    void SetMusicOn(bool on);
    void SetSoundOn(bool on);
    void SetMusicVolume(float v);
    void PlayMusic(AudioClip? clip);
}
