using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// Spawns clouds and star fields above (or, falling, below) the camera rig it sits on, by height band; at
/// most one such object lives at a time. Per frame, main thread.
/// </summary>
public sealed class SkySpawnSystem : Component
{
    public float currentHeight;
    public float lastHeight;
    public bool isFalling;

    /// <summary>Vertical offset of a new sky object, units; negative while falling.</summary>
    public float beforeDistance = 20f;

    public string[] clouds = ["Earth Templates/clouds_v1", "Earth Templates/clouds_v2", "Earth Templates/clouds_v3"];
    public string[] stars_lvl1 = ["Earth Templates/stars_lvl1", "Earth Templates/stars_lvl1_1", "Earth Templates/stars_lvl1_2"];
    public string stars_lvl2 = "Earth Templates/stars_lvl2";
    public string stars_lvl3 = "Earth Templates/stars_lvl3";

    /// <summary>The one conditional sky object alive, or null.</summary>
    public SceneObject? skyObject;

    /// <summary>The last unconditional one.</summary>
    public SceneObject? skyObjectNoCondition;

    public Rocket? spaceRocket;

    protected override void Start()
    {
        spaceRocket = SceneObject.FindWithTag(Tags.SpaceRocket)?.GetComponent<Rocket>();
        skyObject = Spawn(Pick(clouds), 10f, 21f);
        if (Rand.Range(0, 3) == 0) skyObjectNoCondition = Spawn(stars_lvl1[0], 10f, 21f);
        lastHeight = Transform.Position.Y;
    }

    protected override void Frame()
    {
        if (spaceRocket is null || spaceRocket.IsDestroyed || spaceRocket.inBuldingArea) return;
        currentHeight = Transform.Position.Y;
        isFalling = currentHeight < lastHeight;
        beforeDistance = isFalling ? -MathF.Abs(beforeDistance) : MathF.Abs(beforeDistance);
        lastHeight = currentHeight;
        if (skyObject is not null && !skyObject.IsDestroyed) return;
        float h = currentHeight;
        if (h < 30f) skyObject = Spawn(Pick(clouds), beforeDistance, 21f);
        else if (h > 30f && h < 200f) skyObject = Spawn(Pick(clouds), beforeDistance, 50f);
        else if (h > 200f && h < 500f) skyObject = Spawn(Pick(clouds), beforeDistance, 100f);
        else if (h > 500f && h < 700f) skyObject = Spawn(Pick(stars_lvl1), beforeDistance, 21f);
        else if (h > 700f && h < 900f) skyObject = Spawn(stars_lvl2, beforeDistance, 21f);
        else if (h > 900f) skyObject = Spawn(stars_lvl3, 60f, 90f);
    }

    private static string Pick(string[] paths) => paths[Rand.Range(0, paths.Length)];

    private SceneObject? Spawn(string path, float offset, float distance)
    {
        var template = Runtime.LoadTemplate(path);
        if (template is null) return null;
        var p = Transform.Position;
        var copy = SceneObject.Instantiate(template, new Vector3(p.X, p.Y + offset, p.Z + 0.1f), Quaternion.Identity);
        var sky = copy.GetComponent<SkyObject>();
        if (sky is not null) sky.distance = distance;
        return copy;
    }
}
