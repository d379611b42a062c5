namespace Mechanics;

/// <summary>
/// One propagation result of the card chain: satellite number, position (Earth radii) and velocity (Earth
/// radii per canonical time unit), and observation values that the propagator leaves at their defaults.
/// </summary>
public sealed class Sgp4Data
{
    public int satNumber;

    /// <summary>Observation values (radians, Earth radii); not computed by the propagator.</summary>
    public double azimuth = 999, elevation = 99, range = 999, rangeRate = -999;

    public Vector3d posn, vel;

    public double radiansToDegrees = 57.29577951308232;

    public Sgp4Data(int satNumber)
    {
        this.satNumber = satNumber;
    }

    public int getSatNumber() => satNumber;
    public void setSatNumber(int v) => satNumber = v;
    public Vector3d getPosn() => posn;
    public void setPosn(Vector3d v) => posn = v;
    public Vector3d getVel() => vel;
    public void setVel(Vector3d v) => vel = v;
    public double getX() => posn.x;
    public void setX(double v) => posn.x = v;
    public double getY() => posn.y;
    public void setY(double v) => posn.y = v;
    public double getZ() => posn.z;
    public void setZ(double v) => posn.z = v;
    public double getXdot() => vel.x;
    public void setXdot(double v) => vel.x = v;
    public double getYdot() => vel.y;
    public void setYdot(double v) => vel.y = v;
    public double getZdot() => vel.z;
    public void setZdot(double v) => vel.z = v;
    public double getAzimuth() => azimuth;
    public void setAzimuth(double v) => azimuth = v;
    public double getElevation() => elevation;
    public void setElevation(double v) => elevation = v;
    public double getRange() => range;
    public void setRange(double v) => range = v;
    public double getRangeRate() => rangeRate;
    public double getAzimuthDegrees() => azimuth * radiansToDegrees;
    public double getElevationDegrees() => elevation * radiansToDegrees;
}
