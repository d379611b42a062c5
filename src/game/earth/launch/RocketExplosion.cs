using System.Numerics;
using Platform;

namespace Game;

/// <summary>What happens when the rocket crashes on Earth: the explosion at the crashed part, its sound, and
/// the reset to an empty build area.</summary>
public sealed class RocketExplosion : Component
{
    /// <summary>The object carrying the explosion effect.</summary>
    public SceneObject? explosionEffect;

    public AudioSource? explosionSound;

    public Rocket? rocket;

    /// <summary>The last part that crashed.</summary>
    public SceneObject? crashedRocketPart;

    /// <summary>Crashes so far in this scene.</summary>
    public int explosions;

    protected override void Start() => rocket = SceneObject.Find("Space Rocket")?.GetComponent<Rocket>();

    public void explodeRocket(SceneObject crashedPart)
    {
        crashedRocketPart = crashedPart;
        explosions++;
        if (explosionEffect is not null)
        {
            explosionEffect.Transform.Position = crashedPart.Transform.Position;
            explosionEffect.Transform.LocalScale = Vector3.One * Math.Max(1, rocket?.rocketParts.Count ?? 1);
            explosionEffect.GetComponent<Exploder>()?.Explode();
        }
        explosionSound?.Play();
        rocket?.resetRocket();
    }
}
