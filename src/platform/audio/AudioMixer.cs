namespace Platform;

/// <summary>
/// Turns every playing <see cref="AudioSource"/> into one stereo stream. The sound card's thread calls
/// <see cref="Mix"/>; the main thread hands over the sources' commands and settings once per frame
/// (<see cref="Sync"/>, at the frame's end). Both take one lock for a short, allocation-free pass over
/// flat arrays, so neither blocks the other for long. Without an output attached, playback positions are
/// advanced by each frame's real duration instead, so that clips still end and loop in a silent run.
/// </summary>
public sealed partial class AudioMixer
{
    private readonly object gate = new();
    private readonly List<AudioSource> sources = new();
    private AudioVoice[] voices = new AudioVoice[32];
    private int voiceCount;
    private float masterVolume = 1f;
    private volatile bool outputAttached;

    /// <summary>Overall gain applied after mixing, 0 to 1 (the listener's volume). Any thread.</summary>
    public float MasterVolume
    {
        get => Volatile.Read(ref masterVolume);
        set => Volatile.Write(ref masterVolume, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Set by a host whose sound card pulls <see cref="Mix"/>; while clear, the runtime advances
    /// playback itself. Any thread.</summary>
    public bool OutputAttached
    {
        get => outputAttached;
        set => outputAttached = value;
    }

    /// <summary>Sources enabled on active objects, playing or not. Main thread.</summary>
    public int SourceCount => sources.Count;

    /// <summary>Sources sounding as of the last sync. Main thread.</summary>
    public int PlayingCount
    {
        get
        {
            int n = 0;
            foreach (var s in sources) if (s.IsPlaying) n++;
            return n;
        }
    }

    /// <summary>The listener whose pose places spatial sources; the latest enabled one.</summary>
    internal AudioListener? Listener { get; set; }

    internal void Add(AudioSource source)
    {
        if (source.voice.Index >= 0) return;
        sources.Add(source);
        lock (gate)
        {
            if (voiceCount == voices.Length) Array.Resize(ref voices, voices.Length * 2);
            source.voice.Index = voiceCount;
            voices[voiceCount++] = source.voice;
        }
    }

    internal void Remove(AudioSource source)
    {
        var v = source.voice;
        if (v.Index < 0) return;
        sources.Remove(source);
        lock (gate)
        {
            var last = voices[--voiceCount];
            voices[v.Index] = last;
            last.Index = v.Index;
            voices[voiceCount] = null!;
            v.Index = -1;
            v.Active = false;
        }
    }

    /// <summary>Hands every source's commands and settings to its voice and takes the voices' progress back
    /// (positions, clips that ended). Main thread, once a frame; allocates nothing.</summary>
    internal void Sync()
    {
        var pose = Listener is { IsActiveAndEnabled: true } l
            ? new ListenerPose(true, l.Transform.Position, l.Transform.Right)
            : default;
        lock (gate)
        {
            for (int i = 0; i < sources.Count; i++) sources[i].SyncVoice(pose);
        }
    }
}
