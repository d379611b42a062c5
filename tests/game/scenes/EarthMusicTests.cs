using Platform;

namespace Game.Tests;

public class EarthMusicTests
{
    [Fact]
    public async Task TheChosenTrackStartsOnceItsClipIsMade()
    {
        using var host = HeadlessHost.With(content => GameScenes.Register(content));
        host.Runtime.Preferences.SetInt(PreferenceKeys.CurrentMusic, 2);
        host.LoadScene(EarthScene.Name);
        host.Step(2);
        var music = SceneObject.Find("Background Music")!.GetComponent<BackgroundMusic>()!;
        Assert.Equal(2, music.currentMusic);
        await SoundClips.MusicLater(3).WaitAsync(TimeSpan.FromSeconds(30));
        host.Step(2);
        Assert.Same(SoundClips.Music(3), music.music[2].Clip);
        Assert.True(music.music[2].IsPlaying);
        Assert.False(music.music[0].IsPlaying);
        Assert.Equal(3, host.Runtime.Preferences.GetInt(PreferenceKeys.CurrentMusic));
    }
}
