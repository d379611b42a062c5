using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// One puff of a <see cref="PseudoVolumetricComponent"/> fireball. It swells along <see cref="scale"/> and
/// hands its material the values a volumetric shader would read: three rolling channel weights
/// ("_ChannelFactor"), the noise range ("_Range") and the clip level ("_ClipRange"). The renderer here has no
/// such shader, so the same values also tint the puff between yellow, orange and red and fade it out as the
/// clip level falls, and the puff removes itself when its animation ends. Game time; main thread.
/// </summary>
public sealed class PseudoVolumetricExplosion : Component
{
    /// <summary>Seconds of one turn of the channel weights, before <see cref="timeScale"/>.</summary>
    public float loopDuration = 1f;

    /// <summary>Seconds into the turn at which the puff starts.</summary>
    public float loopOffset;

    /// <summary>Draw <see cref="loopOffset"/> at random in [0, loopDuration) at start.</summary>
    public bool randomizeLoopOffset = true;

    /// <summary>Size over time (seconds / timeScale), as a factor on the scale at start.</summary>
    public Curve scale = Curve.EaseInOut(0f, 0.2f, 1f, 2f);

    /// <summary>Lower and upper end of the noise range over time.</summary>
    public Curve minRange = Curve.Linear(0f, 0f, 1f, 0.5f);

    public Curve maxRange = Curve.Linear(0f, 0.2f, 1f, 1f);

    /// <summary>Clip level over time: held at 0.7 to half-time, then down to 0.5, where the puff is gone.</summary>
    public Curve clip = Curve.Linear(0.5f, 0.7f, 1f, 0.5f);

    /// <summary>Stretch of the whole animation; set by the component that made the puff.</summary>
    public float timeScale = 1f;

    /// <summary>Scale at start, which <see cref="scale"/> multiplies.</summary>
    public Vector3 endScale;

    /// <summary>Game time at start, seconds.</summary>
    public float startTime;

    private static readonly Color Yellow = new(1f, 0.86f, 0.42f), Orange = new(1f, 0.5f, 0.14f), Red = new(0.72f, 0.16f, 0.06f);
    private Material? material;
    private float baseAlpha = 1f;

    protected override void Start()
    {
        loopDuration *= timeScale;
        loopOffset *= timeScale;
        if (randomizeLoopOffset) loopOffset = Rand.Range(0f, loopDuration);
        endScale = Transform.LocalScale;
        startTime = Time.Now;
        // Each puff tints and fades on its own: its renderer gets its own copy of the shared material.
        if (GetComponent<MeshRenderer>() is { Material: { } shared } r)
        {
            material = new Material(shared);
            r.Material = material;
            baseAlpha = shared.Color.A;
        }
        Frame();
    }

    protected override void Frame()
    {
        float t = Time.Now - startTime;
        float p = (loopOffset + t) / Math.Max(loopDuration, 1e-4f);
        var w = new Vector3(
            MathF.Sin(2f * MathF.PI * p),
            MathF.Sin((2f * p + 2f / 3f) * MathF.PI),
            MathF.Sin((2f * p + 4f / 3f) * MathF.PI)) * 0.5f + new Vector3(0.25f);
        w /= w.X + w.Y + w.Z;
        float u = t / Math.Max(timeScale, 1e-4f);
        Transform.LocalScale = endScale * scale.Evaluate(u);
        if (material is null) return;
        material.SetVector("_ChannelFactor", new Vector4(w, 0f));
        material.SetVector("_Range", new Vector4(minRange.Evaluate(u), maxRange.Evaluate(u), 0f, 0f));
        float level = clip.Evaluate(u);
        material.SetFloat("_ClipRange", level);
        // The weights may dip below zero (each is sin × 0.5 + 0.25); the tint keeps to real colours.
        var tint = Yellow * Math.Max(w.X, 0f) + Orange * Math.Max(w.Y, 0f) + Red * Math.Max(w.Z, 0f);
        float total = Math.Max(w.X, 0f) + Math.Max(w.Y, 0f) + Math.Max(w.Z, 0f);
        tint *= 1f / Math.Max(total, 1e-4f);
        float fade = Math.Clamp((level - 0.5f) / 0.2f, 0f, 1f);
        material.Color = new Color(tint.R, tint.G, tint.B, baseAlpha * fade);
        // Gone for good once faded: a cloud may keep adding puffs after its explosion's clearing has run.
        if (u >= 1f) SceneObject.Destroy(SceneObject);
    }
}
