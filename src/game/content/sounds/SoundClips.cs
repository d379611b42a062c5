using System.Collections.Concurrent;
using Platform;

namespace Game;

/// <summary>
/// The game's sounds, all generated: mono at <see cref="Synth.Rate"/> unless said otherwise, peak-normalised
/// below full scale, the same samples for the same seed on every run. Loops are made so that their last
/// sample leads into their first without a click. Each clip is made on first request and cached (a few
/// milliseconds each); the music (about a second a track) is held only while something plays it. Any thread
/// may ask.
/// </summary>
public static partial class SoundClips
{
    /// <summary>
    /// Clips by name, each made once: a request that comes while another thread is still making the clip (a scene
    /// entered again before its music is done) waits for that one instead of making a second copy of seconds of
    /// work and tens of megabytes.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Cache = new();

    /// <summary>The clip of <paramref name="name"/>, made by <paramref name="make"/> on the first request only.</summary>
    private static AudioClip Once(string name, Func<string, AudioClip> make) =>
        Cache.GetOrAdd(name, n => new Lazy<AudioClip>(() => make(n), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    private static AudioClip Cached(string name, Func<float[]> make, int channels = 1) =>
        Once(name, n => new AudioClip(n, make(), channels, Synth.Rate));

    /// <summary>One long composition at a time: each needs several buffers of its whole length while it is
    /// made, and the game's tracks made side by side would add hundreds of megabytes to the peak.</summary>
    private static readonly SemaphoreSlim ComposeGate = new(1, 1);

    /// <summary>
    /// Music tracks made and not yet collected, by name. A track is tens of megabytes, so the cache does not keep
    /// it: whoever plays it does (its audio source), and once no scene plays it the next collection frees it. A
    /// request while it is still held gets the same clip; a later one makes it again, sample for sample the same
    /// (the notes and the synthesis are fixed by the seed).
    /// </summary>
    private static readonly Dictionary<string, WeakReference<AudioClip>> Tracks = new();

    private static int tracksPending;

    /// <summary>
    /// A music track: the held clip of <paramref name="name"/> if there is one, else made by
    /// <paramref name="make"/> through <see cref="ComposeGate"/>. A request for a track another thread is making
    /// waits for it at the gate and then takes that clip instead of making a second copy. Cancelling
    /// <paramref name="token"/> (the scene that asked has gone) stops the making within a note's render and throws
    /// <see cref="OperationCanceledException"/>. Any thread.
    /// </summary>
    internal static AudioClip Composed(string name, Func<string, CancellationToken, AudioClip> make, CancellationToken token)
    {
        if (Held(name) is { } held) return held;
        Interlocked.Increment(ref tracksPending);
        try
        {
            ComposeGate.Wait(token);
            try
            {
                if (Held(name) is { } madeMeanwhile) return madeMeanwhile;
                var clip = make(name, token);
                lock (Tracks) Tracks[name] = new WeakReference<AudioClip>(clip);
                Collect();
                return clip;
            }
            finally
            {
                ComposeGate.Release();
            }
        }
        finally
        {
            Interlocked.Decrement(ref tracksPending);
        }
    }

    private static AudioClip? Held(string name)
    {
        lock (Tracks) return Tracks.TryGetValue(name, out var weak) && weak.TryGetTarget(out var clip) ? clip : null;
    }

    /// <summary>
    /// Music tracks held now (made and not yet collected: a scene plays them, or no collection has come since),
    /// and those asked for and not yet made. A resource log writes both beside its memory figure, so that
    /// resident memory is compared between moments that hold the same tracks with none being made. Any thread.
    /// </summary>
    public static (int Held, int Pending) TrackCounts
    {
        get
        {
            int held = 0;
            lock (Tracks)
            {
                foreach (var weak in Tracks.Values) if (weak.TryGetTarget(out _)) held++;
            }
            return (held, Volatile.Read(ref tracksPending));
        }
    }

    /// <summary>A track leaves tens of megabytes of buffers behind it, and the frame loop allocates nothing, so
    /// no collection would come by itself to give them back: one is asked for when a track is made. It is
    /// short (a few large arrays to sweep, nothing compacted) and happens on the worker.</summary>
    private static void Collect() => GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: false);

    /// <summary>
    /// Makes a seamless loop of <paramref name="frames"/> frames: <paramref name="sample"/> is run over the
    /// loop twice and only the second pass kept, so every filter inside it starts in the state in which it
    /// ends (for a periodic input) and the loop's end flows into its start.
    /// </summary>
    private static float[] Loop(int frames, Func<int, float> sample)
    {
        for (int i = 0; i < frames; i++) sample(i);
        var s = new float[frames];
        for (int i = 0; i < frames; i++) s[i] = sample(i);
        return s;
    }

    private static int Frames(float seconds) => (int)MathF.Round(seconds * Synth.Rate);
}
