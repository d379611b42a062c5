using Platform;

namespace Game;

public static partial class WorldMaps
{
    private static TaskCompletionSource held = Released();

    /// <summary>
    /// Sets texture <paramref name="property"/> of <paramref name="material"/> to the best map of
    /// <paramref name="key"/> made so far (the full one, the low-resolution one, or the swatch) and raises it
    /// to each better one at the start of the first frame after the worker has made it. A failed map is logged
    /// and the one before it stays. Main thread only.
    /// </summary>
    public static void Bind(Material material, string property, string key)
    {
        var full = Map(key);
        var preview = Preview(key);
        var handOver = held.Task;
        if (handOver.IsCompleted && full.IsCompletedSuccessfully)
        {
            material.SetTexture(property, full.Result);
            return;
        }
        bool previewNow = handOver.IsCompleted && preview.IsCompletedSuccessfully;
        material.SetTexture(property, previewNow ? preview.Result : Swatch(key));
        var runtime = Runtime.Require();
        int shown = previewNow ? 1 : 0;
        void Raise(Task<Texture2D> map, int rank)
        {
            Task.WhenAll(map, handOver).ContinueWith(_ => runtime.MainThread.Post(() =>
            {
                if (!map.IsCompletedSuccessfully)
                {
                    runtime.Log.Error($"The map '{key}' could not be made: {map.Exception?.GetBaseException().Message}");
                }
                else if (rank > shown)
                {
                    shown = rank;
                    material.SetTexture(property, map.Result);
                }
            }), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
        if (!previewNow) Raise(preview, 1);
        Raise(full, 2);
    }

    /// <summary>Holds back every hand-over until the returned object is disposed, as if no map were made yet:
    /// for tests of what shows before the maps are ready.</summary>
    internal static IDisposable Hold()
    {
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        held = gate;
        return new Release(gate);
    }

    private static TaskCompletionSource Released()
    {
        var done = new TaskCompletionSource();
        done.SetResult();
        return done;
    }

    private sealed class Release(TaskCompletionSource gate) : IDisposable
    {
        public void Dispose()
        {
            held = Released();
            gate.TrySetResult();
        }
    }
}
