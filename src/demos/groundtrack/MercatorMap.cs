using System.Numerics;
using Platform;

namespace Demos;

/// <summary>
/// A Mercator map of the rotating planet on a rectangle in the scene: <see cref="Project"/> takes a position about
/// the planet and a physics time to the map point of the ground below it. Latitudes are measured from the
/// planet's equator about its <see cref="PlanetRotation.axis"/>, and beyond ±85° they are drawn at ±85°. The map
/// is conformal only when <see cref="height"/> equals <see cref="width"/>. Main thread.
/// </summary>
public sealed class MercatorMap : Component
{
    /// <summary>85° in radians, single precision.</summary>
    public const float LAT_LIMIT = 1.483529806137085f;

    /// <summary>2π in single precision.</summary>
    public const float TWO_PI = 6.2831854820251465f;

    /// <summary>Map width in scene units: 360° of longitude.</summary>
    public float width = 100f;

    /// <summary>Map height in scene units.</summary>
    public float height = 50f;

    /// <summary>Longitude offset added before the rotation is removed, radians; π puts longitude 0 in the middle.</summary>
    public float longitudeOffsetRadians = 3.1415927f;

    /// <summary>Scene direction of increasing longitude.</summary>
    public Vector3 mapXDirection = Vector3.UnitX;

    /// <summary>Scene direction of the map's second axis, toward increasing angle from <see cref="PlanetRotation.axis"/>.</summary>
    public Vector3 mapYDirection = Vector3.UnitZ;

    /// <summary>The rotating planet.</summary>
    public PlanetRotation? planetRotation;

    /// <summary>The corner where both map coordinates are 0; set at start.</summary>
    public Vector3 origin;

    /// <summary>The direction of longitude 90°: axis × longitude reference; set at start.</summary>
    public Vector3 relativeYaxis;

    /// <summary>Unit normal of the map, normalized(x direction × y direction); set when the map wakes, so that paths read it at their start.</summary>
    public Vector3 mapNormal;

    /// <summary>The planet's rotation rate, radians per physics time unit, copied at start.</summary>
    public float omega;

    private Vector3 axis = Vector3.UnitZ, longitudeReference = Vector3.UnitX;

    protected override void Wake()
    {
        var n = Vector3.Cross(mapXDirection, mapYDirection);
        mapNormal = n.Length() > 1e-5f ? Vector3.Normalize(n) : Vector3.Zero;
    }

    protected override void Start()
    {
        origin = Transform.Position - mapXDirection * (width / 2f) - mapYDirection * (height / 2f);
        if (planetRotation is null) return;
        axis = planetRotation.GetAxis();
        longitudeReference = planetRotation.GetLongitudeReference();
        relativeYaxis = Vector3.Cross(axis, longitudeReference);
        omega = planetRotation.GetOmega();
    }

    /// <summary>
    /// The scene point on the map below <paramref name="orbitPosition"/> (physics units, relative to the planet at
    /// the origin) at physics time <paramref name="time"/>.
    /// </summary>
    public Vector3 Project(Vector3 orbitPosition, float time)
    {
        var n = orbitPosition.Length() > 1e-5f ? Vector3.Normalize(orbitPosition) : Vector3.Zero;
        float c = Vector3.Dot(n, axis);
        float colatitude = MathF.Acos(Math.Clamp(c, -1f, 1f));
        var q = n - c * axis;
        float longitude = MathF.Atan2(Vector3.Dot(q, relativeYaxis), Vector3.Dot(q, longitudeReference));
        float lambda = (longitude + longitudeOffsetRadians - omega * time) % TWO_PI;
        if (lambda < 0f) lambda += TWO_PI;
        else if (lambda > TWO_PI) lambda -= TWO_PI;
        float phi = MathF.PI / 2f - colatitude;
        float yPrime = phi < -LAT_LIMIT
            ? MathF.Log(MathF.Tan(1.527163f))
            : MathF.Log(MathF.Tan(MathF.PI / 4f - Math.Min(phi, LAT_LIMIT) / 2f));
        float x = width * lambda / TWO_PI;
        float y = height / 2f + height / TWO_PI * yPrime;
        return origin + x * mapXDirection + y * mapYDirection;
    }

    public float GetMapWrapDistance() => Math.Min(width / 2f, height / 2f);

    public Vector3 GetMapNormal() => mapNormal;
}
