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
}
