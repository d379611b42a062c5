using NVorbis;

namespace Platform;

/// <summary>
/// Reads Ogg Vorbis files (music, long ambience) into an <see cref="AudioClip"/>, decoded whole: the clip
/// holds floats, 4 bytes a sample (a three-minute stereo piece at 48 kHz is about 66 MB), so keep music
/// few and short enough to loop. Any thread; the stream is read to its end and left open.
/// </summary>
public static class OggVorbis
{
    /// <summary>Decodes <paramref name="stream"/> into a clip named <paramref name="name"/>.</summary>
    /// <exception cref="InvalidDataException">The stream is not Ogg Vorbis, or is cut short before any sound.</exception>
    public static AudioClip Decode(Stream stream, string name)
    {
        ArgumentNullException.ThrowIfNull(stream);
        VorbisReader reader;
        try
        {
            reader = new VorbisReader(stream, closeOnDispose: false);
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException or EndOfStreamException)
        {
            throw new InvalidDataException($"'{name}' is not an Ogg Vorbis stream: {ex.Message}", ex);
        }
        using (reader)
        {
            int channels = reader.Channels;
            long expected = reader.TotalSamples * channels;
            var samples = new List<float>((int)Math.Clamp(expected, 0, int.MaxValue / 2));
            var buffer = new float[4096 * channels];
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0) samples.AddRange(buffer.AsSpan(0, read));
            int whole = samples.Count / channels * channels;
            if (whole == 0) throw new InvalidDataException($"'{name}' holds no sound.");
            return new AudioClip(name, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(samples)[..whole], channels, reader.SampleRate);
        }
    }

    /// <summary>Decodes the file at <paramref name="path"/>, named after the file.</summary>
    public static AudioClip Load(string path)
    {
        using var file = File.OpenRead(path);
        return Decode(file, Path.GetFileNameWithoutExtension(path));
    }
}
