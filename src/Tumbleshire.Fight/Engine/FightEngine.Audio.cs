using Tumbleshire.Engine.Audio;
using Tumbleshire.Engine.Core;
using Tumbleshire.Fight.Audio;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Engine;

// Music and sound: the game's switches, the menu's music clip and the battle's sounds.
public sealed partial class FightEngine
{
    private static readonly Lazy<BattleSounds> MadeSounds = new(BattleSounds.Create, LazyThreadSafetyMode.ExecutionAndPublication);
    private AudioSource _music = null!;
    private AudioSource _hum = null!;
    private int _lastTick = -1;

    public bool MusicOn { get; private set; } = true;
    public bool SoundOn { get; private set; } = true;
    public float MusicVolume => _music.Volume;
    public AudioClip? MusicClip => _music.Clip;
    public bool MusicPlaying => _music.IsPlaying;

    /// <summary>The battle's synthesised sounds, made once and shared (the clips never change).</summary>
    public static BattleSounds Sounds => MadeSounds.Value;

    /// <summary>
    /// Starts making the battle's sounds on a spare core (pure synthesis, nothing shared): made on
    /// first use instead, they cost the battle's first frame about a second.
    /// </summary>
    public static void PrepareSounds()
    {
        if (Interlocked.Exchange(ref _soundsStarted, 1) == 0) _ = Task.Run(() => MadeSounds.Value);
    }

    private static int _soundsStarted;

    private void SetUpAudio()
    {
        PrepareSounds();
        _music = Object.AddComponent<AudioSource>();
        _music.Channel = AudioChannel.Music;
        _music.Loop = true;
        _hum = Object.AddComponent<AudioSource>();
        _hum.Channel = AudioChannel.Effects;
        _hum.Loop = true;
        _hum.Volume = 0.35f;
    }

    public void SetMusic(bool on)
    {
        // The clip stays assigned while music is off, which lets switching back on play it again.
        MusicOn = on;
        if (!on) _music.Stop();
        else if (_music.Clip != null && !_music.IsPlaying) _music.Play();
    }

    public void SetSoundFX(bool on)
    {
        SoundOn = on;
        // Switching sound back on needs no restart here: the next step starts the hum if a
        // projectile is in flight.
        if (!on) _hum.Stop();
    }

    public void SetMusicVolume(float volume) => _music.Volume = volume;

    /// <summary>Plays a clip as the looping music (a clip already playing carries on); null stops the music.</summary>
    public void PlayMusic(AudioClip? clip)
    {
        // Clearing the clip as well keeps a later SetMusic(true) from reviving stopped music.
        if (clip == null) { _music.Stop(); _music.Clip = null; return; }
        if (_music.Clip == clip && _music.IsPlaying) return;
        _music.Clip = clip;
        if (MusicOn) _music.Play();
    }

    private void PlayBattleTheme()
    {
        PlayMusic(Sounds.BattleTheme);
        // Without this, a battle that ended with 5 on the timer would leave the next one's tick at
        // 5 silent.
        _lastTick = -1;
    }

    private void StopBattleTheme()
    {
        // No more steps arrive after EndGame, so a projectile still in flight would otherwise hum
        // on.
        _hum.Stop();
        // The game plays its own menu music afterwards; stop ours so the two never overlap.
        if (_music.Clip == Sounds.BattleTheme) PlayMusic(null);
    }

    private void Effect(AudioClip clip, float volume = 1f)
    {
        if (SoundOn) EngineHost.Current.Audio.PlayOneShot(clip, volume);
    }

    /// <summary>A sim event's sound, once: online, a frame run again after a wrong guess does not play it twice.</summary>
    private void OnEventSound(in BattleEvent e, int id, BattleSim sim)
    {
        var snd = Sounds;
        switch (e.Kind)
        {
            case BattleEventKind.Hit: Effect(e.Value >= 70 ? snd.HeavyHit : snd.LightHit); break;
            case BattleEventKind.Block: Effect(snd.Block, 0.8f); break;
            case BattleEventKind.KnockDown: Effect(snd.KnockDown); break;
            case BattleEventKind.ProjectileThrown: Effect(snd.ProjectileRelease); break;
            case BattleEventKind.ProjectileClash: Effect(snd.ProjectileImpact); break;
            case BattleEventKind.Jump: Effect(snd.Jump, 0.6f); break;
            case BattleEventKind.Land: Effect(snd.Land, 0.6f); break;
            case BattleEventKind.MoveStarted: Effect(WhooshFor((MoveKind)e.Value, snd), 0.7f); break;
            case BattleEventKind.Announcement: Sting(e.Announcement, snd); break;
        }
    }

    /// <summary>The sounds that follow the state rather than an event: the palm's hum and the last seconds' ticks.</summary>
    private void OnStepSounds(BattleSim sim)
    {
        var snd = Sounds;
        ref readonly var s = ref sim.State;
        var humming = s.Projectile1.IsActive || s.Projectile2.IsActive;
        if (humming && SoundOn && !_hum.IsPlaying) { _hum.Clip = snd.ProjectileHum; _hum.Play(); }
        else if (!humming && _hum.IsPlaying) _hum.Stop();
        if (s.Phase == BattlePhase.Fight && !sim.IsTraining && s.TimerSeconds <= 5 && s.TimerSeconds != _lastTick)
        {
            _lastTick = s.TimerSeconds;
            if (s.TimerSeconds > 0) Effect(snd.TimerTick, 0.7f);
        }
    }

    private static AudioClip WhooshFor(MoveKind kind, BattleSounds snd) => kind switch
    {
        MoveKind.SpecialHand => snd.SpecialCharge,
        MoveKind.LightPunch or MoveKind.LightKick or MoveKind.CrouchLight => snd.WhooshLight,
        _ => snd.WhooshHeavy,
    };

    private void Sting(Announcement a, BattleSounds snd)
    {
        var versus = Mode == FightMode.Versus;
        switch (a)
        {
            case Announcement.Round: Effect(snd.RoundSting); break;
            case Announcement.Fight: Effect(snd.FightSting); break;
            case Announcement.KnockOut: Effect(snd.KoSting); break;
            case Announcement.Time: Effect(snd.TimerTick); break;
            case Announcement.YouWin or Announcement.YouLose when Mode == FightMode.Online:
                var won = (a == Announcement.YouWin) == (_onlinePeer?.LocalSide == 0);
                Effect(won ? snd.VictorySting : snd.DefeatSting);
                break;
            case Announcement.YouWin: Effect(snd.VictorySting); break;
            case Announcement.YouLose: Effect(versus ? snd.VictorySting : snd.DefeatSting); break;
        }
    }
}
