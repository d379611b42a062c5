/*
 * Keeps the scene's tag strings as compile-time constants, which lets them serve as switch and
 * pattern cases, as in CompatibilityRules. The same strings drive lookups by FindWithTag, so a
 * changed value has to change in the scene content too.
 */
namespace Game;

/// <summary>The tags the game's code looks up; scene content must use exactly these.</summary>
public static class Tags
{
    public const string SpaceRocket = "spacerocket";
    public const string BuildArea = "build_area";
    /// <summary>
    /// BuildRocket finds this object by its name "LifeCycle" instead, so name and tag both matter.
    /// </summary>
    public const string LifeCycle = "lifecycle";
    public const string MainCamera = "MainCamera";
    public const string HandleRocket = "handleRocket";
    public const string PlanetChild = "planetChild";
    /// <summary>
    /// finishBuild accepts only a stack with this tag at the bottom and Nose at the top.
    /// </summary>
    public const string Engine = "engine";
    public const string Fuel = "fuel";
    /// <summary>
    /// The same-size rules test this tag, while the step down to a smaller size tests the
    /// RocketPart connection flag.
    /// </summary>
    public const string Connection = "connection";
    public const string Nose = "nose";
    public const string Cargo = "cargo";
    public const string CargoControlled = "cargo_controlled";
    public const string Satellite = "satellite";
    public const string SpaceStationPart = "space_station_part";
    public const string SpaceObject = "spaceobject";
    public const string Clouds = "clouds";
    public const string EngineParticleEffect = "engineParticleEffect";
    /// <summary>
    /// The value is spelled differently from the constant's name; lookups compare the value.
    /// </summary>
    public const string EnvironmentSounds = "enviromentSounds";
    public const string SoundEffect = "soundeffect";
    public const string UiToolbar = "ui_toolbar";
    public const string UiTimer = "ui_timer";
    public const string UiRocketControl = "ui_rocket_control";
    public const string UiControlCenter = "ui_control_center";
    public const string UiBuildArea = "ui_build_area";
    public const string SettingsCanvas = "settings_canvas";
    public const string CameraControlCenter = "camera_control_center";
    public const string CameraBuildArea = "camera_build_area";
    public const string UiPower = "ui_power";
    public const string UiAltitude = "ui_altitude";
    public const string UiFuel = "ui_fuel";
    public const string UiHealth = "ui_health";
    public const string UiTempColor = "ui_temp_color";
    public const string UiRollRocket = "ui_roll_rocket";
    public const string UiRollIndicator = "ui_roll_indicator";
    public const string UiSpeed = "ui_speed";
}
