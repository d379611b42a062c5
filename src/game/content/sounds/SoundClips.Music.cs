using Platform;

namespace Game;

public static partial class SoundClips
{
    /// <summary>Tracks of the game's music, seeds 1 to this.</summary>
    public const int MusicTracks = 3;

    /// <summary>Tempo of the music, beats a minute.</summary>
    public const float MusicBpm = 76f;

    // Eight chords of two bars each, in D major: pad voicing (close, voice-led) and bass root.
    private static readonly (int[] Pad, int Bass)[] Progression =
    [
        ([54, 57, 61, 64], 38), ([54, 57, 59, 62], 35), ([55, 59, 62, 66], 31), ([52, 57, 62, 64], 33),
        ([55, 59, 62, 64], 40), ([52, 57, 61, 64], 42), ([55, 59, 62, 66], 31), ([55, 57, 62, 64], 33),
    ];

    // Two-bar rhythms for the melody: onsets in beats, each note held to the next onset (at most 2 beats).
    private static readonly float[][] Rhythms =
    [
        [0f, 1.5f, 2f, 3f, 4.5f, 6f],
        [0f, 2f, 2.5f, 3f, 5f],
        [0.5f, 1f, 2f, 4f, 4.5f, 5.5f, 6f],
        [0f, 3f, 4f, 6f],
    ];

    // D major pentatonic from A4 to D6: calm over every chord of the progression.
    private static readonly int[] Scale = [69, 71, 74, 76, 78, 81, 83, 86];

    /// <summary>
    /// The background music: a calm loop of 32 bars (about 101 s) at <see cref="MusicBpm"/>, stereo. Pads and
    /// bass carry the eight chords twice; the keys play a seeded melody, plainer the first time and with an
    /// answering arpeggio the second. The loop has no seam. About a second to make: ask for it off the main
    /// thread (<see cref="Game.TrackComposer"/>); held only while something plays it, made again afterwards
    /// (see <see cref="Composed"/>), and <paramref name="token"/> stops the making.
    /// </summary>
    public static AudioClip Music(int seed = 1, CancellationToken token = default) =>
        Composed("Music " + seed, (name, t) => ComposeMusic(seed).MixClip(name, 0.9f, 0.7f, t), token);

    internal static Sequencer ComposeMusic(int seed)
    {
        const int barsPerChord = 2, passes = 2;
        int beats = Progression.Length * barsPerChord * 4 * passes;
        var seq = new Sequencer(MusicBpm, beats);
        var pick = new NoiseSource(seed * 977 + 1);
        int degree = 2;
        for (int pass = 0; pass < passes; pass++)
        {
            for (int c = 0; c < Progression.Length; c++)
            {
                float at = (pass * Progression.Length + c) * barsPerChord * 4f;
                var (pad, bass) = Progression[c];
                for (int k = 0; k < pad.Length; k++) seq.Add(new SongNote(at, 8f, pad[k], 0.16f, Instrument.Pad, (k - 1.5f) * 0.4f));
                seq.Add(new SongNote(at, 3.5f, bass, 0.5f, Instrument.Bass));
                seq.Add(new SongNote(at + 4f, 3.5f, bass + (c % 2 == 0 ? 7 : 0), 0.42f, Instrument.Bass));
                var rhythm = Rhythms[(int)(pick.Next01() * Rhythms.Length)];
                bool rest = pass == 0 && c % 4 == 3;
                for (int n = 0; n < rhythm.Length && !rest; n++)
                {
                    float next = n + 1 < rhythm.Length ? rhythm[n + 1] : 8f;
                    // A gentle walk over the scale, pulled back towards the middle.
                    int step = (int)MathF.Round((pick.Next01() - 0.5f) * 3.2f) - (degree > 5 ? 1 : degree < 1 ? -1 : 0);
                    degree = Math.Clamp(degree + step, 0, Scale.Length - 1);
                    float vel = 0.32f + 0.12f * pick.Next01() + (n == 0 ? 0.06f : 0f);
                    seq.Add(new SongNote(at + rhythm[n], MathF.Min(next - rhythm[n], 2f) * 0.9f, Scale[degree], vel, Instrument.Keys, 0.1f));
                }
                if (pass == 1)
                {
                    for (int e = 0; e < 16; e++)
                    {
                        int tone = pad[(e * 3 + c) % pad.Length] + 12;
                        seq.Add(new SongNote(at + e * 0.5f, 0.4f, tone, 0.1f + 0.04f * (e % 4 == 0 ? 1 : 0), Instrument.Keys, e % 2 == 0 ? -0.6f : 0.6f));
                    }
                }
            }
        }
        return seq;
    }
}
