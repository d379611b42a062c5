namespace Mechanics;

/// <summary>
/// A named family of periodic three-body solutions for three unit masses with G = 1, in physics units.
/// Main thread.
/// </summary>
public interface ISolutionSet
{
    /// <summary>The set's name, under which the server registers it.</summary>
    string GetName();

    /// <summary>The names of the solutions the set offers.</summary>
    string[] GetSolutionNames();

    /// <summary>
    /// Writes the named solution into <paramref name="x"/> and <paramref name="v"/> (3 × 3: body, coordinate),
    /// touching only the entries the solution names, and sets the integrator to use and a suggested display
    /// scale. False, with an error logged, when the name is not one of the set.
    /// </summary>
    bool GetDataForSolutionName(string name, double[,] x, double[,] v, ref Orbivant.Algorithm algorithm, ref float scale);
}
