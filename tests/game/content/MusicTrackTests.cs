using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using Platform;

namespace Game.Tests;

/// <summary>
/// The music tracks: a track is held only while something plays it and is made again when asked for later,
/// so every making must give the very samples the game has always played.
/// </summary>
public sealed class MusicTrackTests
{
    /// <summary>Each track's length in frames and the start of the SHA-256 of its 16-bit samples, as first made.</summary>
    public static TheoryData<string, int, int, string> Tracks() => new()
    {
        { "Music", 1, 4456421, "88B29D7A3D73C910" },
        { "Music", 2, 4456421, "8623FB3A12A9D1A3" },
        { "Music", 3, 4456421, "D1111156E1B7CC0C" },
        { "Space Music", 1, 8759172, "CD998CA87BAF17EF" },
        { "Space Music", 2, 8759172, "3569693C5B8D558D" },
    };

    private static AudioClip Make(string kind, int seed) => kind == "Music" ? SoundClips.Music(seed) : SoundClips.SpaceMusic(seed);

    private static string Fingerprint(AudioClip clip)
    {
        var bytes = new byte[clip.Frames * clip.Channels * 2];
        for (int i = 0; i < clip.Frames * clip.Channels; i++) BitConverter.TryWriteBytes(bytes.AsSpan(2 * i), AudioClip.ToSample(clip[i]));
        return Convert.ToHexString(SHA256.HashData(bytes))[..16];
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void Every_track_has_the_samples_it_always_had(string kind, int seed, int frames, string fingerprint)
    {
        var clip = Make(kind, seed);
        Assert.Equal(frames, clip.Frames);
        Assert.Equal(fingerprint, Fingerprint(clip));
    }

    [Fact]
    public void A_track_nothing_plays_is_let_go_and_made_again_when_asked()
    {
        int made = 0;
        AudioClip Make(string name, CancellationToken token)
        {
            made++;
            return AudioClip.Generate(name, 1000, 2, Synth.Rate, (f, c) => 0.25f);
        }
        var first = MakeAndDrop(Make);
        Assert.Equal(1, made);
        GC.Collect();
        Assert.False(first.TryGetTarget(out _), "the cache kept a track that nothing plays");
        SoundClips.Composed("Test Track", Make, default);
        Assert.Equal(2, made);
    }

    /// <summary>Makes the track and asks for it again while holding it, which gives the same clip.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<AudioClip> MakeAndDrop(Func<string, CancellationToken, AudioClip> make)
    {
        var clip = SoundClips.Composed("Test Track", make, default);
        Assert.Same(clip, SoundClips.Composed("Test Track", make, default));
        return new WeakReference<AudioClip>(clip);
    }
}
