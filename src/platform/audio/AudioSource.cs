namespace Platform;

/// <summary>
/// Plays an <see cref="AudioClip"/>. Settings and commands take effect in the mixer at the end of the
/// frame; <see cref="IsPlaying"/> and <see cref="Time"/> report the mixer's progress as of the last frame
/// end. A source that is disabled, or whose object is inactive, is silent: it refuses to play, and a
/// playing source that is disabled stops and does not resume when enabled again. Main thread only.
/// </summary>
public sealed partial class AudioSource : Component
{
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private float spatialBlend;
    private bool playing;
    private bool paused;

    /// <summary>The sound to play. Changing it stops playback.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value) return;
            Stop();
            clip = value;
        }
    }

    /// <summary>Gain, 0 (silent) to 1 (as recorded).</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate and pitch together, 0 to 8: 2 plays twice as fast, an octave up; 0 holds still.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 8f);
    }

    /// <summary>Starts again from the beginning when the clip ends.</summary>
    public bool Loop { get; set; }

    /// <summary>Plays when the component first becomes active and enabled.</summary>
    public bool PlayOnWake { get; set; }

    /// <summary>0: heard the same everywhere; 1: fully placed at the object's position relative to the
    /// active <see cref="AudioListener"/> (panned, and quieter with distance); between: a mix.</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Distance (scene units) within which a placed source is heard at full volume.</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>Distance (scene units) beyond which a placed source grows no quieter.</summary>
    public float MaxDistance { get; set; } = 500f;

    /// <summary>Playing and not paused, as of the last frame end (a clip that ran out has stopped).</summary>
    public bool IsPlaying => playing && !paused;

    /// <summary>Paused by <see cref="Pause"/>; <see cref="UnPause"/> continues where it stopped.</summary>
    public bool IsPaused => playing && paused;

    /// <summary>
    /// Plays the clip from the start, or from the position <see cref="Time"/> was set to since the last
    /// stop; restarts a playing clip. Refused, with a warning, when the source is not active and enabled.
    /// </summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            Runtime.Log.Warning("Cannot play a disabled audio source", SceneObject?.Name);
            return;
        }
        if (clip is null) return;
        playing = true;
        paused = false;
        Restart(cued ? cuedFrames : 0);
        cued = false;
    }

    /// <summary>Stops playback; the next <see cref="Play"/> starts from the beginning.</summary>
    public void Stop()
    {
        playing = false;
        paused = false;
        cued = false;
        Restart(0);
    }

    public void Pause()
    {
        if (playing) paused = true;
    }

    public void UnPause() => paused = false;

    /// <summary>Playback position in seconds. Setting it seeks a playing clip, or cues where the next
    /// <see cref="Play"/> starts; it is clamped to the clip.</summary>
    public float Time
    {
        get => clip is null ? 0f : (float)(positionFrames / clip.SampleRate);
        set
        {
            if (clip is null) return;
            double frames = Math.Clamp((double)value * clip.SampleRate, 0, clip.Frames);
            if (double.IsNaN(frames)) frames = 0;
            positionFrames = frames;
            if (playing)
            {
                seekFrames = frames;
                seekPending = true;
            }
            else
            {
                cuedFrames = frames;
                cued = true;
            }
        }
    }

    internal override void PlatformEnable()
    {
        Runtime.Audio.Add(this);
        if (PlayOnWake && !playOnWakeDone)
        {
            playOnWakeDone = true;
            Play();
        }
    }

    internal override void PlatformDisable()
    {
        Stop();
        Runtime.Audio.Remove(this);
    }

    internal override void PlatformCloned()
    {
        voice = new AudioVoice();
        playing = false;
        paused = false;
        playOnWakeDone = false;
        Restart(0);
    }
}
