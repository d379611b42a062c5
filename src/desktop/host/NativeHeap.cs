using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// The C heap that native libraries (the GL driver, SDL) allocate from. glibc keeps the pages of freed blocks
/// inside its arenas for reuse and returns only the top of the main one by itself, so tens of megabytes that a
/// scene's textures used stay resident after they are freed; <see cref="Trim"/> hands every free page back.
/// </summary>
internal static partial class NativeHeap
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>Returns the free pages of every arena to the system: a few milliseconds, main thread or any.
    /// Does nothing where the C library has no such call (not Linux, or not glibc).</summary>
    public static void Trim()
    {
        if (unavailable) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
