namespace Platform;

/// <summary>
/// The mixer's side of one <see cref="AudioSource"/>: what to play and where playback stands. Every field
/// is read and written only under the mixer's lock, by <see cref="AudioMixer.Sync"/> on the main thread and
/// by <see cref="AudioMixer.Mix"/> on the audio thread.
/// </summary>
internal sealed class AudioVoice
{
    /// <summary>Index in the mixer's voice array, or -1 when not in it.</summary>
    public int Index = -1;

    public AudioClip? Clip;

    /// <summary>Playback position in frames of the clip, fractional between two frames.</summary>
    public double Position;

    /// <summary>Rate of playback: 1 normal, 2 twice as fast and an octave up.</summary>
    public float Pitch = 1f;

    public float GainLeft = 1f;

    public float GainRight = 1f;

    public bool Loop;

    /// <summary>Sounding now: playing, not paused, with a clip.</summary>
    public bool Active;

    /// <summary>Set by the mixer when a clip without loop ran out; cleared by the next sync.</summary>
    public bool Ended;
}
