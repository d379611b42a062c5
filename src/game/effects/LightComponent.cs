using System.Collections;
using Platform;

namespace Game;

/// <summary>A flash: a copy of a light at the explosion that fades to nothing over the exploder's duration.</summary>
public sealed class LightComponent : ExploderComponent
{
    /// <summary>The light template.</summary>
    public SceneObject? lightning;

    /// <summary>Range of the flash, units; 0 takes the exploder's radius.</summary>
    public float radius;

    public override void onExplosionStarted(Exploder exploder)
    {
        if (lightning is null) return;
        var copy = SceneObject.Instantiate(lightning, Transform);
        copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        copy.SetActive(true);
        var light = copy.GetComponent<Light>();
        if (light is null) return;
        light.Range = radius > 0f ? radius : exploder.radius;
        StartTask(fade(light, light.Intensity, exploder.explodeDuration));
    }

    private static IEnumerator fade(Light light, float start, float duration)
    {
        for (float t = 0f; t < duration && !light.IsDestroyed; t += Time.Delta)
        {
            light.Intensity = start * (1f - t / duration);
            yield return null;
        }
        if (!light.IsDestroyed) SceneObject.Destroy(light.SceneObject);
    }
}
