using Tumbleshire.Engine.Audio;
using Tumbleshire.Engine.Storage;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Sound;

namespace Tumbleshire.Game.Platform;

/// <summary>The fight engine's music and sound switches as the menus see them: a thin pass-through.</summary>
public sealed class FightEngineAudioAdapter(FightEngine engine) : IFightEngineAudio
{
    public FightEngine Engine { get; } = engine;

    public void SetMusicOn(bool on) => Engine.SetMusic(on);

    public void SetSoundOn(bool on) => Engine.SetSoundFX(on);

    public void SetMusicVolume(float v) => Engine.SetMusicVolume(v);

    public void PlayMusic(AudioClip? clip) => Engine.PlayMusic(clip);

    /// <summary>
    /// Registers the adapter in <see cref="FightEngineLink"/>. A stored "Sound" of "Off" from an earlier
    /// run is applied at once: the toggle only tells the engine when tapped, and battles must not play
    /// sounds the player switched off last time.
    /// </summary>
    public static FightEngineAudioAdapter Register(FightEngine engine)
    {
        var adapter = new FightEngineAudioAdapter(engine);
        FightEngineLink.Audio = adapter;
        var stored = PrefsStore.Current.GetString(SettingKeys.Sound, "");
        if (stored.Length > 0) engine.SetSoundFX(stored == SettingKeys.On);
        return adapter;
    }
}
