using System.Numerics;
using Platform;

namespace Game;

/// <summary>Copies a particle container at the explosion as its child and scales its particle systems.</summary>
public sealed class ParticleComponent : ExploderComponent
{
    /// <summary>Template holding the particle systems (fireball, smoke, debris).</summary>
    public SceneObject? explosionEffectsContainer;

    /// <summary>Factor on start speed, start size and local scale.</summary>
    public float scale = 1f;

    public float playbackSpeed = 1f;

    public override void onExplosionStarted(Exploder exploder)
    {
        if (explosionEffectsContainer is null) return;
        var copy = SceneObject.Instantiate(explosionEffectsContainer, Transform);
        copy.Transform.SetPositionAndRotation(Transform.Position, Quaternion.Identity);
        copy.SetActive(true);
        foreach (var ps in copy.GetComponentsInChildren<ParticleSystem>(true))
        {
            ps.StartSpeed = ps.StartSpeed * scale;
            ps.StartSize = ps.StartSize * scale;
            ps.Transform.LocalScale *= scale;
            ps.SimulationSpeed = playbackSpeed;
            ps.Play();
        }
    }
}
