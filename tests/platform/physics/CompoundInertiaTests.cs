using System.Numerics;
using static Platform.Tests.Physics.PhysicsTestScene;

namespace Platform.Tests.Physics;

public class CompoundInertiaTests
{
    /// <summary>
    /// Three joined boxes in the xy plane, worked by hand. A: 1×2×1, 3 kg at (0, 1, 0). B: unit cube, 1 kg at
    /// (0, 2.5, 0). C: 1×2×1 turned 90° about z (so 2 wide in x), 2 kg at (1.5, 2.5, 0). Centre of mass
    /// (0.5, 1.75, 0); offsets A (-0.5, -0.75), B (-0.5, 0.75), C (1, 0.75).
    /// Own boxes m(b² + c²)/12 about x, y, z: A (1.25, 0.5, 1.25), B (1/6, 1/6, 1/6), C (1/3, 5/6, 5/6).
    /// Parallel axes m(|d|² - d_i²): x 1.6875 + 0.5625 + 1.125, y 0.75 + 0.25 + 2, z 2.4375 + 0.8125 + 3.125.
    /// Product -Σ m d_x d_y = -1.125 + 0.375 - 1.5. So I = [[5.125, -2.25, 0], [-2.25, 4.5, 0], [0, 0, 8.625]].
    /// </summary>
    private static readonly float[,] ByHand = { { 5.125f, -2.25f, 0f }, { -2.25f, 4.5f, 0f }, { 0f, 0f, 8.625f } };

    private static RigidBody[] LShape()
    {
        var a = Box("A", new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 1f), 3f);
        var b = Box("B", new Vector3(0f, 2.5f, 0f), Vector3.One, 1f);
        var c = Box("C", new Vector3(1.5f, 2.5f, 0f), new Vector3(1f, 2f, 1f), 2f);
        c.Transform.Rotation = Rotations.AngleAxis(90f, Vector3.UnitZ);
        var parts = new[] { a, b, c };
        foreach (var p in parts) (p.UseGravity, p.AngularDrag, p.Drag) = (false, 0f, 0f);
        a.SceneObject.AddComponent<FixedJoint>(j => j.ConnectedBody = b);
        b.SceneObject.AddComponent<FixedJoint>(j => j.ConnectedBody = c);
        return parts;
    }

    /// <summary>An angular impulse of I·ω, with I summed by hand, gives the compound exactly ω about any axis:
    /// a missing product of inertia, an unturned member box or a wrong centre would each turn it elsewhere.</summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0.6f, -0.8f, 0.5f)]
    public void Compound_inertia_is_the_parallel_axis_sum_of_the_parts_boxes(float x, float y, float z)
    {
        using var host = new HeadlessHost();
        var parts = LShape();
        host.Step(0.02); // one fixed step forms the compound
        var w = new Vector3(x, y, z);
        var l = new Vector3(
            ByHand[0, 0] * w.X + ByHand[0, 1] * w.Y + ByHand[0, 2] * w.Z,
            ByHand[1, 0] * w.X + ByHand[1, 1] * w.Y + ByHand[1, 2] * w.Z,
            ByHand[2, 0] * w.X + ByHand[2, 1] * w.Y + ByHand[2, 2] * w.Z);
        parts[1].AddTorque(l, ForceMode.Impulse);
        host.Step(0.02); // one fixed step
        foreach (var p in parts) Assert.True(Vector3.Distance(w, p.AngularVelocity) < 1e-3f, $"{p.Name} spins at {p.AngularVelocity}, not {w}");
    }

}
