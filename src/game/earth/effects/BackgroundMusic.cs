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
        music[n].Play();
        Runtime.Preferences.SetInt(PreferenceKeys.CurrentMusic, n + 1);
    }
}
