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

    public Collider A { get; }

    public Collider B { get; }

    /// <summary>One of them is a trigger: overlap events, no contacts.</summary>
    public bool Trigger { get; set; }

    /// <summary>Found by our own overlap pass (triggers, and pairs of which neither side is dynamic), not by the engine.</summary>
    public bool Swept { get; set; }

    public long SeenStep;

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
