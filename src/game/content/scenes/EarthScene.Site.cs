using System.Numerics;
using Platform;

namespace Game;

public static partial class EarthScene
{
    /// <summary>Floor of the assembly hall: the first part's centre (-37.26) less half an engine's height.</summary>
    private const float HallFloor = -37.57f;

    /// <summary>The pad, tower, buildings, trees, telescopes and, underground, the assembly hall.</summary>
    private static void BuildSite(SiteSet art)
    {
        // The pad stands on the ground (its top at 0), so that a rocket held on the pad stands on its table.
        Art("Pad", art.Pad, Vector3.Zero, casts: false);
        Art("Tower", art.Tower, new Vector3(6f, -0.5f, 0f));
        Art("Service Mast", art.Mast, new Vector3(-6f, -0.5f, 0f));
        Art("Hangar", art.Hangar, new Vector3(-44f, -0.5f, -40f));
        Art("Control Building", art.ControlBuilding, new Vector3(38f, -0.5f, -32f));
        Art("Assembly Hall", art.Hall, new Vector3(0f, HallFloor, 0f), casts: false, receives: false);
        Art("Trees", art.Trees, Vector3.Zero);
        var telescopes = new Transform[2];
        for (int i = 0; i < telescopes.Length; i++)
        {
            var dish = new SceneObject("Radio Telescope " + i);
            dish.Transform.Position = new Vector3(-70f + 140f * i, -0.5f, -90f);
            Art("Dish", art.Dish, Vector3.Zero, dish.Transform);
            telescopes[i] = dish.Transform;
        }
        new SceneObject("Objects In Earth").AddComponent<ObjectsInEarth>(o => o.radioTelecope = telescopes);
    }

    /// <summary>The far side of the bay: two ridges of hills standing in the sea, the nearer greener.</summary>
    private static void BuildCoast(SiteSet art)
    {
        Art("Far Coast", art.FarCoast, new Vector3(150f, -0.6f, -1500f), casts: false, receives: false);
        Art("Farther Coast", art.FartherCoast, new Vector3(-400f, -0.6f, -2700f), casts: false, receives: false);
    }
}
