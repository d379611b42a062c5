namespace Mechanics;

/// <summary>Factories of <see cref="ISatelliteOrbitBridge"/>, installed by the satellite code at start-up.</summary>
public static class SatelliteBridges
{
    /// <summary>A record read from an element set: (name, line 1, line 2).</summary>
    public static Func<string, string, string, ISatelliteOrbitBridge>? FromElementSet { get; set; }

    /// <summary>A record built from an orbit's elements with the engine's current time as epoch: (name, orbit).</summary>
    public static Func<string, OrbitUniversal, ISatelliteOrbitBridge>? FromOrbit { get; set; }

    /// <summary>Text of a propagation status.</summary>
    public static string ErrString(int status) => status switch
    {
        1 => "Error Reading / Ini Data",
        2 => "Error in Sat Prop",
        3 => "OV Start date before satellite TLE date",
        _ => "ok",
    };
}
