using System.Numerics;

namespace Platform.Tests.Physics;

/// <summary>Kinematic parts under one moving root, as a craft's parts are: their pair is seen again without a
/// new overlap test while they move as one, and is tested again once they move apart.</summary>
public class CarriedPairTests
{
    /// <summary>Records, for each collision event, its phase and its first contact in the root's own axes.</summary>
    private sealed class ContactLog : Component
    {
        public Transform Root = null!;
        public readonly List<(string Phase, Vector3 Point, Vector3 Normal)> Events = new();

        private void Add(string phase, Collision c)
        {
            if (c.ContactCount == 0)
            {
                Events.Add((phase, default, default));
                return;
            }
            var p = c.GetContact(0);
            Events.Add((phase, Root.InverseTransformPoint(p.Point), Root.InverseTransformDirection(p.Normal)));
        }

        protected internal override void OnCollisionEnter(Collision c) => Add("enter", c);

        protected internal override void OnCollisionStay(Collision c) => Add("stay", c);

        protected internal override void OnCollisionExit(Collision c) => Add("exit", c);
    }

    /// <summary>The contact lies on the faces' overlap, between <paramref name="minX"/> and <paramref name="maxX"/> in
    /// the root's axes, at the middle height of the two boxes' overlap (0.4 to 0.5); <paramref name="tol"/> allows
    /// for float rounding of poses far from the origin.</summary>
    private static void OnOverlap(Vector3 p, float minX, float maxX, float tol)
    {
        bool inside = p.X >= minX - tol && p.X <= maxX + tol && MathF.Abs(p.Z) <= 0.5f + tol &&
                      p.Y >= 0.4f - tol && p.Y <= 0.5f + tol;
        Assert.True(inside, $"contact at {p}, not on x {minX}..{maxX}");
    }

    [Theory]
    [InlineData(0f, 0f)] // the root stays: nothing moves
    [InlineData(0.5f, 0f)] // the root travels
    [InlineData(0.5f, 7f)] // the root travels and turns, as a craft in orbit does
    [InlineData(300f, 3f)] // a long way each step, far from the origin
    public void Parts_moving_as_one_stay_in_touch_with_their_contact_where_the_parts_are(float stepDistance, float stepDegrees)
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("Craft").Transform;
        var lower = PhysicsTestScene.CraftPart("Lower", root, Vector3.Zero);
        var upper = PhysicsTestScene.CraftPart("Upper", root, new Vector3(0.2f, 0.9f, 0f));
        host.Step(1);
        var log = lower.SceneObject.AddComponent<ContactLog>(l => l.Root = root);
        host.Runtime.Physics.Step(0.02f);
        Assert.Equal("enter", Assert.Single(log.Events).Phase);
        var (_, point, normal) = log.Events[0];
        OnOverlap(point, -0.3f, 0.5f, 1e-4f);
        Assert.True(MathF.Abs(normal.Y) > 0.99f, $"normal {normal}");
        for (int i = 1; i <= 40; i++)
        {
            root.SetPositionAndRotation(root.Position + new Vector3(stepDistance, 0.3f * stepDistance, 0f),
                Quaternion.Normalize(Rotations.AngleAxis(stepDegrees, new Vector3(1f, 2f, 0.5f)) * root.Rotation));
            host.Runtime.Physics.Step(0.02f);
            Assert.Equal(i + 1, log.Events.Count);
            var (phase, p, n) = log.Events[^1];
            Assert.Equal("stay", phase);
            // In the parts' own frame the contact stays on their overlap however far they went: float rounding
            // of a pose 12000 units out is about a thousandth.
            OnOverlap(p, -0.3f, 0.5f, 2e-3f);
            Assert.True(MathF.Abs(n.Y) > 0.999f, $"normal {n}");
        }
        // Sliding the upper part moves the contact with it; lifting it clear ends the pair.
        upper.LocalPosition += new Vector3(-0.9f, 0f, 0f);
        host.Runtime.Physics.Step(0.02f);
        var moved = log.Events[^1];
        Assert.Equal("stay", moved.Phase);
        OnOverlap(moved.Point, -0.5f, -0.2f, 2e-3f);
        upper.LocalPosition += new Vector3(0f, 0.5f, 0f);
        host.Runtime.Physics.Step(0.02f);
        Assert.Equal("exit", log.Events[^1].Phase);
        host.Runtime.Physics.Step(0.02f);
        Assert.Equal("exit", log.Events[^1].Phase);
    }
}
