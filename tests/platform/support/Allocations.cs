namespace Platform.Tests;

/// <summary>Measures what a steady-state loop allocates on the test's thread.</summary>
public static class Allocations
{
    /// <summary>
    /// Runs <paramref name="window"/> several times and returns the least number of bytes any run allocated.
    /// An allocation made by the code under test on every frame shows in every window; the runtime itself
    /// (tiered compilation, one-off caches) may allocate once in a while, so one clean window is the proof.
    /// </summary>
    public static long LeastPerWindow(Action window, int windows = 3)
    {
        long least = long.MaxValue;
        for (int w = 0; w < windows && least != 0; w++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            window();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
