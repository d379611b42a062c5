namespace Game;

/// <summary>The music's synthesised voices.</summary>
public enum Instrument
{
    /// <summary>Soft pad: three detuned saws, low-passed, slow swell and long release.</summary>
    Pad,

    /// <summary>Electric-piano keys: two-operator FM with a bell-like attack that mellows as it decays.</summary>
    Keys,

    /// <summary>Round bass: a sine with a touch of its octave, soft attack.</summary>
    Bass,
}

/// <summary>One note of a song: start and length in beats, MIDI pitch, velocity 0 to 1, pan -1 (left) to 1 (right).</summary>
public readonly record struct SongNote(float Beat, float Beats, int Pitch, float Velocity, Instrument Instrument, float Pan = 0f);
