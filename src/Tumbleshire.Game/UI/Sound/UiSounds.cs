using Tumbleshire.Engine.Audio;
using Tumbleshire.Engine.Core;

namespace Tumbleshire.Game.UI.Sound;

/// <summary>The menus' short sounds.</summary>
public static class UiSounds
{
    public const string ButtonClick = "ButtonClick";

    /// <summary>The menu button click, on the effects channel (the sound switch mutes that channel).</summary>
    public static void Click()
    {
        var clip = SoundLibrary.Get(ButtonClick);
        if (clip != null) EngineHost.Current.Audio.PlayOneShot(clip);
    }

    /// <summary>
    /// A "ButtonClick" object in the scene that plays the click and removes itself when it has
    /// played (at once when no clip is registered yet).
    /// </summary>
    public static SceneObject SpawnClick()
    {
        var o = new SceneObject(ButtonClick);
        var clip = SoundLibrary.Get(ButtonClick);
        var source = o.AddComponent(new AudioSource { Clip = clip, Channel = AudioChannel.Effects });
        source.Play();
        o.AddComponent(new SelfDestroy { after = clip?.Length ?? 0f });
        return o;
    }
}
