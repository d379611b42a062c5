/*
 * Turns a choreography's name into start positions and velocities for three bodies. The
 * constructor indexes the static table by name, and a lookup passes the row's two velocity numbers
 * to ThreeBodyLayout.Choreography, which fills both arrays. SolutionServer registers one instance
 * under GetName and forwards requests to it.
 */
namespace Mechanics;

/// <summary>
/// Choreographies: three bodies chasing one another along one closed curve, each started from the shared
/// layout with its own (ẋ, ẏ). Names keep their published spelling ("Goggles " ends in a blank).
/// </summary>
public sealed class Choreos : ISolutionSet
{
    /// <summary>One choreography: its catalogue designation, the outer bodies' velocity and a display scale.</summary>
    public sealed record Solution(string designation, double x1dot, double y1dot, float scale);

    /// <summary>
    /// Row order becomes the order of the listed names. Each name must be unique, since the
    /// constructor's Add throws on a repeat.
    /// </summary>
    private static readonly (string Name, Solution Solution)[] table =
    [
        ("Butterfly I", new Solution("I.A.1", 0.306892758965492, 0.125506782829762, 1.4f)),
        ("Butterfly II", new Solution("I.A.2", 0.39295, 0.09758, 1.4f)),
        ("Bumblebee", new Solution("I.A.3", 0.18428, 0.58719, 1f)),
        ("Moth I", new Solution("I.B.1", 0.46444, 0.39606, 1f)),
        ("Moth II", new Solution("I.B.2", 0.43917, 0.45297, 0.95f)),
        ("Butterfly III", new Solution("I.B.3", 0.40592, 0.23016, 1.2f)),
        ("Moth III", new Solution("I.B.4", 0.383443534851074, 0.377363693237305, 1f)),
        ("Goggles ", new Solution("I.B.5", 0.0833000564575194, 0.127889282226563, 1.2f)),
        ("Butterfly IV", new Solution("I.B.6", 0.350112, 0.07934, 1.2f)),
        ("Dragonfly", new Solution("I.B.7", 0.080584285736084, 0.588836087036132, 1f)),
        ("Yarn", new Solution("II.B.1", 0.559064247131347, 0.349191558837891, 0.8f)),
        ("Yin-Yang I", new Solution("II.C.2a", 0.513938054919243, 0.304736003875733, 1f)),
        ("Yin-Yang Ib", new Solution("II.C.2b", 0.282698682308198, 0.327208786129952, 1.2f)),
        ("Yin-Yang IIa", new Solution("II.C.3a", 0.41682, 0.33033, 1f)),
        ("Yin-Yang IIb", new Solution("II.C.3b", 0.41734, 0.3131, 1f)),
    ];

    /// <summary>
    /// Ordinal keys match exactly, case and blanks included: "butterfly i" or "Goggles" without its
    /// final blank is not found.
    /// </summary>
    private readonly Dictionary<string, Solution> solutions = new(StringComparer.Ordinal);
    private readonly string[] names;

    public Choreos()
    {
        foreach (var (name, solution) in table) solutions.Add(name, solution);
        names = Array.ConvertAll(table, t => t.Name);
    }

    public string GetName() => "Choreographies";

    /// <summary>
    /// Hands out the stored array itself, so a caller that edits it changes later listings.
    /// </summary>
    public string[] GetSolutionNames() => names;

    public bool GetDataForSolutionName(string name, double[,] x, double[,] v, ref Orbivant.Algorithm algorithm, ref float scale)
    {
        // The lookup comes before any write, so an unknown name leaves x, v, algorithm and scale
        // as the caller passed them.
        if (!solutions.TryGetValue(name, out var solution))
        {
            MechLog.Error("Solution name " + name + " not found.");
            return false;
        }
        scale = solution.scale;
        // Overwrites all nine entries of each array, so the caller need not clear them first.
        ThreeBodyLayout.Choreography(x, v, solution.x1dot, solution.y1dot);
        algorithm = Orbivant.Algorithm.AZTRIPLE;
        return true;
    }
}
