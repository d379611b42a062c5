using Platform;

namespace Game;

/// <summary>
/// Start, running and stop sound of one engine: sources 0, 1 and 2 among the object and its children. The
/// running sound follows the start sound and its pitch rises by 0.5 at full power. Per frame, main thread.
/// </summary>
public sealed class EngineSound : Component
{
    /// <summary>Sources in hierarchy order: 0 start, 1 running, 2 stop.</summary>
    public AudioSource[] engineSounds = [];

    /// <summary>Engine power in percent, written by the part's engine.</summary>
    public float powerSound = 1f;

    /// <summary>Pitch of the running sound at start.</summary>
    public float enginePitch = 1f;

    /// <summary>The engine sound is on.</summary>
    public bool engine;

    protected override void Start()
    {
        engineSounds = GetComponentsInChildren<AudioSource>(true);
        if (engineSounds.Length > 1) enginePitch = engineSounds[1].Pitch;
    }

    public void playStartEngine()
    {
        if (engine) return;
        if (engineSounds.Length > 0) engineSounds[0].Play();
        engine = true;
    }

    public void playStopEngine()
    {
        if (!engine) return;
        if (engineSounds.Length > 2)
        {
            engineSounds[0].Stop();
            engineSounds[1].Stop();
            engineSounds[2].Play();
        }
        engine = false;
    }

    protected override void Frame()
    {
        if (!engine || engineSounds.Length < 2) return;
        // The build area and the control room switch every other source off while an engine may still burn:
        // the running sound then waits, instead of asking a switched-off source to play every frame.
        if (!engineSounds[1].IsActiveAndEnabled) return;
        if (!engineSounds[0].IsPlaying && !engineSounds[1].IsPlaying) engineSounds[1].Play();
        engineSounds[1].Pitch = enginePitch + powerSound / 100f * 0.5f;
    }
}
