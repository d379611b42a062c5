/*
 * Parses the figure-eight text rows once, at construction, into solutions keyed by name, and
 * serves them by the same route as the choreographies. A lookup takes the outer bodies' velocity
 * from the parsed row, and ThreeBodyLayout.Choreography derives the third body's from it. A
 * malformed row therefore fails when the set is built, which SolutionServer does in its own
 * constructor, and not at lookup.
 */
using System.Globalization;

namespace Mechanics;

/// <summary>
/// Figure-eight solutions and their relatives, from text rows "name ẋ ẏ period count designation" laid out
/// like the choreographies.
/// </summary>
public sealed class FigureEights : ISolutionSet
{
    /// <summary>One solution: designation, name and the outer bodies' velocity.</summary>
    public sealed record Solution(string designation, string name, double x1dot, double y1dot);

    /// <summary>The rows; the period and the count of each are not read.</summary>
    public static readonly string[] eightStr =
    [
        "M8 0.3471128135672417 0.532726851767674 6.3250 1 I.A",
        "S8 0.3393928985595663 0.536191205596924 6.2917 1 I.A",
        "NC1 0.2554309326049807 0.516385834327506 35.042 7 II.A",
        "NC2 0.4103549868164067 0.551985438720704 57.544 7 II.A",
        "O1 0.2034916865234370 0.5181128588867190 32.850 7 IV.A",
        "O2 0.4568108129224680 0.5403305086130216 64.834 7 IV.A",
        "O3 0.2022171409759519 0.5311040339355467 53.621 11 IV.A",
        "O4 0.2712627822083244 0.5132559436920279 55.915 11 IV.A",
        "O5 0.2300043496704103 0.5323028446350102 71.011 14 IV.A",
        "O6 0.2108318037109371 0.5174100244140625 80.323 17 IV.A",
        "O7 0.2132731670875545 0.5165434524230961 80.356 17 IV.A",
        "O8 0.2138543002929687 0.5198665707397461 81.217 17 III.A",
        "O9 0.2193730914764402 0.5177814195442197 81.271 17 III.A",
        "O10 0.2272123532714848 0.5200484344272606 82.671 17 IV.A",
        "O11 0.2199766127929685 0.5234338500976567 82.743 17 IV.A",
        "O12 0.2266987607727048 0.5246235168190009 83.786 17 III.A",
        "O13 0.2686383642458915 0.5227270888731481 88.674 17 III.A",
        "O14 0.2605047016601568 0.5311685141601564 89.941 17 IV.A",
        "O15 0.2899041109619139 0.5226240653076171 91.982 17 IV.A",
    ];

    private readonly Dictionary<string, Solution> solutions = new(StringComparer.Ordinal);
    /// <summary>
    /// Kept beside the dictionary because a Dictionary does not promise enumeration order; this
    /// array holds the row order.
    /// </summary>
    private readonly string[] names;

    public FigureEights()
    {
        var list = new List<string>(eightStr.Length);
        foreach (string row in eightStr)
        {
            // Fields must be separated by exactly one blank, as a second one would yield an empty
            // token and shift the rest. The M8 row gives t[0] "M8", t[1] and t[2] the velocity,
            // and t[5] "I.A".
            string[] t = row.Split(' ');
            // The invariant culture reads '.' as the decimal point even where the system language
            // uses a comma.
            var solution = new Solution(t[5], t[0],
                double.Parse(t[1], CultureInfo.InvariantCulture), double.Parse(t[2], CultureInfo.InvariantCulture));
            solutions.Add(solution.name, solution);
            list.Add(solution.name);
        }
        names = [.. list];
    }

    public string GetName() => "Figure Eights";

    public string[] GetSolutionNames() => names;

    public bool GetDataForSolutionName(string name, double[,] x, double[,] v, ref Orbivant.Algorithm algorithm, ref float scale)
    {
        // Set before the lookup, so scale becomes 1 even when the name is unknown, while x, v and
        // algorithm then stay untouched.
        scale = 1f;
        if (!solutions.TryGetValue(name, out var solution))
        {
            MechLog.Error("Solution name " + name + " not found.");
            return false;
        }
        // For M8 the outer bodies get about (0.347, 0.533) and the middle one about (−0.694,
        // −1.065).
        ThreeBodyLayout.Choreography(x, v, solution.x1dot, solution.y1dot);
        algorithm = Orbivant.Algorithm.AZTRIPLE;
        return true;
    }
}
