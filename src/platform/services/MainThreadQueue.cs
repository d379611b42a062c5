using System.Collections.Concurrent;

namespace Platform;

/// <summary>
/// Actions handed to the main thread from anywhere (a provider's callback, a worker's result); the
/// runtime runs them at the start of the next frame, before input and the fixed steps, in the order
/// posted. An exception in one is logged and the others still run. <see cref="Post"/> is thread-safe.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> queue = new();
    private readonly Log log;

    internal MainThreadQueue(Log log) => this.log = log;

    /// <summary>Actions waiting for the next frame.</summary>
    public int Pending => queue.Count;

    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        queue.Enqueue(action);
    }

    /// <summary>Runs what was posted before this call; what those actions post waits for the next frame.</summary>
    internal void Run()
    {
        int n = queue.Count;
        for (int i = 0; i < n && queue.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception ex)
            {
                log.Exception(ex);
            }
        }
    }
}
