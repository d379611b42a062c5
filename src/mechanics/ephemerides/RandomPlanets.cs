using System.Numerics;
using Platform;

namespace Mechanics;

/// <summary>
/// Populates a scene with <see cref="numPlanets"/> bodies on random orbits about this object's body, then starts
/// the simulation. Each body is a copy of a template drawn from <see cref="planetTemplates"/>, with an
/// <see cref="OrbitUniversal"/> whose elements are drawn uniformly between the limits below (both ends possible,
/// the engine's random source). Sizes are designer units. Main thread.
/// </summary>
public sealed class RandomPlanets : Component
{
    /// <summary>Number of bodies to add.</summary>
    public int numPlanets;

    /// <summary>Templates drawn from; each needs an <see cref="NBody"/> and an <see cref="OrbitUniversal"/>.</summary>
    public SceneObject[] planetTemplates = [];

    /// <summary>Limits of the drawn orbit size, the semi-latus rectum (designer units); drawn from at least 0.1.</summary>
    public float a_min = 1f, a_max = 20f;

    /// <summary>Eccentricity limits; drawn within 0 to 0.99.</summary>
    public float ecc_min, ecc_max = 0.3f;

    /// <summary>Inclination limits, degrees; drawn within 0 to 180.</summary>
    public float incl_min, incl_max = 180f;

    /// <summary>Argument of periapsis limits, degrees; drawn within 0 to 359.9.</summary>
    public float omega_lc_min, omega_lc_max = 360f;

    /// <summary>Node limits, degrees; drawn within 0 to 359.9.</summary>
    public float omega_uc_min, omega_uc_max = 360f;

    /// <summary>Phase (true anomaly) limits, degrees; drawn within 0 to 359.9.</summary>
    public float phase_min, phase_max = 360f;

    /// <summary>Limits of the uniform model scale of the first mesh; drawn from at least 0.01.</summary>
    public float scale_min = 0.5f, scale_max = 2f;

    protected override void Start()
    {
        if (GetComponent<NBody>() is null)
        {
            MechLog.Error("Component must be attached to object with an NBody attached.");
            return;
        }
        if (numPlanets > 0 && planetTemplates.Length == 0)
        {
            MechLog.Error("No planet templates: " + numPlanets.ToString(System.Globalization.CultureInfo.InvariantCulture) + " random planets not added.");
            return;
        }
        foreach (var t in planetTemplates)
        {
            string? missing = t.GetComponent<NBody>() is null ? "NBody" : t.GetComponent<OrbitUniversal>() is null ? "OrbitUniversal" : null;
            if (missing is null) continue;
            MechLog.Error(t.Name + " missing component " + missing);
            return;
        }
        for (int i = 0; i < numPlanets; i++) AddBody(i);
        Orbivant.Instance()?.SetEvolve(true);
        ClearAllTrails();
    }

    /// <summary>Adds one random body named "random." + <paramref name="num"/>; the templates must have passed the start checks.</summary>
    public void AddBody(int num)
    {
        var copy = SceneObject.Instantiate(planetTemplates[Rand.Range(0, planetTemplates.Length)]);
        copy.Name = "random." + num;
        var orbit = copy.GetComponent<OrbitUniversal>()!;
        orbit.centerNbody = GetComponent<NBody>();
        orbit.p_inspector = Rand.Range(MathF.Max(a_min, 0.1f), a_max);
        orbit.eccentricity = Rand.Range(MathF.Max(ecc_min, 0f), MathF.Min(ecc_max, 0.99f));
        orbit.inclination = Rand.Range(MathF.Max(incl_min, 0f), MathF.Min(incl_max, 180f));
        orbit.omega_lc = Rand.Range(MathF.Max(omega_lc_min, 0f), MathF.Min(omega_lc_max, 359.9f));
        orbit.omega_uc = Rand.Range(MathF.Max(omega_uc_min, 0f), MathF.Min(omega_uc_max, 359.9f));
        orbit.phase = Rand.Range(MathF.Max(phase_min, 0f), MathF.Min(phase_max, 359.9f));
        var mesh = copy.GetComponentInChildren<MeshRenderer>();
        if (mesh is not null) mesh.Transform.LocalScale = new Vector3(Rand.Range(MathF.Max(scale_min, 0.01f), scale_max));
        var predictor = copy.GetComponentInChildren<OrbitPredictor>();
        if (predictor is not null)
        {
            predictor.body = copy;
            predictor.SetNBody(copy.GetComponent<NBody>()!);
            predictor.SetCenterObject(SceneObject);
        }
        Orbivant.Instance()?.AddBody(copy);
    }

    /// <summary>Clears every trail on this object and its descendants.</summary>
    public void ClearAllTrails()
    {
        foreach (var trail in SceneObject.GetComponentsInChildren<Trail>()) trail.Clear();
    }
}
