/*
 * Tests the music and sound toggles through one set of helpers that take a flag for which of the
 * two is meant. Make builds a toggle, whose start-up reads the stored setting and writes the
 * default on a first run; Switch flips it, and tests compare the stored text, the on and off
 * objects, the icon and the calls that reach the fight engine. Preferences and the audio link are
 * static, so a test puts its values in place before it calls Make.
 */
using Tumbleshire.Engine.Audio;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Storage;
using Tumbleshire.Game.Platform;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Kit;
using Tumbleshire.Game.UI.Sound;
using Tumbleshire.Tests.Storage;

namespace Tumbleshire.Tests.UI;

[Collection("Engine")]
public sealed class SoundToggleTests : IDisposable
{
    /// <summary>
    /// Writes each call down as text in the order it arrives. A bool prints as True or False, so
    /// switching music off is recorded as "music False".
    /// </summary>
    private sealed class RecordingAudio : IFightEngineAudio
    {
        public List<string> Calls { get; } = new();
        public void SetMusicOn(bool on) => Calls.Add("music " + on);
        public void SetSoundOn(bool on) => Calls.Add("sound " + on);
        public void SetMusicVolume(float v) => Calls.Add("volume " + v);
        public void PlayMusic(AudioClip? clip) => Calls.Add("play " + clip?.Name);
    }

    private readonly HeadlessHost _host = new();
    private readonly RecordingAudio _fight = new();

    /// <summary>
    /// Runs after the field initialisers, so the link is set once the host already exists.
    /// </summary>
    public SoundToggleTests() => FightEngineLink.Audio = _fight;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Looks up the current store on each use, so it follows a test that replaces the store.
    /// </summary>
    private PrefsStore Store => PrefsStore.Current;

    private sealed record Toggle(Component Component, SceneObject On, SceneObject Off, IconImage Picture);

    /// <summary>
    /// The on and off objects are assigned in the initialiser, before AddComponent attaches the
    /// toggle, so they are in place when it first runs. Tests read the result without stepping a
    /// frame, so the toggle must be fully set up when this returns.
    /// </summary>
    private static Toggle Make(bool music)
    {
        var canvas = Engine.UI.Canvas.Create("Canvas").Object;
        var on = new SceneObject("OnButton", isUi: true, canvas);
        var off = new SceneObject("OffButton", isUi: true, canvas);
        var button = Kit.IconButton(canvas, "Toggle", music ? IconKind.Music : IconKind.Sound, System.Numerics.Vector2.Zero);
        Component c = music
            ? button.Object.AddComponent(new MusicOnOff { onButton = on, offButton = off })
            : button.Object.AddComponent(new SoundOnOff { onButton = on, offButton = off });
        return new Toggle(c, on, off, Kit.IconOf(button)!);
    }

    private static void Switch(Toggle t)
    {
        if (t.Component is MusicOnOff m) m.SwitchMusic();
        else ((SoundOnOff)t.Component).SwitchSound();
    }

    private static string Key(bool music) => music ? "Music" : "Sound";

    /// <summary>
    /// Name of the flag that marks the default as applied. While it is not 1, start-up overwrites
    /// the stored value with On; afterwards it leaves the value alone.
    /// </summary>
    private static string CheckKey(bool music) => music ? "OneTimeMusicCheck" : "OneTimeSoundCheck";

    private static IconKind OnPicture(bool music) => music ? IconKind.Music : IconKind.Sound;

    private static IconKind OffPicture(bool music) => music ? IconKind.MusicOff : IconKind.SoundOff;

    /// <summary>
    /// Without the flag, even an Off that is already stored becomes On, and the flag is then set to
    /// 1. The fight engine must hear nothing, because only switching reports to it.
    /// </summary>
    [Theory]
    [InlineData(true, null)]
    [InlineData(false, null)]
    [InlineData(true, "Off")]   // the first-run defaults may already have written a value
    [InlineData(false, "Off")]
    public void A_fresh_install_shows_the_toggle_on(bool music, string? before)
    {
        if (before != null) Store.SetString(Key(music), before);
        var t = Make(music);
        Assert.Equal("On", Store.GetString(Key(music)));
        Assert.Equal(1, Store.GetInt(CheckKey(music)));
        Assert.True(t.On.ActiveSelf);
        Assert.False(t.Off.ActiveSelf);
        Assert.Equal(OnPicture(music), t.Picture.Icon);
        Assert.Empty(_fight.Calls);
    }

    [Theory]
    [InlineData(true, "Off")]
    [InlineData(false, "Off")]
    [InlineData(true, "on")]
    [InlineData(false, "ON")]
    public void A_stored_value_other_than_On_counts_as_off_once_defaulted(bool music, string stored)
    {
        // Setting the flag first keeps start-up from applying the default. The stored text then
        // stays as it is, and "on" or "ON" counts as off because only the exact "On" means on. One
        // switch therefore leads to "On".
        Store.SetInt(CheckKey(music), 1);
        Store.SetString(Key(music), stored);
        var t = Make(music);
        Assert.Equal(stored, Store.GetString(Key(music)));
        Assert.False(t.On.ActiveSelf);
        Assert.True(t.Off.ActiveSelf);
        Assert.Equal(OffPicture(music), t.Picture.Icon);

        Switch(t);
        Assert.Equal("On", Store.GetString(Key(music)));
        Assert.True(t.On.ActiveSelf);
        Assert.Equal(OnPicture(music), t.Picture.Icon);
    }

    /// <summary>
    /// A fresh toggle starts on, so the first switch turns it off and the second on again.
    /// Comparing the whole list proves one call per switch and none from Make.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Switching_persists_and_tells_the_fight_engine(bool music)
    {
        var t = Make(music);
        Switch(t);
        Assert.Equal("Off", Store.GetString(Key(music)));
        Assert.Equal(OffPicture(music), t.Picture.Icon);
        Assert.True(t.Off.ActiveSelf);
        Switch(t);
        Assert.Equal("On", Store.GetString(Key(music)));
        var what = music ? "music" : "sound";
        Assert.Equal(new[] { what + " False", what + " True" }, _fight.Calls);
    }

    [Fact]
    public void The_sound_toggle_logs_its_new_state()
    {
        var t = Make(music: false);
        Switch(t);
        Switch(t);
        // Other log lines are filtered out, so only the two states and their order count.
        Assert.Equal(new[] { "Off", "On" }, _host.LogEntries.Where(e => e.Text is "On" or "Off").Select(e => e.Text));
    }

    [Fact]
    public void Without_a_fight_engine_switching_still_works()
    {
        // Undoes the link made by the constructor, so the toggle has to store the setting with
        // nobody to tell.
        FightEngineLink.Audio = null;
        var t = Make(music: true);
        Switch(t);
        Assert.Equal("Off", Store.GetString("Music"));
        Assert.DoesNotContain(_host.LogEntries, e => e.Level == Engine.Diagnostics.LogLevel.Error);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_setting_survives_a_restart(bool music)
    {
        // Declared outside the try, so the folder is deleted only after both stores are closed and
        // the current store is restored.
        using var folder = new TempFolder();
        try
        {
            using (var first = PrefsStore.Open(folder.Path))
            {
                PrefsStore.Current = first;
                // Make stores the default On and the flag, and Switch then changes the setting to
                // Off. Both values must reach the disk: if the flag were lost, the second Make
                // would take this for a first run and turn the toggle on again.
                Switch(Make(music));
                first.Commit();
            }
            using var second = PrefsStore.Open(folder.Path);
            PrefsStore.Current = second;
            var t = Make(music);
            Assert.Equal("Off", second.GetString(Key(music)));
            Assert.True(t.Off.ActiveSelf);
            Assert.Equal(OffPicture(music), t.Picture.Icon);
        }
        finally
        {
            // Both stores opened here are already disposed at this point, so the host's own store
            // has to be current again before anything else reads a preference.
            PrefsStore.Current = _host.Prefs;
        }
    }
}
