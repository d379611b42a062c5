namespace Platform.Tests.Services;

/// <summary>The real file system, except that the Nth operation throws; a failing write first writes half
/// its bytes, as a full disk or a crash would leave them.</summary>
internal sealed class FailingFileOperations(int failAt) : IFileOperations
{
    private readonly SystemFileOperations real = SystemFileOperations.Instance;

    public int Count { get; private set; }

    public Stream Create(string path)
    {
        Step();
        return real.Create(path);
    }

    public void Write(Stream stream, ReadOnlySpan<byte> bytes)
    {
        if (Count + 1 == failAt)
        {
            real.Write(stream, bytes[..(bytes.Length / 2)]);
            stream.Flush();
        }
        Step();
        real.Write(stream, bytes);
    }

    public void FlushToDisk(Stream stream)
    {
        Step();
        real.FlushToDisk(stream);
    }

    public void Replace(string source, string destination)
    {
        Step();
        real.Replace(source, destination);
    }

    public void Delete(string path)
    {
        Step();
        real.Delete(path);
    }

    private void Step()
    {
        if (++Count == failAt) throw new IOException($"Injected failure of operation {failAt}");
    }
}
