using Platform;

namespace Game;

/// <summary>Sparks on the pad while a finished rocket waits for its engine.</summary>
public sealed class SparkSystem : Component
{
    public ParticleSystem[] sparks = [];

    public void startSparks()
    {
        foreach (var s in sparks) s.Play();
    }

    public void stopSparks()
    {
        foreach (var s in sparks) s.Stop();
    }
}
