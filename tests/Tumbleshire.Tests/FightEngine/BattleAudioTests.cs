/*
 * Checks what the fight engine plays during a battle and who controls its music, by reading the
 * clip names the headless audio has recorded. FightFor sets both switches before launching, so the
 * opening sounds are covered too, then lets a computer player fight for the given time. The caller
 * owns the returned bed and disposes it.
 */
using Tumbleshire.Fight.AI;
using Tumbleshire.Fight.Controls;
using Tumbleshire.Fight.Engine;

namespace Tumbleshire.Tests.FightEngine;

[Collection("Engine")]
public class BattleAudioTests
{
    private static FightTestBed FightFor(float seconds, bool music, bool sound)
    {
        var bed = new FightTestBed();
        bed.Fight.SetMusic(music);
        bed.Fight.SetSoundFX(sound);
        bed.LaunchStory();
        bed.Runner.SetInput(0, new AiInput(new AiController(AiDifficulties.At(5), 0, bed.Runner.Sim.Config)));
        bed.Host.StepFor(seconds);
        return bed;
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void BattleSounds_FollowTheMusicAndSoundSwitches(bool music, bool sound)
    {
        using var bed = FightFor(8f, music, sound);
        var played = bed.Host.Audio.Played;
        var theme = Tumbleshire.Fight.Engine.FightEngine.Sounds.BattleTheme.Name;

        Assert.Equal(music, played.Contains(theme));
        // Every clip other than the theme counts as a sound effect, so with sound off the list may
        // hold the theme and nothing else.
        Assert.Equal(sound, played.Any(p => p != theme));
        if (sound) Assert.Contains(Tumbleshire.Fight.Engine.FightEngine.Sounds.FightSting.Name, played);
    }

    [Fact]
    public void MusicVolumeAndClip_AreTheGamesToSet_AndEndingTheBattleStopsItsTheme()
    {
        using var bed = FightFor(1f, music: true, sound: false);
        bed.Fight.SetMusicVolume(0.2f);
        Assert.Equal(0.2f, bed.Fight.MusicVolume);
        Assert.Same(Tumbleshire.Fight.Engine.FightEngine.Sounds.BattleTheme, bed.Fight.MusicClip);

        bed.Fight.EndGame();
        Assert.False(bed.Fight.MusicPlaying);

        var menuTheme = new Tumbleshire.Engine.Audio.AudioClip("menu", new float[441]);
        // Played after the battle has ended, so the off and on switch below must bring back this
        // clip and not the battle theme.
        bed.Fight.PlayMusic(menuTheme);
        Assert.True(bed.Fight.MusicPlaying);
        bed.Fight.SetMusic(false);
        Assert.False(bed.Fight.MusicPlaying);
        bed.Fight.SetMusic(true);
        Assert.True(bed.Fight.MusicPlaying);
        Assert.Same(menuTheme, bed.Fight.MusicClip);
    }
}
