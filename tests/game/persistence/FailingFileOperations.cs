using Platform;

namespace Game.Tests;

/// <summary>The real file system, except that the <see cref="FailAt"/>-th operation after arming throws.</summary>
internal sealed class FailingFileOperations : IFileOperations
{
    private int count;

    /// <summary>Which operation fails, counting from 1 after <see cref="Arm"/>; 0 fails none.</summary>
    public int FailAt { get; set; }

    /// <summary>Whether the chosen operation was reached (and failed).</summary>
    public bool Triggered { get; private set; }

    public bool Armed { get; private set; }

    public void Arm(int failAt)
    {
        (FailAt, count, Triggered, Armed) = (failAt, 0, false, true);
    }

    public void Disarm() => Armed = false;

    private void Next()
    {
        if (!Armed) return;
        if (++count != FailAt) return;
        Triggered = true;
        throw new IOException("injected failure of file operation " + count);
    }

    public Stream Create(string path)
    {
        Next();
        return SystemFileOperations.Instance.Create(path);
    }

    public void Write(Stream stream, ReadOnlySpan<byte> bytes)
    {
        Next();
        SystemFileOperations.Instance.Write(stream, bytes);
    }

    public void FlushToDisk(Stream stream)
    {
        Next();
        SystemFileOperations.Instance.FlushToDisk(stream);
    }

    public void Replace(string source, string destination)
    {
        Next();
        SystemFileOperations.Instance.Replace(source, destination);
    }

    public void Delete(string path)
    {
        Next();
        SystemFileOperations.Instance.Delete(path);
    }
}
