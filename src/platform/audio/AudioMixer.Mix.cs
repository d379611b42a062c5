namespace Platform;

public sealed partial class AudioMixer
{
    /// <summary>
    /// Fills <paramref name="stereoOut"/> (interleaved left, right; its length is twice the frame count)
    /// with every sounding voice at <paramref name="sampleRate"/> frames a second: each voice scaled by its
    /// gains, resampled by linear interpolation at its pitch times its clip's rate over the output rate,
    /// wrapped when looping and stopped at its clip's end otherwise; then the master volume, clamped to
    /// [-1, 1]. Advances the voices' positions. Called on the audio thread; allocates nothing.
    /// </summary>
    public void Mix(Span<float> stereoOut, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        stereoOut.Clear();
        int frames = stereoOut.Length / 2;
        lock (gate)
        {
            for (int i = 0; i < voiceCount; i++)
            {
                var v = voices[i];
                if (v.Active && v.Clip is { Frames: > 0 }) MixVoice(v, stereoOut, frames, sampleRate);
            }
        }
        float master = MasterVolume;
        for (int i = 0; i < frames * 2; i++) stereoOut[i] = Math.Clamp(stereoOut[i] * master, -1f, 1f);
    }

    private static void MixVoice(AudioVoice v, Span<float> output, int frames, int sampleRate)
    {
        var clip = v.Clip!;
        short[] data = clip.Data;
        int channels = clip.Channels;
        int right = channels > 1 ? 1 : 0;
        int length = clip.Frames;
        double step = (double)v.Pitch * clip.SampleRate / sampleRate;
        double pos = v.Position;
        // The samples' 16-bit steps are scaled back to [-1, 1] with the gains.
        float gl = v.GainLeft * AudioClip.Step, gr = v.GainRight * AudioClip.Step;
        for (int i = 0; i < frames; i++)
        {
            if (pos >= length)
            {
                if (!v.Loop)
                {
                    End(v);
                    return;
                }
                pos %= length;
            }
            int i0 = (int)pos;
            int i1 = i0 + 1;
            if (i1 >= length) i1 = v.Loop ? 0 : i0;
            float t = (float)(pos - i0);
            int a = i0 * channels, b = i1 * channels;
            float l = data[a] + (data[b] - data[a]) * t;
            float r = data[a + right] + (data[b + right] - data[a + right]) * t;
            output[2 * i] += l * gl;
            output[2 * i + 1] += r * gr;
            pos += step;
        }
        if (pos >= length && !v.Loop)
        {
            End(v);
            return;
        }
        v.Position = v.Loop && pos >= length ? pos % length : pos;
    }

    /// <summary>Moves every sounding voice on by <paramref name="seconds"/> of playback, as mixing that long
    /// would, without producing samples. Used while no output is attached.</summary>
    internal void Advance(double seconds)
    {
        if (seconds <= 0) return;
        lock (gate)
        {
            for (int i = 0; i < voiceCount; i++)
            {
                var v = voices[i];
                if (!v.Active || v.Clip is not { Frames: > 0 } clip) continue;
                double pos = v.Position + seconds * v.Pitch * clip.SampleRate;
                if (pos < clip.Frames) v.Position = pos;
                else if (v.Loop) v.Position = pos % clip.Frames;
                else End(v);
            }
        }
    }

    private static void End(AudioVoice v)
    {
        v.Active = false;
        v.Ended = true;
        v.Position = 0;
    }
}
