namespace Platform;

/// <summary>Where a particle system's particles live.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>In the object's local space: they move, turn and scale with it.</summary>
    Local,

    /// <summary>In world space: once emitted they are left behind as the object moves (smoke, exhaust).</summary>
    World,
}

/// <summary>Where new particles appear and which way they go, in the object's local space.</summary>
public enum ParticleShape
{
    /// <summary>At the object's position, in any direction.</summary>
    Point,

    /// <summary>Inside a sphere of the shape radius, outwards from its centre.</summary>
    Sphere,

    /// <summary>From a disc of the shape radius across the local z axis, along +z, spreading outwards up to the
    /// shape angle at the disc's rim (or within that angle everywhere for a radius of 0).</summary>
    Cone,
}
