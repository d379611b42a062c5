using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Holds this object (a camera boom) on the centre of mass of <see cref="bodies"/>, after they moved each frame, so
/// that a drifting system stays in the middle of the view while the world is re-centred under it. Main thread.
/// </summary>
public sealed class FollowCentreOfMass : Component
{
    /// <summary>The bodies whose centre of mass is followed; their designer masses weigh them.</summary>
    public NBody[] bodies = [];

    protected override void LateFrame()
    {
        var sum = Vector3.Zero;
        float mass = 0f;
        foreach (var b in bodies)
        {
            if (b.IsDestroyed) continue;
            sum += b.mass * b.Transform.Position;
            mass += b.mass;
        }
        if (mass > 0f) Transform.Position = sum / mass;
    }
}
