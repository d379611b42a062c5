/*
 * Builds surfaces from small grids with known values and checks heights, ramp coordinates and
 * triangle numbering. Mesh makes a component with the wanted morph and height setting, and Grid
 * fills every node from a function, so expected values can be worked out by hand. Vertices run row
 * by row, with node (i, j) at j * (nx + 1) + i, and every index in the tests relies on that order.
 */
using System.Numerics;
using Platform;

namespace Demos.Tests;

/// <summary>The grid surface: its vertices, ramp coordinates and the node a click reports.</summary>
public class PorkchopMeshTests
{
    private static PorkchopMesh Mesh(PorkchopMesh.DataMorph morph = PorkchopMesh.DataMorph.LINEAR, bool useZ = true) =>
        new SceneObject("plot").AddComponent<PorkchopMesh>(m =>
        {
            m.dataMorph = morph;
            m.useZ = useZ;
        });

    /// <summary>
    /// The sizes count intervals, not nodes, so both loops include the upper end: 10 by 10
    /// intervals make 11 by 11 = 121 nodes.
    /// </summary>
    private static DataGrid Grid(int nx, int ny, Func<int, int, double> value)
    {
        var g = new DataGrid(0, 1, nx, 0, 1, ny);
        for (int i = 0; i <= nx; i++)
        {
            for (int j = 0; j <= ny; j++) g.AddData(i, j, value(i, j));
        }
        return g;
    }

    [Fact]
    public void TenByTenGridHas121UnitSpacedVerticesAnd600Indices()
    {
        using var host = new HeadlessHost();
        var m = Mesh();
        m.GenerateFromDataGrid(Grid(10, 10, (i, j) => i + j), null);
        Assert.Equal(121, m.vertices.Length);
        // 10 * 10 cells with two triangles of three indices each make 600.
        Assert.Equal(600, m.mesh!.Triangles.Length);
        Assert.Equal(new Vector3(3f, 7f, 10f), m.vertices[7 * 11 + 3]);
        // The first coordinate is the value's place between least and greatest: (10 - 0) / (20 -
        // 0) = 0.5. The second is 0.9 for nodes that have a value.
        Assert.Equal(new Vector2(0.5f, 0.9f), m.uv[7 * 11 + 3]);
    }

    [Fact]
    public void NoValueNodesLieFlatAndGreyAndZerosUnderALogDoNotSpoilTheRamp()
    {
        using var host = new HeadlessHost();
        var m = Mesh(PorkchopMesh.DataMorph.LOG10);
        // Node (0, 0) is 0, whose logarithm is infinite; (1, 0) is negative; (2, 0) is NaN.
        m.GenerateFromDataGrid(Grid(4, 1, (i, j) => (i, j) switch { (0, 0) => 0, (1, 0) => -5, (2, 0) => double.NaN, _ => Math.Pow(10, i) }), null);
        for (int k = 0; k < 3; k++)
        {
            Assert.Equal(0f, m.vertices[k].Z);
            Assert.Equal(new Vector2(0.1f, 0.1f), m.uv[k]);
        }
        // Only finite logarithms set the range. The second row holds 1 to 10000, so it runs from 0
        // to 4, and node (3, 0) with logarithm 3 lands at 3 / 4 = 0.75.
        Assert.Equal((0f, 4f), (m.fMin, m.fMax));
        Assert.Equal(new Vector2(0.75f, 0.9f), m.uv[3]);
        Assert.Equal(3f, m.vertices[3].Z);
    }

    [Fact]
    public void EqualValuesAllSitAtTheRampStartAndFlatSurfacesHaveNoHeight()
    {
        using var host = new HeadlessHost();
        var m = Mesh(useZ: false);
        m.GenerateFromDataGrid(Grid(3, 3, (_, _) => 7), null);
        // With least equal to greatest the range is zero, and dividing by it would give NaN; the
        // ramp coordinate must be 0 instead.
        Assert.All(m.uv, uv => Assert.Equal(new Vector2(0f, 0.9f), uv));
        Assert.All(m.vertices, v => Assert.Equal(0f, v.Z));
    }

    [Fact]
    public void EveryTriangleReportsTheNodeOfItsFirstVertexEvenWhereDivisionRoundsDown()
    {
        using var host = new HeadlessHost();
        var m = Mesh();
        m.xSize = 10;
        m.GenerateFromDataGrid(Grid(12, 12, (i, j) => i), null);
        // 10 / 12 is not exact in single precision: vertex 11's x over the scale truncates to 10.
        Assert.Equal(10, (int)(m.vertices[11].X / m.xScale));
        for (int j = 0; j < 12; j++)
        {
            for (int i = 0; i < 12; i++)
            {
                // Cells are numbered row by row, 12 to a row, with two triangles each. Cell (2, 1)
                // is 14, so its triangles 28 and 29 start at nodes (2, 1) and (3, 1).
                int cell = j * 12 + i;
                Assert.Equal((i, j), m.NodeOfTriangle(2 * cell));
                Assert.Equal((i + 1, j), m.NodeOfTriangle(2 * cell + 1));
            }
        }
    }

    [Fact]
    public void SampleSurfaceUsesTheCellCountsAndTheDiagonalRamp()
    {
        using var host = new HeadlessHost();
        var m = Mesh();
        m.Generate(PorkchopMesh.Ztest);
        Assert.Equal(121, m.vertices.Length);
        // Node (2, 5) sits at 5 * 11 + 2 = 57, and its height must be the sample function's value
        // there.
        Assert.Equal(MathF.Sin(2) + MathF.Sin(5), m.vertices[5 * 11 + 2].Z);
        Assert.All(m.uv, uv => Assert.Equal(uv.X, uv.Y));
    }
}
