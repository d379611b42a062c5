using System.Globalization;

namespace Mechanics;

/// <summary>
/// A solution set whose solutions are rows of a table named by a letter and the row number from 1 ("A7"),
/// with the bodies on the x axis moving along y.
/// </summary>
public abstract class NumberedSolutionSet : ISolutionSet
{
    /// <summary>One row: positions on x and velocities along y; a scale and an integrator where the row has its own.</summary>
    protected readonly record struct Row(
        double x1, double x2, double x3, double v1, double v2, double v3,
        float? Scale = null, Orbivant.Algorithm Algorithm = Orbivant.Algorithm.AZTRIPLE);

    /// <summary>The letter that prefixes every solution name.</summary>
    protected abstract string Letter { get; }

    /// <summary>The rows, solution 1 first; every row is accepted by name.</summary>
    protected abstract Row[] Rows { get; }

    /// <summary>The display scale of rows without their own.</summary>
    protected abstract float DefaultScale { get; }

    /// <summary>How many rows <see cref="GetSolutionNames"/> lists, from 1.</summary>
    protected virtual int ListedCount => Rows.Length;

    public abstract string GetName();

    public string[] GetSolutionNames() =>
        Enumerable.Range(1, ListedCount).Select(n => Letter + n.ToString(CultureInfo.InvariantCulture)).ToArray();

    public bool GetDataForSolutionName(string name, double[,] x, double[,] v, ref Orbivant.Algorithm algorithm, ref float scale)
    {
        scale = DefaultScale;
        algorithm = Orbivant.Algorithm.AZTRIPLE;
        string rest = name.Replace(Letter, "", StringComparison.Ordinal);
        if (!int.TryParse(rest, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
        {
            MechLog.Error("Solution string " + rest + " not of the form " + Letter + "<1-" + Rows.Length + ">");
            return false;
        }
        if (n < 1 || n > Rows.Length)
        {
            MechLog.Error("Solution number " + rest + " out of range");
            return false;
        }
        var row = Rows[n - 1];
        ThreeBodyLayout.OnAxis(x, v, row.x1, row.x2, row.x3, row.v1, row.v2, row.v3);
        scale = row.Scale ?? DefaultScale;
        algorithm = row.Algorithm;
        return true;
    }
}
