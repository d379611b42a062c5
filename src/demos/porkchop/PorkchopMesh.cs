using System.Numerics;
using Platform;

namespace Demos;

/// <summary>
/// A <see cref="DataGrid"/> shown as a surface: one vertex per node at (<see cref="xScale"/> i, <see cref="yScale"/> j),
/// the value (after <see cref="dataMorph"/>) as height when <see cref="useZ"/> is set and as the u coordinate into the
/// colour ramp of <see cref="PorkchopRamp"/>; nodes without a value lie flat and grey. A press of the primary mouse
/// button on the surface reports the node through <see cref="gridClicked"/>. Its object needs a
/// <see cref="MeshRenderer"/> and a <see cref="MeshCollider"/>. Main thread.
/// </summary>
public sealed partial class PorkchopMesh : Component
{
    /// <summary>How node values are transformed before they are drawn.</summary>
    public enum DataMorph
    {
        LINEAR = 0,
        LOG10 = 1,
        LOGE = 2,
    }

    /// <summary>Told the node (departure index, arrival index) of a click.</summary>
    public delegate void GridClicked(int x, int y);

    /// <summary>A height for node coordinates, for <see cref="Generate"/>.</summary>
    public delegate float XYFunction(float x, float y);

    /// <summary>Extent of the surface along x, local scene units (for <see cref="Generate"/>: the cell count).</summary>
    public int xSize = 10;

    /// <summary>Extent of the surface along y, local scene units (for <see cref="Generate"/>: the cell count).</summary>
    public int ySize = 10;

    /// <summary>Draw the morphed values as heights along local z; false keeps the surface flat.</summary>
    public bool useZ = true;

    /// <summary>The camera through which clicks are cast; the main camera when null.</summary>
    public Camera? viewCamera;

    /// <summary>The value transform.</summary>
    public DataMorph dataMorph = DataMorph.LINEAR;

    /// <summary>The generated mesh, named "Procedural Grid".</summary>
    [NotCopied]
    public Mesh? mesh;

    /// <summary>One vertex per node, row by row: vertex j (xIntervals + 1) + i is node (i, j).</summary>
    [NotCopied]
    public Vector3[] vertices = [];

    /// <summary>Ramp coordinate per vertex: (u, 0.9) for a value, (0.1, 0.1) for none.</summary>
    [NotCopied]
    public Vector2[] uv = [];

    /// <summary>The click callback given with the data.</summary>
    public GridClicked? gridClicked;

    /// <summary>The data shown.</summary>
    [NotCopied]
    public DataGrid? dataGrid;

    /// <summary>Local scene units per grid interval.</summary>
    public float xScale, yScale;

    /// <summary>The least and greatest morphed value of the last generation (±float.MaxValue when none was finite).</summary>
    public float fMin { get; private set; } = float.MaxValue;

    /// <summary>See <see cref="fMin"/>.</summary>
    public float fMax { get; private set; } = -float.MaxValue;

    /// <summary>Raised after every generation, for legends and labels.</summary>
    public event Action<PorkchopMesh>? Generated;

    /// <summary>sin x + sin y: a sample surface for <see cref="Generate"/>.</summary>
    public static float Ztest(float x, float y) => MathF.Sin(x) + MathF.Sin(y);

    /// <summary>Undoes the morph: the value a ramp coordinate between <see cref="fMin"/> and <see cref="fMax"/> stands for.</summary>
    public double Unmorph(float f) => dataMorph switch
    {
        DataMorph.LOG10 => Math.Pow(10, f),
        DataMorph.LOGE => Math.Exp(f),
        _ => f,
    };

    private float Morph(double value)
    {
        float f = dataMorph switch
        {
            DataMorph.LOG10 => MathF.Log10((float)value),
            DataMorph.LOGE => MathF.Log((float)value),
            _ => (float)value,
        };
        // An infinite value (the logarithm of zero, an overflow) would stretch the ramp and spoil every colour.
        return float.IsInfinity(f) ? float.NaN : f;
    }
}
