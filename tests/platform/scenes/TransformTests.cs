/*
 * Checks that world and local poses stay consistent as transforms are moved, turned, scaled and
 * re-parented. The tests build small hierarchies, change one node and read another, so a world
 * value kept from before the change would show up as a wrong position. They also compare Version,
 * which must differ after a change that affects the transform's world pose and stay equal when
 * nothing relevant moved.
 */
using System.Numerics;

namespace Platform.Tests.Scenes;

public class TransformTests : SceneTest
{
    /// <summary>
    /// Compares by distance, since world values pass through float matrix or quaternion arithmetic
    /// and seldom match exactly.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tol, $"expected {expected.Format("F5")}, got {actual.Format("F5")}");

    /// <summary>
    /// Each letter in the argument switches on one change: m moves, t turns, s scales. "mts"
    /// combines them, so a wrong order of composition shows as well. The scale is uniform, which
    /// lets a turned child keep an unskewed world scale.
    /// </summary>
    private static Transform Parent(string how)
    {
        var p = new SceneObject("parent").Transform;
        if (how.Contains('m')) p.Position = new Vector3(10, -3, 7);
        if (how.Contains('t')) p.Rotation = Rotations.Euler(30, 70, -20);
        if (how.Contains('s')) p.LocalScale = new Vector3(2, 2, 2);
        return p;
    }

    [Theory]
    [InlineData("m")]
    [InlineData("t")]
    [InlineData("s")]
    [InlineData("mts")]
    public void ReParentingKeepsTheWorldPoseAndAppendsAsTheLastChild(string how)
    {
        var parent = Parent(how);
        new SceneObject("first").Transform.SetParent(parent);
        var t = new SceneObject("t").Transform;
        t.Position = new Vector3(1, 2, 3);
        t.Rotation = Rotations.Euler(5, 10, 15);
        t.SetParent(parent);
        Near(new Vector3(1, 2, 3), t.Position);
        Assert.True(Rotations.Angle(Rotations.Euler(5, 10, 15), t.Rotation) < 0.01f);
        // Under the parent scaled by 2, the child's local scale must have become 0.5 for this to
        // hold.
        Near(Vector3.One, t.LossyScale);
        // "first" already holds index 0.
        Assert.Equal(1, t.GetSiblingIndex());
        Assert.Same(t, parent.GetChild(parent.ChildCount - 1));
        // Detaching keeps the world pose too, since keepWorldPose is left at its default.
        t.SetParent(null);
        Near(new Vector3(1, 2, 3), t.Position);
    }

    [Theory]
    [InlineData("m")]
    [InlineData("t")]
    [InlineData("s")]
    [InlineData("mts")]
    public void AWorldPositionCanBeSetUnderAMovedTurnedOrScaledParent(string how)
    {
        var parent = Parent(how);
        var t = new SceneObject("t").Transform;
        t.SetParent(parent, keepWorldPose: false);
        t.Position = new Vector3(-4, 5, 6);
        Near(new Vector3(-4, 5, 6), t.Position);
        // Converting the stored local position back through the parent must give the same world
        // point.
        Near(new Vector3(-4, 5, 6), parent.TransformPoint(t.LocalPosition));
        // moving the parent carries the child
        long version = t.Version;
        parent.Position += new Vector3(1, 0, 0);
        Near(new Vector3(-3, 5, 6), t.Position);
        Assert.NotEqual(version, t.Version);
        // a world position set after the move goes through the moved parent's inverse, not the one before it
        t.Position = new Vector3(7, -2, 1);
        Near(new Vector3(7, -2, 1), t.Position);
        // Adds a level above and turns it, so the next assignment has to account for a change two
        // levels up.
        parent.SetParent(new SceneObject("grandparent").Transform, keepWorldPose: false);
        parent.Parent!.Rotation = Rotations.AngleAxis(30f, Vector3.UnitZ);
        t.Position = new Vector3(0, 1, 2);
        Near(new Vector3(0, 1, 2), t.Position);
    }

    [Fact]
    public void ParentingWithoutKeepingThePoseKeepsTheLocalValues()
    {
        var parent = Parent("mts");
        var t = new SceneObject("t").Transform;
        t.LocalPosition = new Vector3(1, 0, 0);
        t.SetParent(parent, keepWorldPose: false);
        // Exact equality is intended: the local value must be left untouched, not recomputed.
        Assert.Equal(new Vector3(1, 0, 0), t.LocalPosition);
        Near(parent.TransformPoint(new Vector3(1, 0, 0)), t.Position);
        Near(parent.Rotation.Rotate(Vector3.UnitZ), t.Forward);
        // The parent cannot go under its own child, which would close a cycle.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(t));
    }

    [Fact]
    public void ADeepDescendantFollowsEveryAncestorsMoveAndKeepsItsVersionOtherwise()
    {
        var root = new SceneObject("root").Transform;
        var middle = new SceneObject("middle").Transform;
        var leaf = new SceneObject("leaf").Transform;
        middle.SetParent(root, keepWorldPose: false);
        leaf.SetParent(middle, keepWorldPose: false);
        middle.LocalPosition = new Vector3(0, 1, 0);
        leaf.LocalPosition = new Vector3(0, 0, 2);
        Near(new Vector3(0, 1, 2), leaf.Position);
        long version = leaf.Version;
        // Reading alone must not change the version.
        Assert.Equal(version, leaf.Version);
        // The root moves and turns twice with no read between; the leaf is read before the middle.
        root.Position = new Vector3(10, 0, 0);
        root.Rotation = Rotations.AngleAxis(90, Vector3.UnitY);
        // A 90 degree turn about Y takes +Z to +X, so the offset (0, 1, 2) becomes (2, 1, 0), and
        // adding the root's 10 gives (12, 1, 0).
        Near(new Vector3(12, 1, 0), leaf.Position);
        Assert.NotEqual(version, leaf.Version);
        Near(new Vector3(10, 1, 0), middle.Position);
        version = leaf.Version;
        // A move of the middle alone after the leaf was read, then one of the leaf's new root.
        middle.LocalPosition = new Vector3(0, 3, 0);
        Near(new Vector3(12, 3, 0), leaf.Position);
        var other = new SceneObject("other").Transform;
        leaf.SetParent(other, keepWorldPose: false);
        other.LocalScale = new Vector3(2, 2, 2);
        // The leaf keeps its local (0, 0, 2), which the new root doubles.
        Near(new Vector3(0, 0, 4), leaf.Position);
        Assert.NotEqual(version, leaf.Version);
        version = leaf.Version;
        // The old root is no longer an ancestor, so moving it must leave the leaf's version alone.
        root.Position = Vector3.Zero;
        Assert.Equal(version, leaf.Version);
    }
}
