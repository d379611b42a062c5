using Mechanics;

namespace Demos;

public sealed partial class FreeReturnController
{
    /// <summary>C: circularize about the moon now (on rails only while the current segment is about the moon).</summary>
    public void CircularizeAroundMoon()
    {
        if (spaceship is null || moonBody is null || ov is null) return;
        if (onRails)
        {
            MoonOrbits.Circularize(spaceship.GetComponent<KeplerSequence>(), moonBody);
            return;
        }
        var from = new OrbitData();
        from.SetOrbitForVelocity(spaceship, moonBody);
        ov.AddManeuvers(new CircularizeXfer(from).maneuvers);
    }

    /// <summary>R: a Hohmann transfer about the moon to a circle <paramref name="percentRaise"/> times larger.</summary>
    public void NewCircularOrbit(float percentRaise)
    {
        if (spaceship is null || moonBody is null || ov is null) return;
        if (onRails)
        {
            MoonOrbits.Raise(spaceship.GetComponent<KeplerSequence>(), percentRaise);
            return;
        }
        var from = new OrbitData();
        from.SetOrbitForVelocity(spaceship, moonBody);
        var to = new OrbitData(from) { a = from.a * percentRaise };
        ov.AddManeuvers(new HohmannXfer(from, to, false).maneuvers);
    }
}
