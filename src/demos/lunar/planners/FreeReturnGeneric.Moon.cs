using Mechanics;

namespace Demos;

public sealed partial class FreeReturnGeneric
{
    /// <summary>Sequence callback at arrival: the ship's predictor shows the passage about the moon.</summary>
    public void EnterMoonSoi(OrbitUniversal orbit)
    {
        if (shipOrbitPredictor is null || moonBody is null) return;
        shipOrbitPredictor.SetCenterObject(moonBody.SceneObject);
        shipOrbitPredictor.hyperDisplayRadius = soiRadius;
    }

    /// <summary>Sequence callback at the exit: the ship's predictor shows the orbit about the planet.</summary>
    public void ExitMoonSoi(OrbitUniversal orbit)
    {
        if (shipOrbitPredictor is not null && planet is not null) shipOrbitPredictor.SetCenterObject(planet.SceneObject);
    }

    /// <summary>C: circularize now about the moon; nothing unless the ship's current segment is about the moon.</summary>
    public void CircularizeAroundMoon() => MoonOrbits.Circularize(spaceship?.GetComponent<KeplerSequence>(), moonBody);

    /// <summary>R: a Hohmann transfer to a circle <paramref name="percentRaise"/> times larger; nothing unless circular now.</summary>
    public void NewCircularOrbit(float percentRaise) => MoonOrbits.Raise(spaceship?.GetComponent<KeplerSequence>(), percentRaise);
}
