/*
 * Walks the chunks after the 12-byte RIFF header, keeping the format fields until the first "data"
 * chunk, which is converted and returned at once. The format chunk must therefore come first:
 * without it the fields are still zero and the data is refused.
 */
using System.Buffers.Binary;
using Platform;

namespace Game;

/// <summary>
/// Reads RIFF/WAVE files of 16-bit PCM (mono or stereo, any rate) into an <see cref="AudioClip"/>. Chunks
/// other than "fmt " and "data" are skipped; anything else (compressed, 8 or 24 bits, truncated) is refused
/// with <see cref="InvalidDataException"/>. Thread-safe.
/// </summary>
public static class WavReader
{
    public static AudioClip Read(string name, ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"{name}: not a WAVE file");
        int channels = 0, rate = 0, bits = 0, format = 0;
        int at = 12;
        while (at + 8 <= file.Length)
        {
            var id = file.Slice(at, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(file.Slice(at + 4, 4));
            // Sizes of 2 GB or more read as negative, and the long sum cannot overflow, so the
            // slice below stays within the file.
            if (size < 0 || at + 8 + (long)size > file.Length) throw new InvalidDataException($"{name}: truncated chunk");
            var body = file.Slice(at + 8, size);
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (format != 1 || bits != 16 || channels < 1 || rate < 1)
                    throw new InvalidDataException($"{name}: only 16-bit PCM is read (format {format}, {bits} bits)");
                // Whole frames only: 11 bytes of stereo give 5 samples, of which 4 are kept.
                int count = size / 2 / channels * channels;
                var samples = new float[count];
                // Dividing by 32768 maps -32768 to -1 and 32767 to just under 1.
                for (int i = 0; i < count; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body.Slice(i * 2, 2)) / 32768f;
                return new AudioClip(name, samples, channels, rate);
            }
            // Chunks are padded to even length, so a 5-byte body advances 14 bytes.
            at += 8 + size + (size & 1);
        }
        throw new InvalidDataException($"{name}: no data chunk");
    }
}
