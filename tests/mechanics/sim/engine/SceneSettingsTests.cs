/*
 * Checks engine settings that change what is stored or shown: centre-of-mass placement, update
 * mode, unit scales and time zoom. Each test sets its options in the Start callback, before the
 * first frame performs set-up, and then compares physics values with scaled readings or scene
 * positions. Where exact values matter, evolution is switched off so that set-up alone determines
 * them.
 */
using System.Numerics;

namespace Mechanics.Tests;

/// <summary>Centre-of-mass keeping, the per-frame update mode and scaled readings.</summary>
public class SceneSettingsTests
{
    [Fact]
    public void SetUpPutsTheCentreOfMassWhereAsked()
    {
        using var scene = new EngineScene();
        // Before set-up the centre is at (3·4 − 1·4) / 4 = 2 on x and moves at 0.75 on y, so both
        // have to be shifted to meet the request.
        var a = scene.Body("a", 3, new Vector3(4, 0, 0), new Vector3(0, 1, 0));
        var b = scene.Body("b", 1, new Vector3(-4, 0, 0));
        var ov = scene.Start(o =>
        {
            o.setCenterOfMass = true;
            o.cmPosition = new Vector3(1, 1, 0);
            o.cmVelocity = new Vector3(0, 0, 2);
            o.evolveAtStart = false;
        });
        scene.Step();
        Assert.InRange((ov.ComputeCenterOfMass() - new Vector3d(1, 1, 0)).magnitude, 0, 1e-9);
        Assert.InRange((ov.ComputeCenterOfMassVelocity() - new Vector3d(0, 0, 2)).magnitude, 0, 1e-9);
        // Relative positions and velocities are kept.
        Assert.InRange((ov.GetPositionDoubleV3(a) - ov.GetPositionDoubleV3(b) - new Vector3d(8, 0, 0)).magnitude, 0, 1e-9);
        Assert.InRange((ov.GetVelocityDoubleV3(a) - ov.GetVelocityDoubleV3(b) - new Vector3d(0, 1, 0)).magnitude, 0, 1e-6);
    }

    [Fact]
    public void TheCentreOfMassLeavesOutInactiveBodies()
    {
        using var scene = new EngineScene();
        scene.Body("a", 3, new Vector3(4, 0, 0), new Vector3(0, 1, 0));
        scene.Body("b", 1, new Vector3(-4, 0, 0), new Vector3(0, -1, 0));
        var c = scene.Body("c", 2, new Vector3(0, 6, 0), new Vector3(5, 0, 0));
        var ov = scene.Start(o => o.evolveAtStart = false);
        scene.Step();
        // All three count at first: x = (3·4 − 1·4) / 6 and y = 2·6 / 6 = 2.
        Assert.InRange((ov.ComputeCenterOfMass() - new Vector3d(8.0 / 6, 2, 0)).magnitude, 0, 1e-6);
        // Absorbed or frozen, c's mass no longer counts: (3·4 − 1·4) / 4 and (3·1 − 1·1) / 4.
        ov.InactivateBody(c.SceneObject);
        Assert.InRange((ov.ComputeCenterOfMass() - new Vector3d(2, 0, 0)).magnitude, 0, 1e-6);
        Assert.InRange((ov.ComputeCenterOfMassVelocity() - new Vector3d(0, 0.5, 0)).magnitude, 0, 1e-6);
    }

    [Fact]
    public void PerFrameModeShowsBodiesBackByTheCarriedError()
    {
        using var scene = new EngineScene();
        var b = scene.Body("runner", 0, Vector3.Zero, new Vector3(3, 0, 0));
        var ov = scene.Start(o =>
        {
            o.updateMode = Orbivant.UpdateMode.UPDATE;
            o.timeZoom = 0.7f;
        });
        scene.Host.Step(9);
        // A frame asks for 0.013 × 0.7 = 0.0091, which is not a whole number of 0.0025 steps, so a
        // remainder is left to carry.
        for (int i = 0; i < 7; i++) scene.Host.Step(0.013);
        Assert.NotEqual(0, ov.physTimeError);
        // The runner moves at 3 along x, so a carried error e shifts its displayed position by 3·e
        // against the physics position.
        Assert.Equal(ov.GetPhysicsPosition(b).X - (float)(ov.physTimeError * 3), b.Transform.Position.X, 4);
    }

    [Fact]
    public void ScaledReadingsDivideByTheScales()
    {
        using var scene = new EngineScene();
        var b = scene.Body("b", 0, default, default);
        // In these units the start comes from initialPos, not from the scene position, and it has
        // to be set before the engine's first frame.
        b.initialPos = new Vector3(2, 0, 0);
        b.vel = new Vector3(0, 3, 0);
        var ov = scene.Start(o =>
        {
            o.units = GravityScaler.Units.ORBITAL;
            // A length scale of 2 turns position 2 into 4 and velocity 3 into 6 in physics units;
            // the scaled readings divide again and return 2 and 3.
            o.lengthScale = 2;
            o.evolveAtStart = false;
        });
        scene.Step();
        var p = new double[3];
        var v = new double[3];
        ov.GetPositionVelocityScaled(b, ref p, ref v);
        Assert.Equal([2.0, 0, 0], p);
        Assert.Equal([0, 3.0, 0], v);
        Assert.Equal(new Vector3(4, 0, 0), ov.GetPhysicsPosition(b));
        Assert.Equal(new Vector3(0, 6, 0), ov.GetVelocity(b));
        Assert.Equal(new Vector3(0, 3, 0), ov.GetScaledVelocity(b));
        Assert.Equal(new Vector3(4, 0, 0), b.Transform.Position);
    }

    [Fact]
    public void ANewZoomAppliesFromTheLoopAfterNext()
    {
        using var scene = new EngineScene();
        scene.Body("runner", 0, Vector3.Zero, new Vector3(1, 0, 0));
        var ov = scene.Start();
        scene.Step(5);
        ov.SetTimeZoom(2);
        // The getter reports the requested zoom at once, while the field keeps the value in force
        // until a loop has taken the request over.
        Assert.Equal(2f, ov.GetTimeZoom());
        Assert.Equal(1f, ov.timeZoom);
        // This loop still advances by 0.02 × 1 and adopts the new zoom as it runs; only the
        // following one asks for 0.02 × 2 = 0.04.
        scene.Step();
        // The request is one frame × zoom, less the error carried from the last loop (under a step).
        Assert.InRange(ov.lastWorldDt, 0.02 - 0.0026, 0.02 + 0.0026);
        Assert.Equal(2f, ov.timeZoom);
        scene.Step();
        Assert.InRange(ov.lastWorldDt, 0.04 - 0.0026, 0.04 + 0.0026);
    }

    [Fact]
    public void WritingANewLengthScaleRescalesTheDesignerStateOnce()
    {
        using var scene = new EngineScene();
        var b = scene.Body("b", 0, default);
        b.initialPos = new Vector3(3, 0, 0);
        var ov = scene.Start(o =>
        {
            o.units = GravityScaler.Units.ORBITAL;
            o.evolveAtStart = false;
        });
        scene.Step();
        ov.lengthScale = 4;
        // The physics position is recomputed by the write itself, without a frame: 3 × 4 = 12.
        Assert.Equal(new Vector3(12, 0, 0), b.initialPhysPosition);
        // Zero serves as a marker: if writing the same scale again recomputed the position, it
        // would go back to 12.
        b.initialPhysPosition = Vector3.Zero;
        ov.lengthScale = 4;
        Assert.Equal(Vector3.Zero, b.initialPhysPosition);
        // A new time scale is ignored while evolving.
        ov.SetEvolve(true);
        ov.timeScale = 3;
        Assert.Equal(1f, ov.timeScale);
    }
}
