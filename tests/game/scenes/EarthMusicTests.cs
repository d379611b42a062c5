using System.Runtime.CompilerServices;
using Platform;

namespace Game.Tests;

public class EarthMusicTests
{
    [Fact]
    public void The_chosen_track_starts_once_its_clip_is_made()
    {
        using var host = HeadlessHost.With(content => GameScenes.Register(content));
        host.Runtime.Preferences.SetInt(PreferenceKeys.CurrentMusic, 2);
        host.LoadScene(EarthScene.Name);
        host.Step(2);
        var music = SceneObject.Find("Background Music")!.GetComponent<BackgroundMusic>()!;
        Assert.Equal(2, music.currentMusic);
        Assert.Equal(3, host.Runtime.Preferences.GetInt(PreferenceKeys.CurrentMusic));
        // The clips are made on workers; frames go on meanwhile.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!music.music[2].IsPlaying && DateTime.UtcNow < deadline)
        {
            host.Step();
            Thread.Sleep(5);
        }
        Assert.True(music.music[2].IsPlaying);
        Assert.Same(SoundClips.Music(3), music.music[2].Clip);
        Assert.False(music.music[0].IsPlaying);
        Assert.False(music.music[1].IsPlaying);
    }

    [Fact]
    public void Leaving_the_scene_stops_its_track_and_lets_it_go()
    {
        using var host = HeadlessHost.With(content =>
        {
            GameScenes.Register(content);
            content.Scenes.Add("Empty", "nothing", () => { });
        });
        // Left while its track is being made: the composer stops its worker before the change ends.
        host.LoadScene(EarthScene.Name);
        host.Step(2);
        // The worker picks the request up at its own pace; the track takes about a second to make.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (SoundClips.TrackCounts.Pending == 0 && DateTime.UtcNow < deadline) Thread.Sleep(1);
        Assert.Equal(1, SoundClips.TrackCounts.Pending);
        host.LoadScene("Empty");
        Assert.Equal(0, SoundClips.TrackCounts.Pending);
        // Left while its track plays: the change's collection takes the clip.
        host.LoadScene(EarthScene.Name);
        var played = PlayingClip(host);
        host.LoadScene("Empty");
        Assert.False(played.TryGetTarget(out _), "the track outlived its scene");
    }

    [Fact]
    public void A_host_disposed_while_its_track_is_made_stops_making_it()
    {
        var host = HeadlessHost.With(GameScenes.Register);
        host.LoadScene(EarthScene.Name);
        host.Step(2);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (SoundClips.TrackCounts.Pending == 0 && DateTime.UtcNow < deadline) Thread.Sleep(1);
        Assert.Equal(1, SoundClips.TrackCounts.Pending);
        // Nothing is destroyed with the host, so the runtime's end must stop the worker (within a note's render),
        // or it would run on and hold the one-at-a-time gate for a runtime that is gone.
        host.Dispose();
        deadline = DateTime.UtcNow.AddSeconds(2);
        while (SoundClips.TrackCounts.Pending != 0 && DateTime.UtcNow < deadline) Thread.Sleep(1);
        Assert.Equal(0, SoundClips.TrackCounts.Pending);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<AudioClip> PlayingClip(HeadlessHost host)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        AudioSource? playing = null;
        while (playing is null && DateTime.UtcNow < deadline)
        {
            host.Step();
            Thread.Sleep(5);
            playing = SceneObject.Find("Background Music")!.GetComponents<AudioSource>().FirstOrDefault(s => s.IsPlaying);
        }
        Assert.NotNull(playing);
        return new WeakReference<AudioClip>(playing.Clip!);
    }
}
