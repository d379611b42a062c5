using Platform;

namespace Game;

/// <summary>The sound of one part coming loose (staging, nose jettison), on Earth and in space.</summary>
public sealed class ConnectionSound : Component
{
    /// <summary>The detach sound; set in the template.</summary>
    public AudioSource? audio;

    protected override void Wake() => audio ??= GetComponent<AudioSource>();

    /// <summary>Plays the detach sound unless it is already playing.</summary>
    public void playDetachSound()
    {
        if (audio is { IsPlaying: false }) audio.Play();
    }
}
