using Platform;

namespace Mechanics;

/// <summary>
/// A staged engine and drag on one ship, as one extra acceleration; the drag acts on the rocket's current mass.
/// Add it before the engine and the atmosphere, since a body's first extra acceleration is the one asked.
/// </summary>
public class EarthRocket : Component, OVExternalAcceleration
{
    public MultiStageEngine? engine;

    public EarthAtmosphere? atmosphere;

    /// <summary>The live state's last total (physics units).</summary>
    public double[] a_last = new double[3];

    public GravityState? worldState;

    /// <summary>Physics acceleration to m/s².</summary>
    public double accelOVtoSI;

    private bool setUp;

    protected override void Start() => SetUp();

    private void SetUp()
    {
        if (setUp) return;
        setUp = true;
        worldState = Orbivant.Instance()?.worldState;
        accelOVtoSI = GravityScaler.AccelerationScaleInternalToOVUnits() / GravityScaler.AccelSItoOVUnits();
    }

    /// <summary>The last total acceleration, m/s².</summary>
    public double GetAccel() => accelOVtoSI * new Vector3d(a_last[0], a_last[1], a_last[2]).magnitude;

    public double[] acceleration(double time, GravityState gravityState, ref double massKg)
    {
        SetUp();
        var a = new double[3];
        if (engine is not null)
        {
            var r = engine.acceleration(time, gravityState, ref massKg);
            (a[0], a[1], a[2]) = (r[0], r[1], r[2]);
        }
        if (atmosphere is not null)
        {
            bool live = ReferenceEquals(gravityState, worldState);
            if (live) atmosphere.inertialMassKg = massKg;
            var d = atmosphere.Drag(gravityState, massKg);
            a[0] += d[0];
            a[1] += d[1];
            a[2] += d[2];
        }
        if (ReferenceEquals(gravityState, worldState)) Array.Copy(a, a_last, 3);
        return a;
    }
}
