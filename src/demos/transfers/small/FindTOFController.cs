using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Times of flight on a ship's orbit: between two phase markers moved by keys, and from the ship to its periapsis
/// and apoapsis, shown as text. Vectors handed to the orbit's time of flight are relative to its centre. Main thread.
/// </summary>
public sealed class FindTOFController : Component
{
    /// <summary>Degrees a held key moves a marker per frame.</summary>
    public const float PHASE_PER_KEY = 0.1f;

    /// <summary>Setting: the ship, carrying an orbit.</summary>
    public NBody? spaceshipNBody;

    /// <summary>Setting: phase of the first marker, degrees.</summary>
    public float fromPhase;

    /// <summary>Setting: phase of the second marker, degrees.</summary>
    public float toPhase;

    /// <summary>Setting: the markers (scene objects).</summary>
    public SceneObject? fromMarker, toMarker;

    /// <summary>Setting: the read-out.</summary>
    public Text? tofText;

    private OrbitUniversal? shipOrbit;

    /// <summary>Time from the first marker to the second along the orbit (physics time), as last shown.</summary>
    public double MarkerTime { get; private set; }

    /// <summary>Time from the ship to its apoapsis and periapsis (physics time), as last shown.</summary>
    public double ApoapsisTime { get; private set; }

    public double PeriapsisTime { get; private set; }

    protected override void Start()
    {
        shipOrbit = spaceshipNBody?.GetComponent<OrbitUniversal>();
        if (shipOrbit is null) DemoLog.Error("spaceship needs an OrbitUniversal");
    }

    protected override void Frame()
    {
        var ov = Orbivant.Instance();
        if (shipOrbit is null || ov is null || !ov.IsSetup() || spaceshipNBody is null) return;
        if (Input.GetKey(Key.A)) fromPhase += PHASE_PER_KEY;
        else if (Input.GetKey(Key.S)) fromPhase -= PHASE_PER_KEY;
        else if (Input.GetKey(Key.Q)) toPhase += PHASE_PER_KEY;
        else if (Input.GetKey(Key.W)) toPhase -= PHASE_PER_KEY;
        fromPhase = NUtils.DegreesMod360(fromPhase);
        toPhase = NUtils.DegreesMod360(toPhase);
        var from = shipOrbit.PositionForPhase(fromPhase);
        var to = shipOrbit.PositionForPhase(toPhase);
        if (fromMarker is not null) fromMarker.Transform.Position = from;
        if (toMarker is not null) toMarker.Transform.Position = to;
        var c = ov.GetPositionDoubleV3(shipOrbit.centerNbody);
        var p = ov.GetPositionDoubleV3(spaceshipNBody) - c;
        PeriapsisTime = shipOrbit.TimeOfFlight(p, shipOrbit.GetPositionDForThetaRadians(0, true));
        ApoapsisTime = shipOrbit.TimeOfFlight(p, shipOrbit.GetPositionDForThetaRadians(3.141593, true));
        MarkerTime = shipOrbit.TimeOfFlight(new Vector3d(from) - c, new Vector3d(to) - c);
        if (tofText is null) return;
        tofText.Content = string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "Time between Markers = {0}\nTime to Apoapsis = {1}\nTime to Periapsis = {2}",
            GravityScaler.GetWorldTimeFormatted(MarkerTime, ov.units), GravityScaler.GetWorldTimeFormatted(ApoapsisTime, ov.units),
            GravityScaler.GetWorldTimeFormatted(PeriapsisTime, ov.units));
    }
}
