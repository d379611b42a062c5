using Platform;

namespace Game;

/// <summary>
/// The explosion effect that a destroyed or crashed craft sets off, on the scene's explosion object (its
/// <c>Exploder</c>). Without one the object's particle systems play. Main thread.
/// </summary>
public interface ISpaceExplosion
{
    /// <summary>Sets the effect off where its object stands.</summary>
    void explodeNow();
}

internal static class SpaceExplosion
{
    /// <summary>Sets off <paramref name="explosion"/>'s effect.</summary>
    public static void Fire(SceneObject explosion)
    {
        if (explosion.GetComponent<ISpaceExplosion>() is { } e)
        {
            e.explodeNow();
            return;
        }
        foreach (var ps in explosion.GetComponentsInChildren<ParticleSystem>(true))
        {
            ps.Restart();
            ps.Play();
        }
    }
}
