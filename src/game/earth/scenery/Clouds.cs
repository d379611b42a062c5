using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// The cloud layer the rocket flies through: at (0, 60, 0) on the pad; once the rocket is more than
/// <see cref="triggerDistance"/> away (and the layer below 3000) it jumps ahead of the rocket along its
/// course, flipped at random. Per frame, main thread.
/// </summary>
public sealed class Clouds : Component, IResettableClouds
{
    /// <summary>The layer registered at start.</summary>
    public static Clouds? instance;

    /// <summary>Height above which the layer stays where it is, units.</summary>
    public const float Ceiling = 3000f;

    public Rocket? rocket;

    /// <summary>Distance from the rocket beyond which the layer moves ahead, units.</summary>
    public float triggerDistance = 100f;

    public float spawnDistance = 1f;

    public static Clouds? getInstance() => instance;

    protected override void Start()
    {
        instance = this;
        rocket ??= SceneObject.FindWithTag(Tags.SpaceRocket)?.GetComponent<Rocket>();
        resetClouds();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void resetClouds()
    {
        Transform.Position = new Vector3(0f, 60f, 0f);
        Flip();
    }

    protected override void Frame()
    {
        if (rocket is null || rocket.IsDestroyed) return;
        if (Vector3.Distance(rocket.Transform.Position, Transform.Position) <= triggerDistance || Transform.Position.Y >= Ceiling) return;
        var d = rocket.direction;
        var unit = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.UnitY;
        Transform.Position = d + unit * triggerDistance;
        Flip();
    }

    private void Flip() => Transform.Rotation = Rotations.AngleAxis(Rand.Range(0, 2) * 180f, Vector3.UnitZ);
}
