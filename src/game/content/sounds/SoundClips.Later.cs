using System.Collections.Concurrent;
using Platform;

namespace Game;

public static partial class SoundClips
{
    private static readonly ConcurrentDictionary<int, Lazy<Task<AudioClip>>> MusicJobs = new();

    /// <summary>
    /// The music track of <paramref name="seed"/>, made on a worker thread (about a second of work) so that a
    /// scene need not wait for it. The first call starts the work; later calls return the same task. Any thread.
    /// </summary>
    public static Task<AudioClip> MusicLater(int seed) =>
        MusicJobs.GetOrAdd(seed, s => new Lazy<Task<AudioClip>>(() => Task.Run(() => Music(s)))).Value;

    /// <summary>Starts making every track the game plays, so that they are ready when a scene wants them.</summary>
    public static void StartMusic()
    {
        for (int seed = 1; seed <= MusicTracks; seed++) MusicLater(seed);
    }

    /// <summary>Tracks of the game's music, seeds 1 to this.</summary>
    public const int MusicTracks = 3;
}
