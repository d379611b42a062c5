namespace Mechanics;

/// <summary>
/// The registry of the three-body solution sets, created on first use and kept for the run. Main thread.
/// </summary>
public sealed class SolutionServer
{
    private static SolutionServer? instance;

    /// <summary>The sets by name.</summary>
    public readonly Dictionary<string, ISolutionSet> solutionSets = new(StringComparer.Ordinal);

    /// <summary>The set names in registration order.</summary>
    public readonly string[] setNames;

    private SolutionServer()
    {
        ISolutionSet[] sets = [new FigureEights(), new Choreos(), new Lagrange(), new BrouckeA(), new BrouckeR(), new Henon()];
        foreach (var set in sets) solutionSets.Add(set.GetName(), set);
        setNames = Array.ConvertAll(sets, s => s.GetName());
    }

    /// <summary>The single server.</summary>
    public static SolutionServer Instance() => instance ??= new SolutionServer();

    /// <summary>"Figure Eights", "Choreographies", "Lagrange", "BrouckeA", "BrouckeR", "Henon".</summary>
    public string[] GetSetNames() => setNames;

    /// <summary>The solution names of a set; an unknown set logs an error and gives an empty list.</summary>
    public string[] GetSolutionNamesForSet(string set)
    {
        if (solutionSets.TryGetValue(set, out var s)) return s.GetSolutionNames();
        MechLog.Error("Could not find set named " + set);
        return [];
    }

    /// <summary>
    /// The named solution of the named set (see <see cref="ISolutionSet.GetDataForSolutionName"/>); false,
    /// with nothing logged, for a set that is not registered.
    /// </summary>
    public bool GetData(string setName, string name, double[,] x, double[,] v, ref Orbivant.Algorithm algorithm, ref float scale) =>
        solutionSets.TryGetValue(setName, out var set) && set.GetDataForSolutionName(name, x, v, ref algorithm, ref scale);
}
