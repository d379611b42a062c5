using System.Numerics;
using Platform;

namespace Game;

/// <summary>The radio telescopes by the pad turn slowly, except while the build-area camera is active.</summary>
public sealed class ObjectsInEarth : Component
{
    public Transform[] radioTelecope = [];

    /// <summary>Degrees per second.</summary>
    public float rotation_speed = 10f;

    public LifeCycle? lifecycle;
    public SceneObject? sun;

    protected override void Start()
    {
        lifecycle = SceneObject.FindWithTag(Tags.LifeCycle)?.GetComponent<LifeCycle>();
        sun = SceneObject.Find("Sun");
    }

    protected override void Frame()
    {
        if (lifecycle is { cameraInBuldingArea: true }) return;
        var turn = Rotations.AngleAxis(rotation_speed * Time.Delta, Vector3.UnitY);
        foreach (var t in radioTelecope) t.LocalRotation = t.LocalRotation * turn;
    }
}
