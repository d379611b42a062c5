namespace Demos;

/// <summary>
/// A table of doubles sampled over a rectangle: node (i, j) lies at x = <see cref="xStart"/> + i <see cref="xStep"/>,
/// y = <see cref="yStart"/> + j <see cref="yStep"/>, with intervals + 1 nodes per axis. NaN marks a node without a
/// value. Plain data; not shared between threads while it is filled.
/// </summary>
public sealed class DataGrid
{
    /// <summary>The x range, in the caller's units.</summary>
    public readonly double xStart, xEnd;

    /// <summary>The y range, in the caller's units.</summary>
    public readonly double yStart, yEnd;

    /// <summary>Intervals per axis; each axis has one node more.</summary>
    public readonly int xIntervals, yIntervals;

    /// <summary>Distance between neighbouring nodes: (end − start) / intervals.</summary>
    public readonly double xStep, yStep;

    /// <summary>The node values, indexed [x, y].</summary>
    public readonly double[,] data;

    public DataGrid(double xStart, double xEnd, int xIntervals, double yStart, double yEnd, int yIntervals)
    {
        (this.xStart, this.xEnd, this.xIntervals) = (xStart, xEnd, xIntervals);
        (this.yStart, this.yEnd, this.yIntervals) = (yStart, yEnd, yIntervals);
        xStep = (xEnd - xStart) / xIntervals;
        yStep = (yEnd - yStart) / yIntervals;
        data = new double[xIntervals + 1, yIntervals + 1];
    }

    /// <summary>Stores the value of node (x, y); indices run 0 … intervals.</summary>
    public void AddData(int x, int y, double value) => data[x, y] = value;

    /// <summary>The value of node (x, y).</summary>
    public double GetData(int x, int y) => data[x, y];
}
