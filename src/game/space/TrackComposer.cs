using Platform;

namespace Game;

/// <summary>
/// Makes a music track's clip on a worker thread, so that a scene's first frame does not wait seconds for its
/// music, then gives it to its audio source and starts it. Only the track that <see cref="BackgroundMusic"/>
/// chose at its start is made (minutes of music are tens of megabytes each); the others stay without a clip,
/// and their composers stand down in their first frame. Without a player the track is made all the same. The
/// worker only runs <see cref="compose"/>; the clip is handed over on the main thread, in
/// <see cref="Component.Frame"/>. The source holds the clip, not the composer: destroyed with its scene, the
/// composer stops a track still being made and waits for its worker (a note's render, milliseconds), so that
/// the track's buffers are garbage by the time the next scene starts.
/// </summary>
public sealed class TrackComposer : Component
{
    /// <summary>The source the track is for.</summary>
    public AudioSource? source;

    /// <summary>The music player that picks one of its sources at its start.</summary>
    public BackgroundMusic? music;

    /// <summary>Makes the clip; must be safe on any thread, and stop with <see cref="OperationCanceledException"/>
    /// when its token is cancelled.</summary>
    public Func<CancellationToken, AudioClip>? compose;

    [NotCopied]
    private Task<AudioClip>? making;

    [NotCopied]
    private CancellationTokenSource? stop;

    /// <summary>The clip is on its source.</summary>
    public bool Ready => source?.Clip is not null;

    /// <summary>Whether this composer's track is the one that plays (or there is no player to choose).</summary>
    public bool Chosen => music is not { music.Length: > 0 } m || m.music[Math.Clamp(m.currentMusic, 0, m.music.Length - 1)] == source;

    /// <summary>The composer has nothing more to do: its clip is handed over, it failed, or its track was not chosen.</summary>
    public bool Done => !Enabled;

    protected override void Frame()
    {
        // Every start of the scene, the player's included, has run before the first frame.
        if (making is null)
        {
            if (compose is not { } make || !Chosen)
            {
                Enabled = false;
                return;
            }
            // Its scene's end stops it (OnDestroy), and so does the runtime's: a host disposed mid-scene destroys nothing.
            stop = CancellationTokenSource.CreateLinkedTokenSource(Runtime.Disposing);
            var token = stop.Token;
            making = Task.Run(() => make(token), token);
        }
        if (!making.IsCompleted) return;
        var done = making;
        Enabled = false;
        Finish();
        if (done.IsFaulted)
        {
            Runtime.Log.Error("Music could not be made: " + done.Exception!.GetBaseException().Message);
            return;
        }
        if (source is null) return;
        source.Clip = done.Result;
        if (music is not null && source.IsActiveAndEnabled) source.Play();
    }

    protected override void OnDestroy() => Finish();

    /// <summary>Stops a track still being made and waits for its worker to end; none of its buffers are left
    /// reachable. Main thread.</summary>
    private void Finish()
    {
        if (stop is null) return;
        stop.Cancel();
        ((Task?)making)?.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        stop.Dispose();
        stop = null;
    }
}
