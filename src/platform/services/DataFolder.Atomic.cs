namespace Platform;

public sealed partial class DataFolder
{
    /// <summary>
    /// Replaces a file as a whole: writes a temporary file beside it, flushes that to the disk and renames
    /// it over the old one, creating the directory first. When any step fails, the old file (or its absence)
    /// stays exactly as it was, the temporary file is removed, and the failure is thrown.
    /// </summary>
    public void WriteAllTextAtomic(string path, string text) =>
        WriteAllBytesAtomic(path, Utf8.GetBytes(text));

    /// <inheritdoc cref="WriteAllTextAtomic"/>
    public void WriteAllBytesAtomic(string path, ReadOnlySpan<byte> bytes)
    {
        string full = PrepareWrite(path);
        string temporary = full + TemporarySuffix;
        try
        {
            using (var stream = ops.Create(temporary))
            {
                ops.Write(stream, bytes);
                ops.FlushToDisk(stream);
            }
            ops.Replace(temporary, full);
        }
        catch
        {
            try
            {
                if (File.Exists(temporary)) File.Delete(temporary);
            }
            catch (IOException)
            {
                // The listing skips the leftover, and the next atomic write of this file truncates it.
            }
            catch (UnauthorizedAccessException)
            {
            }
            throw;
        }
    }
}
