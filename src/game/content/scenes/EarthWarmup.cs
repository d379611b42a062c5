using Platform;

namespace Game;

/// <summary>
/// Starts making the Earth scene's generated content on worker threads: the site's meshes, the build menu's
/// part pictures and its sounds, which together take a few seconds of work. The music is not made here: the
/// scene makes only the track it plays (<see cref="TrackComposer"/>), when it starts. The loading scene
/// starts it while its bar shows, and registering the scene starts it too, so that a start straight into the Earth scene gains the time the
/// window takes to open. Idempotent; returns at once. Call on the main thread.
/// </summary>
public static class EarthWarmup
{
    private static int started;

    public static void Start()
    {
        if (Interlocked.Exchange(ref started, 1) == 1) return;
        SiteSet.Prepare();
        PartThumbnails.Prepare();
        Task.Run(() =>
        {
            _ = (SoundClips.Explosion(), SoundClips.Wind, SoundClips.Birds, SoundClips.ControlRoomHum);
            _ = (SoundClips.Click, SoundClips.Clank, SoundClips.Countdown);
        });
    }

    /// <summary>Gives the renderer the scene's named pictures: the tutorial pages now, the part pictures as
    /// soon as the worker has made them all (on the main thread, between frames). The first frame shows no
    /// build menu, so it need not wait for them. Main thread, at the scene's build.</summary>
    public static void RegisterPictures()
    {
        var runtime = Runtime.Require();
        foreach (var picture in TutorialPictures.All.Values) runtime.Rendering.Textures.Register(picture);
        foreach (var picture in LiftPictures.All) runtime.Rendering.Textures.Register(picture);
        void RegisterParts()
        {
            // The space scene's maps are not made from here: they would hold a few hundred megabytes while the
            // player is still on Earth; the space scene asks for them, and shows swatches until they come.
            foreach (var (size, name) in PartArt.All) runtime.Rendering.Textures.Register(PartThumbnails.For(size, name));
        }
        var made = PartThumbnails.AllMade;
        if (made.IsCompleted) RegisterParts();
        else made.ContinueWith(_ => runtime.MainThread.Post(RegisterParts), TaskScheduler.Default);
    }
}
