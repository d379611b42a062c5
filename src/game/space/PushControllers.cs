using Platform;

namespace Game;

/// <summary>
/// The six side-thruster effects of a craft: right, forward and backward jets on the right side, left,
/// forward and backward on the left. Main thread.
/// </summary>
public sealed class PushControllers : Component
{
    public ParticleSystem? crRight, crForward, crBackward, clLeft, clForward, clBackward;

    /// <summary>Some effect was started since the last <see cref="stopAll"/>.</summary>
    public bool pushEffectState;

    public void rollLeft() => start(clForward, crBackward);

    public void rollRight() => start(clBackward, crForward);

    public void pushForward() => start(crForward, clForward);

    public void pushBackward() => start(crBackward, clBackward);

    public void pushLeft() => start(clLeft, null);

    public void pushRight() => start(crRight, null);

    public void stopRollLeft() => stop(clForward, crBackward);

    public void stopRollRight() => stop(clBackward, crForward);

    public void stopForwad() => stop(crForward, clForward);

    public void stopBackward() => stop(crBackward, clBackward);

    public void stopLeft() => stop(clLeft, null);

    public void stopRight() => stop(crRight, null);

    /// <summary>Stops the four move effects, when any effect was started.</summary>
    public void stopAll()
    {
        if (!pushEffectState) return;
        stopForwad();
        stopBackward();
        stopLeft();
        stopRight();
        pushEffectState = false;
    }

    private void start(ParticleSystem? a, ParticleSystem? b)
    {
        play(a);
        play(b);
        pushEffectState = true;
    }

    private static void play(ParticleSystem? ps)
    {
        if (ps is null) return;
        ps.Restart();
        ps.EmissionEnabled = true;
        ps.Play();
    }

    private static void stop(ParticleSystem? a, ParticleSystem? b)
    {
        halt(a);
        halt(b);
    }

    private static void halt(ParticleSystem? ps)
    {
        if (ps is null) return;
        ps.EmissionEnabled = false;
        ps.Stop();
    }
}
