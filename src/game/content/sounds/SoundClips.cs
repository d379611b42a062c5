using System.Collections.Concurrent;
using Platform;

namespace Game;

/// <summary>
/// The game's sounds, all generated: mono at <see cref="Synth.Rate"/> unless said otherwise, peak-normalised
/// below full scale, the same samples for the same seed on every run. Loops are made so that their last
/// sample leads into their first without a click. Each clip is made on first request and cached (a few
/// milliseconds each, the music about a second); any thread may ask.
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

    /// <summary>A music track: made as <see cref="Cached"/> does, through <see cref="ComposeGate"/>.</summary>
    private static AudioClip Composed(string name, Func<string, AudioClip> make) =>
        Once(name, n =>
        {
            Interlocked.Increment(ref tracksPending);
            ComposeGate.Wait();
            try
            {
                var clip = make(n);
                Collect();
                Interlocked.Increment(ref tracksMade);
                return clip;
            }
            finally
            {
                Interlocked.Decrement(ref tracksPending);
                ComposeGate.Release();
            }
        });

    private static int tracksMade, tracksPending;

    /// <summary>
    /// Music tracks made so far in this process, and those asked for and not yet made. Made tracks are kept, so
    /// resident memory can be compared between two moments with the same tracks made and none pending: a
    /// resource log writes both beside its memory figure. Any thread.
    /// </summary>
    public static (int Made, int Pending) TrackCounts => (Volatile.Read(ref tracksMade), Volatile.Read(ref tracksPending));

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
