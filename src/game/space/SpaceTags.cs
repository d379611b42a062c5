namespace Game;

/// <summary>The tags of the space scene that the code looks up, besides the shared ones in <see cref="Tags"/>.</summary>
public static class SpaceTags
{
    /// <summary>A planet or moon root, with an <c>NBody</c>.</summary>
    public const string Planet = "planet";

    /// <summary>A docking port of a station part.</summary>
    public const string StationSensor = "space_station_sensor";

    /// <summary>Map icons of satellites, stations and other craft.</summary>
    public const string SatelliteIcon = "sat";
    public const string StationIcon = "iss";
    public const string RocketIcon = "roc";
}
