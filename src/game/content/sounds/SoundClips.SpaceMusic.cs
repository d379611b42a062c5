using Platform;

namespace Game;

public static partial class SoundClips
{
    /// <summary>Tempo of the space music, beats a minute.</summary>
    public const float SpaceMusicBpm = 58f;

    // Six chords of four bars each around F# minor, voiced open and wide: pad voicing and bass root. The
    // fourths and ninths leave every chord unresolved, so the loop floats.
    private static readonly (int[] Pad, int Bass)[] SpaceProgression =
    [
        ([57, 61, 64, 68], 42), ([54, 61, 62, 66], 38), ([57, 61, 64, 66], 45),
        ([56, 59, 64, 66], 40), ([54, 57, 61, 64], 42), ([56, 59, 61, 66], 37),
    ];

    // F# minor pentatonic high up, for the slow bell figures.
    private static readonly int[] SpaceScale = [69, 71, 73, 76, 78, 81, 83, 85];

    /// <summary>
    /// The space music: a slow loop of 48 bars (about 199 s) at <see cref="SpaceMusicBpm"/>, stereo, seamless.
    /// Long pads and a low bass hold each chord for four bars; far-panned keys answer each other with a few
    /// seeded notes, sparse the first time round and with a slow arpeggio the second. About two seconds to
    /// make: ask for it off the main thread (<see cref="Game.TrackComposer"/>); held only while something plays
    /// it, as <see cref="Music"/> is.
    /// </summary>
    public static AudioClip SpaceMusic(int seed = 1, CancellationToken token = default) =>
        Composed("Space Music " + seed, (name, t) => ComposeSpaceMusic(seed).MixClip(name, 1f, 0.6f, t), token);

    internal static Sequencer ComposeSpaceMusic(int seed)
    {
        const int barsPerChord = 4, passes = 2;
        int beats = SpaceProgression.Length * barsPerChord * 4 * passes;
        var seq = new Sequencer(SpaceMusicBpm, beats);
        var pick = new NoiseSource(seed * 613 + 5);
        int degree = 3;
        for (int pass = 0; pass < passes; pass++)
        {
            for (int c = 0; c < SpaceProgression.Length; c++)
            {
                float at = (pass * SpaceProgression.Length + c) * barsPerChord * 4f;
                var (pad, bass) = SpaceProgression[c];
                // Two overlapping pad layers: the chord, then its upper half an octave up, swelling later.
                for (int k = 0; k < pad.Length; k++) seq.Add(new SongNote(at, 15f, pad[k], 0.14f, Instrument.Pad, (k - 1.5f) * 0.55f));
                for (int k = 2; k < pad.Length; k++) seq.Add(new SongNote(at + 4f, 11f, pad[k] + 12, 0.06f, Instrument.Pad, k == 2 ? -0.8f : 0.8f));
                seq.Add(new SongNote(at, 7.5f, bass, 0.42f, Instrument.Bass));
                seq.Add(new SongNote(at + 8f, 7.5f, bass + (c % 2 == 0 ? 0 : 7), 0.34f, Instrument.Bass));
                // A few bell notes a chord, left and right in turn, never on the downbeat of the chord.
                int notes = pass == 0 ? 3 : 4;
                for (int n = 0; n < notes; n++)
                {
                    float beat = at + 2f + n * (13f / notes) + MathF.Round(pick.Next01() * 2f) * 0.5f;
                    int step = (int)MathF.Round((pick.Next01() - 0.5f) * 3f) - (degree > 5 ? 1 : degree < 2 ? -1 : 0);
                    degree = Math.Clamp(degree + step, 0, SpaceScale.Length - 1);
                    float vel = 0.2f + 0.1f * pick.Next01();
                    seq.Add(new SongNote(beat, 2.5f, SpaceScale[degree], vel, Instrument.Keys, n % 2 == 0 ? -0.5f : 0.5f));
                    // Its echo an octave down and across, softer.
                    seq.Add(new SongNote(beat + 1.5f, 2f, SpaceScale[degree] - 12, vel * 0.45f, Instrument.Keys, n % 2 == 0 ? 0.6f : -0.6f));
                }
                if (pass == 1)
                {
                    for (int e = 0; e < 8; e++)
                    {
                        int tone = pad[(e * 3 + c) % pad.Length] + 12;
                        seq.Add(new SongNote(at + e * 2f, 1.6f, tone, 0.07f, Instrument.Keys, e % 2 == 0 ? -0.7f : 0.7f));
                    }
                }
            }
        }
        return seq;
    }
}
