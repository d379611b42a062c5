using System.Collections;
using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// A billowing fireball made of puffs: when the explosion starts, <see cref="count"/> copies of a
/// <see cref="PseudoVolumetricExplosion"/> template appear around the object, each at a random point,
/// turn, size and pace, one after another over up to half of <see cref="duration"/>. Main thread.
/// </summary>
public sealed class PseudoVolumetricComponent : ExploderComponent
{
    /// <summary>The puff template (carries a <see cref="PseudoVolumetricExplosion"/>).</summary>
    public SceneObject? volumetricExplosion;

    /// <summary>Puffs per explosion.</summary>
    public int count = 30;

    /// <summary>Size of the cloud, scene units: the spread of the puffs and the factor on their scale.</summary>
    public float scale = 1f;

    /// <summary>0 puts every puff at the centre at full pace at once; 1 spreads position, size, pace and start.</summary>
    public float randomness = 1f;

    /// <summary>Time scale of the puffs, which stretches their animation.</summary>
    public float duration = 1f;

    public override void onExplosionStarted(Exploder exploder)
    {
        if (volumetricExplosion is null) return;
        StartTask(spawn());
    }

    private IEnumerator spawn()
    {
        for (int i = 0; i < count; i++)
        {
            if (volumetricExplosion is null) yield break;
            var puff = SceneObject.Instantiate(volumetricExplosion, Transform);
            puff.Transform.SetPositionAndRotation(
                Transform.Position + Rand.InsideUnitSphere * scale * randomness,
                Rotations.Euler(Rand.Range(0f, 360f), Rand.Range(0f, 360f), Rand.Range(0f, 360f)));
            puff.Transform.LocalScale *= scale * (1f + randomness * Rand.Range(0.5f, 1f));
            if (puff.GetComponent<PseudoVolumetricExplosion>() is { } p) p.timeScale = duration * Rand.Range(1f - 0.35f * randomness, 1f);
            puff.SetActive(true);
            float wait = Rand.Range(0f, duration * 0.5f * randomness);
            if (wait > 0f) yield return Wait.Seconds(wait);
        }
    }
}
