using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

public sealed partial class AddDeleteTester
{
    /// <summary>
    /// Makes one body of <paramref name="bodyType"/> (a kind name) and registers it. Moons go round the latest massive
    /// body; an unknown name logs a warning and makes nothing; while the engine is not set up nothing happens.
    /// </summary>
    public void AddBody(string bodyType)
    {
        if (Orbivant.Instance() is not { } ov || !ov.IsSetup()) return;
        if (!IsKnownKind(bodyType)) return;
        var parent = star;
        if (bodyType == "moon")
        {
            var massive = lists["massive"];
            if (massive.Count == 0)
            {
                DemoLog.Warning("Cannot add moon - no massive objects");
                return;
            }
            parent = massive[^1];
        }
        if (parent is null) return;
        if (bodyType == "dust") AddDust(parent);
        else Make(bodyType, parent, ov);
    }

    private void Make(string kind, SceneObject parent, Orbivant ov)
    {
        var template = kind switch
        {
            "binary" => binaryTemplate,
            "hyper" => hyperTemplate,
            "fixed" => fixedObject,
            _ => orbitingTemplate,
        };
        if (template is null) return;
        var body = SceneObject.Instantiate(template);
        body.Name = $"{kind}.{globalAddCnt++}";
        lists[kind].Add(body);
        var nbody = body.GetComponent<NBody>();
        if (nbody is not null && kind != "fixed") nbody.mass = kind is "massless" or "moon" ? 0f : mass;
        if (kind == "fixed") PlaceFixed(body, nbody);
        body.Transform.SetParent(parent.Transform, true);
        switch (kind)
        {
            case "binary": SetupBinary(body); break;
            case "hyper": SetupHyperbola(body); break;
            case "fixed": break;
            default: SetupOrbit(body, parent, kind == "kepler"); break;
        }
        ov.AddBody(body);
        TintTrails(body);
    }

    private void PlaceFixed(SceneObject body, NBody? nbody)
    {
        float theta = Rand.Range(0f, MathF.Tau);
        var p = new Vector3(fixedStarRadius * MathF.Cos(theta), fixedStarRadius * MathF.Sin(theta), 0f);
        if (nbody is not null) nbody.initialPos = p;
        // Dimensionless units start a body at its scene place, so the object moves there too.
        body.Transform.Position = p;
    }

    private void TintTrails(SceneObject body)
    {
        foreach (var trail in body.GetComponentsInChildren<Trail>(true))
        {
            trail.ColorGradient = Gradient.Between(colors[colorIndex], colors[colorIndex].WithAlpha(0f));
            colorIndex = (colorIndex + 1) % colors.Length;
            trail.Enabled = true;
            trail.Emitting = true;
            trail.Clear();
        }
    }

    private void AddDust(SceneObject parent)
    {
        if (dustBallTemplate is null) return;
        var dust = SceneObject.Instantiate(dustBallTemplate);
        dust.Name = $"dust.{globalAddCnt++}";
        var ball = dust.GetComponent<DustBall>();
        if (ball is not null && parent.GetComponent<NBody>() is { } center && Orbivant.Instance() is { } ov)
        {
            var (r, v) = DustOrbit(center, ov);
            ball.velocity = v.ToVector3();
            dust.Transform.Position = r.ToVector3() * ov.physToWorldFactor;
        }
        lists["dust"].Add(dust);
        // The particles register themselves with the engine when they start; registering here too would advance
        // them twice per step.
    }
}
