using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Platform;

/// <summary>Two colliders that touch or overlap, tracked from step to step so that each side gets one enter,
/// a stay in every later step and one exit. <see cref="A"/> has the lower id.</summary>
internal sealed class ContactPair
{
    public ContactPair(Collider a, Collider b, bool trigger)
    {
        A = a;
        B = b;
        Trigger = trigger;
    }

    public Collider A { get; private set; }

    public Collider B { get; private set; }

    /// <summary>Its <see cref="ForA"/> and <see cref="ForB"/> went to collision callbacks, which may keep them:
    /// such a pair is never reused for another.</summary>
    public bool Exposed;

    /// <summary>Makes an ended pair, whose views no callback saw, the new pair of <paramref name="a"/> and <paramref name="b"/>.</summary>
    public ContactPair Reuse(Collider a, Collider b, bool trigger)
    {
        A = a;
        B = b;
        Trigger = trigger;
        Swept = false;
        Cluster = null;
        HandlersEpoch = -1;
        TestedA = null;
        TestedB = null;
        SeenStep = 0;
        Entered = false;
        ForA.contacts.Clear();
        ForB.contacts.Clear();
        return this;
    }

    /// <summary>One of them is a trigger: overlap events, no contacts.</summary>
    public bool Trigger { get; set; }

    /// <summary>Found by our own overlap pass (triggers, and pairs of which neither side is dynamic), not by the engine.</summary>
    public bool Swept { get; set; }

    public long SeenStep;

    /// <summary>The callbacks the objects of its two sides can take, as of <see cref="PhysicsCallbacks.HandlersEpoch"/>
    /// <see cref="HandlersEpoch"/>.</summary>
    public int Handlers;
    public long HandlersEpoch = -1;

    /// <summary>Both sides sleep in this cluster: the pair is seen at every step, its contacts carried with the anchor.</summary>
    public ReachCluster? Cluster;

    /// <summary>The engine bodies of <see cref="A"/> and <see cref="B"/> when our overlap test last ran, B's pose in
    /// A's frame then, and A's pose when the contacts were last placed: two sides that have moved as one since
    /// keep the test's result.</summary>
    public JBody? TestedA, TestedB;
    public Vector3 TestedOffset;
    public Quaternion TestedTurn;
    public Vector3 ContactsAt;
    public Quaternion ContactsTurn;

    public bool Entered;

    /// <summary>The two sides' views, reused for every event of the pair.</summary>
    public readonly Collision ForA = new();
    public readonly Collision ForB = new();

    public static long Key(Collider a, Collider b)
    {
        int x = a.state.Id, y = b.state.Id;
        return x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;
    }
}
