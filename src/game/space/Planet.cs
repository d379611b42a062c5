using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// A planet's model (child 0 of a [planet] root): spins its surface and carries decorative moons around it.
/// Angles in degrees per second of game time; turns in the fixed step. Main thread.
/// </summary>
public sealed class Planet : Component
{
    /// <summary>Decorative moons; empty in the game's scene.</summary>
    public SceneObject[] moon = [];

    /// <summary>Start distance of each moon, units; one per moon.</summary>
    public float[] moon_distances = [];

    /// <summary>The surface model, child 0, found at start.</summary>
    public SceneObject? surface;

    /// <summary>Axis of the surface spin.</summary>
    public Vector3 rotateWay = Vector3.UnitY;

    /// <summary>Axis of the moons' revolution.</summary>
    public Vector3 rotateWay_Moons = Vector3.UnitY;

    /// <summary>Surface spin, degrees per second.</summary>
    public float rotation_speed;

    /// <summary>Revolution of each moon, degrees per second; one per moon.</summary>
    public float[] rotation_speed_moon = [];

    /// <summary>Looked for on "SolarSystem", which the scene does not hold; nothing reads it.</summary>
    public MySolarSystem? solarSystem;

    protected override void Start()
    {
        solarSystem = SceneObject.Find("SolarSystem")?.GetComponent<MySolarSystem>();
        initializeMoons(moon, moon_distances);
        surface = Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject : null;
    }

    /// <summary>Places moon i at the world position (distances[i], 0, 0).</summary>
    public void initializeMoons(SceneObject[] moons, float[] distances)
    {
        for (int i = 0; i < moons.Length && i < distances.Length; i++) moons[i].Transform.Position = new Vector3(distances[i], 0f, 0f);
    }

    protected override void FixedStep()
    {
        rotateSurface();
        rotateMoons(moon);
    }

    public void rotateSurface()
    {
        if (surface is null) return;
        surface.Transform.RotateAround(surface.Transform.Position, rotateWay, rotation_speed * Time.FixedDelta);
    }

    public void rotateMoons(SceneObject[] moons)
    {
        for (int i = 0; i < moons.Length && i < rotation_speed_moon.Length; i++)
        {
            moons[i].Transform.RotateAround(Transform.Position, rotateWay_Moons, rotation_speed_moon[i] * Time.FixedDelta);
        }
    }
}
