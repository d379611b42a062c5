using System.Diagnostics;

namespace Platform.Tests.Services;

/// <summary>Entries that are no regular file: a FIFO (opening it for reading blocks) and a link to /dev/zero
/// (reading it never ends). Linux only.</summary>
internal static class SpecialFiles
{
    public static void Fifo(string path)
    {
        using var p = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    public static void Zero(string path) => File.CreateSymbolicLink(path, "/dev/zero");
}
