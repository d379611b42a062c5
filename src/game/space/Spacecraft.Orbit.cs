using System.Numerics;
using Mechanics;
using Platform;

namespace Game;

public sealed partial class Spacecraft
{
    /// <summary>The line's colour while the orbit is drawn: the interface accent #00E9FF.</summary>
    public static readonly Color OrbitColor = new(0f, 0.9137255f, 1f, 1f);

    /// <summary>Width of the orbit line before the camera scales it, units.</summary>
    public const float OrbitLineWidth = 5f;

    /// <summary>How far an escape orbit is drawn from its centre, units; far beyond every periapsis.</summary>
    public const float HyperDisplayRadius = 50000f;

    /// <summary>Replaces the orbit line's predictor with one aimed at the nearest planet, line in <paramref name="start"/>.</summary>
    public void aimOrbitLine(Color start)
    {
        var planet = getNearestGravitationalBody();
        lastGravitationalBody = planet;
        gravitationalBody = planet;
        var line = orbitData ?? (Transform.ChildCount > 2 ? Transform.GetChild(2).SceneObject : null);
        if (line is null || planet is null) return;
        foreach (var old in line.GetComponents<OrbitPredictor>()) SceneObject.DestroyImmediate(old);
        foreach (var old in line.GetComponents<EllipseBase>()) SceneObject.DestroyImmediate(old);
        foreach (var old in line.GetComponents<OrbitHyper>()) SceneObject.DestroyImmediate(old);
        var predictor = line.AddComponent<OrbitPredictor>(p => p.hyperDisplayRadius = HyperDisplayRadius);
        predictor.fullOrbit = fullOrbit;
        predictor.setData(SceneObject, planet);
        var poly = line.GetComponent<Polyline>() ?? line.AddComponent<Polyline>();
        poly.WidthMultiplier = OrbitLineWidth;
        poly.ColorGradient = fullOrbit ? OneColour(start) : Fading(start);
    }

    /// <summary>Re-aims the orbit line when the nearest planet changed.</summary>
    private void reaimOrbitLine()
    {
        var planet = getNearestGravitationalBody();
        gravitationalBody = planet;
        if (planet is null || ReferenceEquals(planet, lastGravitationalBody)) return;
        aimOrbitLine(OrbitColor);
    }

    /// <summary>The whole orbit in the accent colour.</summary>
    public void showFullOrbit()
    {
        fullOrbit = true;
        setGradient(OneColour(OrbitColor));
    }

    /// <summary>The orbit fades from the accent at the craft to black a third of the way round.</summary>
    public void showNormalOrbit()
    {
        fullOrbit = false;
        setGradient(Fading(OrbitColor));
    }

    private void setGradient(Gradient g)
    {
        if (orbitData is null) return;
        if (orbitData.GetComponent<Polyline>() is { } poly) poly.ColorGradient = g;
        if (orbitData.GetComponent<OrbitPredictor>() is { } p) p.fullOrbit = fullOrbit;
    }

    private static Gradient OneColour(Color c) =>
        new([new GradientColorKey(c, 0f)], [new GradientAlphaKey(1f, 0f)]);

    private static Gradient Fading(Color c) =>
        new([new GradientColorKey(c, 0f), new GradientColorKey(new Color(0f, 0f, 0f, 1f), 0.35f)], [new GradientAlphaKey(1f, 0f)]);

    /// <summary>Speed display, orbit-line visibility and the direction marker, every fixed step.</summary>
    private void updateSpeed()
    {
        var position = Transform.Position;
        float dt = Time.FixedDelta;
        speed = dt > 0f ? MathF.Truncate(Vector3.Distance(position, lastPosition) / dt * speedSensitivity) : 0f;
        if (isFocusOnMe && orbitData is not null)
        {
            bool evolving = orbivant?.GetEvolve() ?? false;
            if (speed > predictionSpeedMax && lastPosition != Vector3.Zero)
            {
                orbitData.SetActive(false);
                orbitDisabledDueSpeed = true;
            }
            else if (orbitDisabledDueSpeed)
            {
                if (speed < predictionSpeedMax - 10f && evolving)
                {
                    orbitData.SetActive(true);
                    orbitDisabledDueSpeed = false;
                }
            }
            else if (isControlMode && evolving)
            {
                orbitData.SetActive(true);
            }
        }
        if (direciton is { IsDestroyed: false })
        {
            var look = (position - lastPositionLate) * directionSensitivity;
            if ((look - direciton.Transform.Position).LengthSquared() > 1e-12f) direciton.Transform.LookAt(look, Vector3.UnitY);
        }
        lastPosition = position;
    }
}
