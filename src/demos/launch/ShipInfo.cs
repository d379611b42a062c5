using System.Globalization;
using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// The head-up display of a rocket near the Earth: time and zoom, scene position (km), velocity (km/h), fuel of
/// the active stage (kg), attitude, altitude (km), and, when their labels are set, drag and total acceleration
/// (m/s²) and throttle (%). Refreshed by its owner through <see cref="SetTextInfo"/>. Main thread.
/// </summary>
public sealed class ShipInfo : Component
{
    // The values only: the display draws the names and units in a column of their own (LaunchKit.Hud).
    public const string time_format = "{0:0.0}   (x{1})";
    public const string pos_format = "{0:0.0}, {1:0.0}, {2:0.0}";
    public const string vel_format = "{0:0.0}, {1:0.0}, {2:0.0}";
    public const string fuel_format = "{0:0.0}";
    public const string attitude_format = "{0:0.0}, {1:0.0}, {2:0.0}";
    public const string altitude_format = "{0:0.0}";
    public const string drag_format = "{0:0.000}";
    public const string accel_format = "{0:0.000}";
    public const string thrust_format = "{0:0.0}";

    /// <summary>Required labels.</summary>
    public Text? time, position, velocity, altitude, fuelText, attitude;

    /// <summary>Optional labels; left empty when null.</summary>
    public Text? drag, accel, thrust;

    /// <summary>The craft and the planet.</summary>
    public NBody? ship, planet;

    /// <summary>The engine whose fuel and throttle are shown.</summary>
    public RocketEngine? rocketEngine;

    /// <summary>The combined engine and drag whose acceleration is shown.</summary>
    public EarthRocket? earthRocket;

    /// <summary>The drag model; its surface radius sets the altitude.</summary>
    public EarthAtmosphere? atmosphere;

    /// <summary>Altitude at the last refresh, km.</summary>
    public float altitudeNow;

    /// <summary>Altitude of the designer's initial position, km.</summary>
    public float initial_altitude;

    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>Starts after the time controls, so that the first reading shows the scene's starting zoom.</summary>
    public override int ExecutionOrder => 10;

    protected override void Start()
    {
        var ov = Orbivant.Instance();
        SetTime(ov);
        var p = ship?.initialPos ?? Vector3.Zero;
        Set(position, pos_format, p.X, p.Y, p.Z);
        Set(velocity, vel_format, 0f, 0f, 0f);
        if (rocketEngine is null) DemoLog.Error("Need a rocket component");
        else Set(fuelText, fuel_format, rocketEngine.GetFuel());
        Set(attitude, attitude_format, 0f, 0f, 0f);
        initial_altitude = Altitude(p);
        Set(altitude, altitude_format, initial_altitude);
        SetOptional(100f);
    }

    /// <summary>Refreshes every label with <paramref name="fuel"/> (kg) and the model's Euler <paramref name="angles"/> (degrees).</summary>
    public void SetTextInfo(float fuel, Vector3 angles)
    {
        var ov = Orbivant.Instance();
        if (ov is null || ship is null) return;
        SetTime(ov);
        var p = ship.Transform.Position;
        Set(position, pos_format, p.X, p.Y, p.Z);
        var v = ship.engineRef is null ? Vector3.Zero : ov.GetScaledVelocity(ship);
        Set(velocity, vel_format, v.X, v.Y, v.Z);
        Set(fuelText, fuel_format, fuel);
        Set(attitude, attitude_format, angles.Y, angles.X, angles.Z);
        altitudeNow = Altitude(p);
        Set(altitude, altitude_format, altitudeNow);
        SetOptional(rocketEngine?.GetThrottlePercent() ?? 0f);
    }

    public float GetAltitude() => altitudeNow;

    private float Altitude(Vector3 shipScene)
    {
        var planetScene = planet?.Transform.Position ?? Vector3.Zero;
        return (shipScene - planetScene).Length() - (float)(atmosphere?.heightEarthSurface ?? 0);
    }

    private void SetTime(Orbivant? ov)
    {
        if (time is null || ov is null) return;
        time.Content = string.Format(Inv, time_format, ov.GetTimeWorldSeconds(), ov.GetTimeZoom());
    }

    private void SetOptional(float throttle)
    {
        if (atmosphere is not null) Set(drag, drag_format, (float)atmosphere.accel_last);
        if (earthRocket is not null) Set(accel, accel_format, (float)earthRocket.GetAccel());
        Set(thrust, thrust_format, throttle);
    }

    private static void Set(Text? label, string format, float a)
    {
        if (label is not null) label.Content = string.Format(Inv, format, a);
    }

    private static void Set(Text? label, string format, float a, float b, float c)
    {
        if (label is not null) label.Content = string.Format(Inv, format, a, b, c);
    }
}
