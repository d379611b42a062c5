namespace Platform;

public sealed partial class PhysicsWorld
{
    private readonly List<Component> receivers = new();
    private readonly List<(FixedJoint Joint, float Limit)> brokenJoints = new();

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>Sends this step's events: joint breaks, then pairs in the order of their colliders' ids, each to
    /// the first collider's side and then the second's. Callbacks may add or destroy anything; what they destroy
    /// or deactivate gets no further events.</summary>
    private void DeliverEvents()
    {
        long step = StepCount;
        for (int i = 0; i < brokenJoints.Count; i++)
        {
            var (j, limit) = brokenJoints[i];
            if (j.IsDestroyed) continue;
            Collect(j.SceneObject, null, 6);
            argLimit = limit;
            foreach (var r in receivers) Call(r, CallOf(6));
            SceneObject.Destroy(j);
        }
        brokenJoints.Clear();
        if (!pairOrderSorted)
        {
            pairOrder.Sort(static (x, y) => ContactPair.Key(x.A, x.B).CompareTo(ContactPair.Key(y.A, y.B)));
            pairOrderSorted = true;
        }
        deliveries.Clear();
        foreach (var p in pairOrder)
        {
            var phase = p.SeenStep != step ? Phase.Exit : p.Entered ? Phase.Stay : Phase.Enter;
            p.Entered = true;
            deliveries.Add((p, phase));
        }
        for (int i = pairOrder.Count - 1; i >= 0; i--)
        {
            var p = pairOrder[i];
            if (p.SeenStep == step) continue;
            pairs.Remove(ContactPair.Key(p.A, p.B));
            pairOrder.RemoveAt(i);
            ClearContacts(p);
        }
        foreach (var (p, phase) in deliveries) Send(p, phase);
        foreach (var (p, phase) in deliveries)
        {
            if (phase == Phase.Exit && !p.Exposed) spentPairs.Push(p);
        }
        deliveries.Clear();
    }

    private readonly List<(ContactPair Pair, Phase Phase)> deliveries = new();
    private Collider? argCollider;
    private Collision? argCollision;
    private float argLimit;
    private Action<Component>?[]? calls;

    private Action<Component> CallOf(int index)
    {
        calls ??= new Action<Component>?[]
        {
            x => x.OnTriggerEnter(argCollider!),
            x => x.OnTriggerStay(argCollider!),
            x => x.OnTriggerExit(argCollider!),
            x => x.OnCollisionEnter(argCollision!),
            x => x.OnCollisionStay(argCollision!),
            x => x.OnCollisionExit(argCollision!),
            x => x.OnJointBreak(argLimit),
        };
        return calls[index]!;
    }

    private void Send(ContactPair p, Phase phase)
    {
        // Most touching pairs, a craft's stacked parts, have no component that takes the event: nothing to fill or call.
        int index = (p.Trigger ? 0 : 3) + (int)phase;
        long epoch = PhysicsCallbacks.HandlersEpoch;
        if (p.HandlersEpoch != epoch)
        {
            p.Handlers = HandlersOf(p.A) | HandlersOf(p.B);
            p.HandlersEpoch = epoch;
        }
        if ((p.Handlers & (1 << index)) == 0) return;
        if (p.Trigger)
        {
            SendTrigger(p.A, p.B, phase);
            SendTrigger(p.B, p.A, phase);
            return;
        }
        p.Exposed = true;
        Fill(p.ForA, p.A, p.B);
        Fill(p.ForB, p.B, p.A);
        SendCollision(p.A, p.ForA, phase);
        SendCollision(p.B, p.ForB, phase);
    }

    private void SendTrigger(Collider self, Collider other, Phase phase)
    {
        if (!Live(self) || !Live(other)) return;
        Collect(self.SceneObject, self.state.Attached, (int)phase);
        var call = CallOf((int)phase);
        foreach (var r in receivers)
        {
            argCollider = other;
            Call(r, call);
        }
    }

    private void SendCollision(Collider self, Collision c, Phase phase)
    {
        if (!Live(self) || !Live(c.Collider)) return;
        Collect(self.SceneObject, self.state.Attached, 3 + (int)phase);
        var call = CallOf(3 + (int)phase);
        foreach (var r in receivers)
        {
            argCollision = c;
            Call(r, call);
        }
    }

    private static void Fill(Collision c, Collider self, Collider other)
    {
        c.Collider = other;
        c.RigidBody = other.state.Attached;
        c.ThisCollider = self;
        c.ThisBody = self.state.Attached;
        var at = c.contacts.Count > 0 ? c.contacts[0].Point : self.Transform.Position;
        c.RelativeVelocity = PreVelocity(other, at) - PreVelocity(self, at);
    }

    private static System.Numerics.Vector3 PreVelocity(Collider c, System.Numerics.Vector3 at) =>
        c.state.Attached?.state.Group is { Kinematic: false } g ? g.PrePointVelocity(at) : default;

    /// <summary>The callbacks that the components of the collider's object and of its body's object may take.</summary>
    private static int HandlersOf(Collider c) =>
        c.SceneObject.PhysicsHandlers | (c.state.Attached is { } b ? b.SceneObject.PhysicsHandlers : 0);

    private static bool Live(Collider c) => c.state.Registered && !c.IsDestroyed && c.SceneObject.ActiveInHierarchy;

    /// <summary>The enabled components of the collider's object and, when it is another object, of its body's
    /// object, that handle callback <paramref name="callback"/> (an index of <see cref="CallOf"/>): a craft's
    /// touching parts have a stay every step, and most of their components ignore it.</summary>
    private void Collect(SceneObject own, RigidBody? body, int callback)
    {
        receivers.Clear();
        int bit = 1 << callback;
        if ((own.PhysicsHandlers & bit) != 0)
        {
            foreach (var c in own.ComponentList)
            {
                if (c.IsActiveAndEnabled && PhysicsCallbacks.Handles(c, callback)) receivers.Add(c);
            }
        }
        if (body is null || body.SceneObject == own || (body.SceneObject.PhysicsHandlers & bit) == 0) return;
        foreach (var c in body.SceneObject.ComponentList)
        {
            if (c.IsActiveAndEnabled && PhysicsCallbacks.Handles(c, callback)) receivers.Add(c);
        }
    }

    private void Call(Component c, Action<Component> callback)
    {
        if (c.IsActiveAndEnabled) runtime.Guard(c, callback);
    }
}
