using System.Numerics;
using Platform;

namespace Demos;

/// <summary>A unit square in the x-y plane facing −z (toward a camera that looks along +z). Built once.</summary>
public static class QuadMesh
{
    private static readonly Lazy<Mesh> quad = new(() =>
    {
        var mesh = new Mesh("quad")
        {
            Vertices = [new(-0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f), new(0.5f, -0.5f, 0f)],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            // Clockwise seen from −z in the left-handed frame.
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        mesh.RecalculateBounds();
        return mesh;
    });

    public static Mesh Unit => quad.Value;
}
