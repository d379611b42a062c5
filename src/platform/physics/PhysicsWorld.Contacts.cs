using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Platform;

public sealed partial class PhysicsWorld
{
    private readonly Dictionary<long, ContactPair> pairs = new();
    private readonly List<ContactPair> pairOrder = new();
    private readonly List<IDynamicTreeProxy> candidates = new();

    /// <summary>Ended pairs kept for new ones, so that overlaps that come and go allocate nothing.</summary>
    private readonly Stack<ContactPair> spentPairs = new();
    private bool pairOrderSorted = true;

    /// <summary>Marks every pair that touches after this step: engine contacts of solid pairs with a dynamic
    /// side, and our own overlap tests for triggers and for pairs of kinematic and fixed colliders.</summary>
    private void DetectContacts()
    {
        long step = StepCount;
        foreach (var g in awakeGroups)
        {
            if (g.Kinematic) continue;
            foreach (var arbiter in g.Body.Contacts)
            {
                // An arbiter between two dynamic compounds is listed by both; read it once.
                var other = arbiter.Body1 == g.Body ? arbiter.Body2 : arbiter.Body1;
                if (other.Tag is BodyGroup { Kinematic: false } && arbiter.Body1 != g.Body) continue;
                ReadArbiter(arbiter, step);
            }
        }
        // Overlaps that nothing moved keep their state, and so do those whose two sides moved as one, as the
        // parts of a craft do: their contacts move with them. Sides that drifted were found to move as one
        // with all they could reach before the step.
        foreach (var p in pairOrder)
        {
            if (p.Cluster is { } k)
            {
                CarryClusterPair(p, k, step);
                continue;
            }
            if (!p.Swept || !IsSwept(p.A, p.B) || !LayersMeet(p.A, p.B)) continue;
            if (!Moving(p.A) && !Moving(p.B))
            {
                if (p.A.state.Drifted || p.B.state.Drifted) CarryContacts(p, step);
                else p.SeenStep = step;
            }
            else if (p.SeenStep == step - 1 && MovedAsOne(p)) CarryContacts(p, step);
        }
        foreach (var c in awakeColliders)
        {
            if (!Moving(c) || !CanPair(c)) continue;
            foreach (var s in c.state.Shapes) Sweep(c, s, step);
            c.state.SweptStep = step;
        }
        foreach (var c in awakeColliders) c.state.Moved = c.state.Drifted = false;
    }

    /// <summary>The engine keeps a contact slot's bit in the low four bits while the contact is valid and in the
    /// next four while the last solve used it. A contact can act and break in the same step: a bounce, or a fast
    /// body that the engine's continuous detection stops short of the surface (it closes only part of the gap per
    /// step, so such a landing never becomes a valid contact). Either way the bodies met.</summary>
    private static uint Touching(uint usage) => (usage | (usage >> 4)) & ContactData.MaskContactAll;

    private unsafe void ReadArbiter(Arbiter arbiter, long step)
    {
        ref var data = ref arbiter.Handle.Data;
        uint used = Touching(data.UsageMask);
        if (used == 0) return;
        var ia = InfoOf(data.Key.Key1);
        var ib = InfoOf(data.Key.Key2);
        if (ia is null || ib is null || ia.Collider == ib.Collider || !LayersMeet(ia.Collider, ib.Collider)) return;
        var pair = Touch(ia.Collider, ib.Collider, false, step);
        pair.Swept = false;
        var origin = arbiter.Body1.Position.ToV();
        AddContact(ref data.Contact0, used & ContactData.MaskContact0, origin, ia.Collider, pair);
        AddContact(ref data.Contact1, used & ContactData.MaskContact1, origin, ia.Collider, pair);
        AddContact(ref data.Contact2, used & ContactData.MaskContact2, origin, ia.Collider, pair);
        AddContact(ref data.Contact3, used & ContactData.MaskContact3, origin, ia.Collider, pair);
    }

    private static void AddContact(ref ContactData.Contact c, uint used, Vector3 origin, Collider first, ContactPair pair)
    {
        if (used == 0) return;
        var point = origin + c.RelativePosition1.ToV();
        var n = c.Normal.ToV();
        // The engine's normal pushes the second shape along it and the first against it.
        bool firstIsA = first == pair.A;
        pair.ForA.contacts.Add(new ContactPoint(point, firstIsA ? -n : n, 0f));
        pair.ForB.contacts.Add(new ContactPoint(point, firstIsA ? n : -n, 0f));
    }

    /// <summary>Our own overlap test of one shape against everything its box meets.</summary>
    private void Sweep(Collider c, ShapeInfo s, long step)
    {
        candidates.Clear();
        var box = s.Shape.WorldBoundingBox;
        world.DynamicTree.Query(candidates, box);
        foreach (var proxy in candidates)
        {
            if (proxy is not RigidBodyShape other || other == s.Shape) continue;
            // Shapes of one engine body are one compound, and the tree's enlarged boxes only bound the search:
            // shapes whose own world boxes are apart cannot overlap.
            if (other.RigidBody == s.Shape.RigidBody) continue;
            var otherBox = other.WorldBoundingBox;
            if (Jitter2.LinearMath.JBoundingBox.Disjoint(box, otherBox)) continue;
            var io = InfoOf(other);
            // Every shape pair of two colliders whose boxes meet was tested when the other one swept.
            if (io is null || io.Collider == c || io.Collider.state.SweptStep == step || !IsSwept(c, io.Collider)) continue;
            if (SameGroup(c, io.Collider) || !LayersMeet(c, io.Collider)) continue;
            var key = ContactPair.Key(c, io.Collider);
            if (pairs.TryGetValue(key, out var known) && known.SeenStep == step) continue;
            bool trigger = c.IsTrigger || io.Collider.IsTrigger;
            if (!Overlaps(s.Shape, other, !trigger, out var point, out var normal, out var depth)) continue;
            var pair = Touch(c, io.Collider, trigger, step);
            pair.Swept = true;
            RecordTestedPose(pair);
            if (!trigger)
            {
                // The normal runs from s towards other.
                bool cIsA = c == pair.A;
                pair.ForA.contacts.Add(new ContactPoint(point, cIsA ? -normal : normal, -depth));
                pair.ForB.contacts.Add(new ContactPoint(point, cIsA ? normal : -normal, -depth));
            }
        }
    }

    /// <summary>Largest change of B's offset in A's frame (world units) and of its turn (quaternion components,
    /// about twice the angle in radians) that still counts as the same relative pose: a rigid move of both
    /// recomputes their poses with rounding of this order, a real change is far larger.</summary>
    private const float SameOffset = 1e-4f, SameTurn = 1e-5f;

    private static (Vector3 Offset, Quaternion Turn) Relative(Jitter2.Dynamics.RigidBody a, Jitter2.Dynamics.RigidBody b)
    {
        var qa = a.Orientation.ToQ();
        var inv = Quaternion.Conjugate(qa);
        return (inv.Rotate((b.Position - a.Position).ToV()), Quaternion.Normalize(inv * b.Orientation.ToQ()));
    }

    private static void RecordTestedPose(ContactPair p)
    {
        var ha = p.A.state.Host;
        var hb = p.B.state.Host;
        p.TestedA = ha;
        p.TestedB = hb;
        if (ha is null || hb is null) return;
        (p.TestedOffset, p.TestedTurn) = Relative(ha, hb);
        p.ContactsAt = ha.Position.ToV();
        p.ContactsTurn = ha.Orientation.ToQ();
    }

    /// <summary>Both sides are on the engine bodies they were tested on, in the same pose relative to each other.</summary>
    private static bool MovedAsOne(ContactPair p)
    {
        var ha = p.A.state.Host;
        var hb = p.B.state.Host;
        if (ha is null || hb is null || ha != p.TestedA || hb != p.TestedB) return false;
        if (ha.World is null || hb.World is null) return false;
        var (offset, turn) = Relative(ha, hb);
        if (Vector3.DistanceSquared(offset, p.TestedOffset) > SameOffset * SameOffset) return false;
        var dq = new Vector4(turn.X, turn.Y, turn.Z, turn.W) - new Vector4(p.TestedTurn.X, p.TestedTurn.Y, p.TestedTurn.Z, p.TestedTurn.W);
        var sq = new Vector4(turn.X, turn.Y, turn.Z, turn.W) + new Vector4(p.TestedTurn.X, p.TestedTurn.Y, p.TestedTurn.Z, p.TestedTurn.W);
        return MathF.Min(dq.LengthSquared(), sq.LengthSquared()) <= SameTurn * SameTurn;
    }

    /// <summary>The pair is seen again without a new test; its contacts follow A's body from where they were placed.</summary>
    private static void CarryContacts(ContactPair p, long step)
    {
        p.SeenStep = step;
        var ha = p.A.state.Host!;
        var at = ha.Position.ToV();
        var turnNow = ha.Orientation.ToQ();
        var move = Quaternion.Normalize(turnNow * Quaternion.Conjugate(p.ContactsTurn));
        var from = p.ContactsAt;
        p.ContactsAt = at;
        p.ContactsTurn = turnNow;
        if (p.Trigger) return;
        Carry(p.ForA.contacts, move, from, at);
        Carry(p.ForB.contacts, move, from, at);
    }

    private static void Carry(List<ContactPoint> contacts, Quaternion move, Vector3 from, Vector3 to)
    {
        for (int i = 0; i < contacts.Count; i++)
        {
            var c = contacts[i];
            contacts[i] = new ContactPoint(to + move.Rotate(c.Point - from), move.Rotate(c.Normal), c.Separation);
        }
    }

    private static bool Overlaps(RigidBodyShape a, RigidBodyShape b, bool wantContact, out Vector3 point, out Vector3 normal, out float depth)
    {
        var ba = a.RigidBody;
        var bb = b.RigidBody;
        var oa = ba.Orientation;
        var ob = bb.Orientation;
        var pa = ba.Position;
        var pb = bb.Position;
        point = default;
        normal = default;
        depth = 0f;
        if (!wantContact)
        {
            if (BoxOverlap.TryTest(a, b, out bool boxes)) return boxes;
        }
        else if (BoxOverlap.TryContact(a, b, out bool boxes, out var bp, out var bn, out float bd))
        {
            // Boxes that meet, as the stacked parts of a craft do, have their contact from the same test:
            // the engine's general search costs many times more.
            if (!boxes) return false;
            point = bp.ToV();
            normal = bn.ToV();
            depth = bd;
            return true;
        }
        if (!NarrowPhase.Overlap(a, b, oa, ob, pa, pb)) return false;
        if (!wantContact) return true;
        if (NarrowPhase.Collision(a, b, oa, ob, pa, pb, out JVector p1, out JVector p2, out JVector n, out float pen) && pen >= 0f)
        {
            point = ((p1 + p2) * 0.5f).ToV();
            normal = n.ToV();
            depth = pen;
            return true;
        }
        // Deep or centred overlaps can defeat the contact search; the line between the centres stands in.
        a.GetCenter(out var ca);
        b.GetCenter(out var cb);
        var wa = (pa + JVector.Transform(ca, oa)).ToV();
        var wb = (pb + JVector.Transform(cb, ob)).ToV();
        point = (wa + wb) * 0.5f;
        var d = wb - wa;
        normal = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.UnitY;
        return true;
    }

    /// <summary>Triggers, and solid pairs of which neither side is a dynamic body, are ours to test.</summary>
    private static bool IsSwept(Collider a, Collider b) =>
        a.IsTrigger || b.IsTrigger || (!IsDynamic(a) && !IsDynamic(b));

    /// <summary>Moved by code or by a kinematic move this step, or carried by a dynamic body.</summary>
    private static bool Moving(Collider c) => c.state.Moved || IsDynamic(c);

    private static bool IsDynamic(Collider c) => c.state.Attached?.state.Group is { Kinematic: false };

    private static bool SameGroup(Collider a, Collider b)
    {
        var ga = a.state.Attached?.state.Group;
        return ga is not null && ga == b.state.Attached?.state.Group;
    }

    private ContactPair Touch(Collider a, Collider b, bool trigger, long step)
    {
        var key = ContactPair.Key(a, b);
        if (!pairs.TryGetValue(key, out var pair))
        {
            var (first, second) = a.state.Id < b.state.Id ? (a, b) : (b, a);
            pair = spentPairs.Count > 0 ? spentPairs.Pop().Reuse(first, second, trigger) : new ContactPair(first, second, trigger);
            pairs[key] = pair;
            pairOrder.Add(pair);
            pairOrderSorted = false;
        }
        if (pair.SeenStep != step) ClearContacts(pair);
        pair.Trigger = trigger;
        pair.SeenStep = step;
        return pair;
    }

    private static void ClearContacts(ContactPair p)
    {
        p.ForA.contacts.Clear();
        p.ForB.contacts.Clear();
    }

    /// <summary>A collider that leaves the world takes its pairs with it, without exit events.</summary>
    private void DropPairsOf(Collider c)
    {
        for (int i = pairOrder.Count - 1; i >= 0; i--)
        {
            var p = pairOrder[i];
            if (p.A != c && p.B != c) continue;
            pairs.Remove(ContactPair.Key(p.A, p.B));
            pairOrder.RemoveAt(i);
        }
    }
}
