using Platform;

namespace Game;

/// <summary>Plays one music track per scene start, taking the tracks in turn across starts ("currentMusic").</summary>
public sealed class BackgroundMusic : Component
{
    /// <summary>The tracks; at least one.</summary>
    public AudioSource[] music = [];

    /// <summary>Index of the track playing.</summary>
    public int currentMusic;

    protected override void Start()
    {
        if (music.Length == 0) return;
        int n = Runtime.Preferences.GetInt(PreferenceKeys.CurrentMusic);
        if (n < 0 || n >= music.Length) n = 0;
        currentMusic = n;
        var track = music[n];
        // A track made on a worker thread may get its clip a few frames late; it plays once it has one.
        if (track.Clip is not null) track.Play();
        else StartTask(PlayWhenReady(track));
        Runtime.Preferences.SetInt(PreferenceKeys.CurrentMusic, n + 1);
    }

    private static System.Collections.IEnumerator PlayWhenReady(AudioSource track)
    {
        yield return Wait.Until(() => track.Clip is not null);
        track.Play();
    }
}
