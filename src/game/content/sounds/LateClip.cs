using Platform;

namespace Game;

/// <summary>
/// Gives an audio source its clip once a worker thread has made it: until then the source has none and
/// plays nothing. Polls the task once a frame on the main thread, then disables itself.
/// </summary>
public sealed class LateClip : Component
{
    /// <summary>The source that receives the clip.</summary>
    public AudioSource? source;

    /// <summary>The work that makes the clip.</summary>
    public Task<AudioClip>? clip;

    protected override void Frame()
    {
        if (clip is null || source is null)
        {
            Enabled = false;
            return;
        }
        if (!clip.IsCompleted) return;
        if (clip.IsCompletedSuccessfully) source.Clip = clip.Result;
        else Runtime.Log.Exception(clip.Exception!.GetBaseException(), Name);
        Enabled = false;
    }
}
