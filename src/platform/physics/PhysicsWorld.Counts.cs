namespace Platform;

public sealed partial class PhysicsWorld
{
    /// <summary>Registered rigid bodies (enabled, on active objects). Main thread.</summary>
    public int BodyCount => bodies.Count;

    /// <summary>Registered colliders (enabled, on active objects). Main thread.</summary>
    public int ColliderCount => colliders.Count;

    /// <summary>Registered fixed joints. Main thread.</summary>
    public int JointCount => joints.Count;

    /// <summary>Compounds parked out of the engine's tree after the last step: nothing that did not move with
    /// them could reach them. Main thread.</summary>
    public int ParkedCount
    {
        get
        {
            int n = 0;
            foreach (var g in groups)
            {
                if (g.Parked) n++;
            }
            return n;
        }
    }

    /// <summary>Compounds (engine bodies of rigid bodies joined by fixed joints). Main thread.</summary>
    public int CompoundCount => groups.Count;
}
