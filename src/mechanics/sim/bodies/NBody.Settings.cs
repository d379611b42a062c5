using System.Numerics;

namespace Mechanics;

/// <summary>
/// Designer data and engine handle of a simulated body. Main thread.
/// </summary>
public partial class NBody : IComparer<NBody>
{
    /// <summary>Designer initial velocity, in the unit system's velocity unit.</summary>
    public Vector3 vel;

    /// <summary>Designer initial position, in the unit system's length unit.</summary>
    public Vector3 initialPos;

    /// <summary>When the object wakes, <see cref="size"/> is derived from the first child that draws a mesh.</summary>
    public bool automaticParticleCapture = true;

    /// <summary>The engine's handle while the body is registered; null otherwise.</summary>
    public Orbivant.EngineRef? engineRef;

    /// <summary>Turn the object with its direction of motion at every placement.</summary>
    public bool rotateFrame;

    /// <summary>Number of centres above the body, counted by <see cref="CalcOrbitDepth"/>.</summary>
    public int orbitDepth;

    /// <summary>A reference held for other code; the simulation neither reads nor writes it.</summary>
    public object? opaqueData { get; set; }

    /// <summary>The velocity of the previous placement, for <see cref="rotateFrame"/> (physics units).</summary>
    public Vector3 lastVelocity;

    protected override void Wake()
    {
        if (automaticParticleCapture) size = CalculateSize();
        lastVelocity = Vector3.Zero;
    }

    /// <summary>Half the x scale of the first direct child that draws a mesh; 1 when none does.</summary>
    public float CalculateSize()
    {
        foreach (var child in Transform.Children)
        {
            if (DrawsMesh(child.SceneObject)) return child.LocalScale.X / 2f;
        }
        return 1f;
    }

    public int GetOrbitDepth() => orbitDepth;

    /// <summary>Orders bodies by ascending orbit depth, so that centres register before their satellites.</summary>
    public int Compare(NBody? x, NBody? y)
    {
        int dx = x?.orbitDepth ?? 0;
        int dy = y?.orbitDepth ?? 0;
        return dx < dy ? -1 : dx > dy ? 1 : 0;
    }
}
