using Platform;

namespace Game;

/// <summary>
/// Makes a music track's clip on a worker thread, so that a scene's first frame does not wait seconds for its
/// music, then gives it to its audio source and starts it when <see cref="BackgroundMusic"/> chose that source
/// (which finds no clip at its start and plays nothing). The worker only runs <see cref="compose"/>; the clip is
/// handed over on the main thread, in <see cref="Component.Frame"/>.
/// </summary>
public sealed class TrackComposer : Component
{
    /// <summary>The source the track is for.</summary>
    public AudioSource? source;

    /// <summary>The music player that picks one of its sources at its start.</summary>
    public BackgroundMusic? music;

    /// <summary>Makes the clip; must be safe on any thread.</summary>
    public Func<AudioClip>? compose;

    [NotCopied]
    private Task<AudioClip>? making;

    /// <summary>The clip is on its source.</summary>
    public bool Ready => source?.Clip is not null;

    protected override void Wake()
    {
        if (compose is { } make) making = Task.Run(make);
    }

    protected override void Frame()
    {
        if (making is not { IsCompleted: true } done) return;
        making = null;
        Enabled = false;
        if (done.IsFaulted)
        {
            Runtime.Log.Error("Music could not be made: " + done.Exception!.GetBaseException().Message);
            return;
        }
        if (source is null) return;
        source.Clip = done.Result;
        if (music is { music.Length: > 0 } m && m.music[Math.Clamp(m.currentMusic, 0, m.music.Length - 1)] == source && source.IsActiveAndEnabled) source.Play();
    }
}
