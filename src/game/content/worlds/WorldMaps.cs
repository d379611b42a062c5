using Platform;

namespace Game;

/// <summary>
/// Makes the worlds' full-size maps on one worker, one map after another in the order asked (each map's rows
/// still run in parallel), so that what is asked first is ready first; and hands a map to a material on the
/// main thread once made. Until then a material shows a swatch made at once on the main thread (a few
/// texels of the world's look, or a plain colour for Earth), then the low-resolution map, which the worker
/// makes for every world before any full one. The space scene asks
/// for Earth and the Moon first; the Earth scene may start the queue while the player is at the launch site.
/// Maps are kept for the process, so a later visit finds them made; the full ones are sealed, their texels
/// held by the renderer alone. <see cref="Prepare"/>, <see cref="Map"/> and <see cref="Preview"/> are thread-safe; <see cref="Bind"/> is main
/// thread only.
/// </summary>
public static partial class WorldMaps
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, Task<Texture2D>> Asked = new(StringComparer.Ordinal);
    private static Task tail = Task.CompletedTask;

    /// <summary>The worlds the first view of the space scene shows: made before all others.</summary>
    public static IReadOnlyList<string> FirstView { get; } = ["Earth", "Moon"];

    /// <summary>Queues the maps of <paramref name="worlds"/> behind what is queued already and returns at once:
    /// first every world's low-resolution map, then the full ones, each time those of <see cref="FirstView"/>
    /// first and the rest in the order given.</summary>
    public static void Prepare(IEnumerable<string> worlds)
    {
        var list = worlds.ToList();
        var keys = FirstView.Where(list.Contains).Concat(list.Where(w => !FirstView.Contains(w))).SelectMany(KeysOf).ToList();
        foreach (var key in keys) _ = Preview(key);
        foreach (var key in keys) _ = Map(key);
    }

    /// <summary>The full map of a key (see <see cref="KeysOf"/>), queued now unless asked before.</summary>
    public static Task<Texture2D> Map(string key) => Queue(key, FullMaker(key));

    /// <summary>The low-resolution map of a key, queued now unless asked before.</summary>
    public static Task<Texture2D> Preview(string key) => Queue(key + "@preview", PreviewMaker(key));

    /// <summary>Whether every map asked for so far is made (or failed): the queue's last task has run.</summary>
    internal static bool Idle
    {
        get
        {
            lock (Gate) return tail.IsCompleted;
        }
    }

    private static Task<Texture2D> Queue(string id, Func<Texture2D> make)
    {
        lock (Gate)
        {
            if (Asked.TryGetValue(id, out var asked)) return asked;
            // Runs whether or not the map before it failed; a failure stays in its own task.
            var task = tail.ContinueWith(_ => make(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
            Asked[id] = task;
            tail = task;
            return task;
        }
    }

    /// <summary>The map keys a world's materials use: Earth's day, cloud and night maps (in the order they
    /// matter to the eye), or the world's own surface.</summary>
    public static IEnumerable<string> KeysOf(string world) =>
        world == "Earth" ? [EarthDay, EarthClouds, EarthNight] : [world];

    /// <summary>Key of Earth's day map.</summary>
    public const string EarthDay = "Earth/day";

    /// <summary>Key of Earth's cloud map.</summary>
    public const string EarthClouds = "Earth/clouds";

    /// <summary>Key of Earth's night map.</summary>
    public const string EarthNight = "Earth/night";

    /// <summary>
    /// The full maps are made here, not taken from the per-width caches of <see cref="PlanetTextures"/> and
    /// <see cref="EarthTextures"/>, and sealed (<see cref="Texture2D.Seal"/>): the renderer keeps the only copy
    /// of their texels, and the task that made each one keeps the texture for the process.
    /// </summary>
    private static Func<Texture2D> FullMaker(string key) => key switch
    {
        EarthDay => () => Sealed(WithFullLand(land => EarthTextures.MakeDay(EarthTextures.DefaultWidth, land))),
        EarthClouds => () => Sealed(EarthTextures.MakeClouds(EarthTextures.DefaultWidth)),
        EarthNight => () => Sealed(WithFullLand(land => EarthTextures.MakeNight(EarthTextures.DefaultWidth, land))),
        _ => () => Sealed(PlanetTextures.Make(key, PlanetTextures.FullWidth(key))),
    };

    private static Texture2D Sealed(Texture2D map)
    {
        map.Seal();
        return map;
    }

    /// <summary>Earth's land mask at the full maps' width (8 MB of coverage): made for the day map, shared with
    /// the night map, and let go once both are made.</summary>
    private static Lazy<LandMask>? fullLand = new(() => new LandMask(EarthTextures.DefaultWidth, EarthTextures.DefaultWidth / 2));

    private static int fullLandUsers = 2;

    private static Texture2D WithFullLand(Func<LandMask, Texture2D> make)
    {
        try
        {
            return make(fullLand!.Value);
        }
        finally
        {
            if (Interlocked.Decrement(ref fullLandUsers) == 0) fullLand = null;
        }
    }

    private static Func<Texture2D> PreviewMaker(string key) => key switch
    {
        EarthDay => () => EarthTextures.Day(EarthTextures.PreviewWidth),
        EarthClouds => () => EarthTextures.Clouds(EarthTextures.PreviewWidth),
        EarthNight => () => EarthTextures.Night(EarthTextures.PreviewWidth),
        _ => () => PlanetTextures.For(key, PlanetTextures.PreviewWidth),
    };
}
