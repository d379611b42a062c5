using System.Globalization;

namespace Demos;

public sealed partial class FrameRateTester
{
    /// <summary>One benchmark case: the body kind added, whether bodies carry an orbit preview, the engine's preview
    /// options, and the body count reached (0 until measured).</summary>
    public record struct TestCase(string mode, bool orbitP, bool keplerOpt, int opInterval)
    {
        public int result;

        /// <summary>"mode op=.. opi=.. k=.. " as shown on screen and in the results.</summary>
        public readonly string Text => string.Format(CultureInfo.InvariantCulture, "{0} op={1} opi={2} k={3} ", mode, orbitP, opInterval, keplerOpt);
    }

    /// <summary>The fifteen cases, in the order they run.</summary>
    public static TestCase[] BuildCases() =>
    [
        new("massive", true, false, 1), new("massive", true, false, 1), new("massive", true, false, 1),
        new("massive", true, false, 2), new("massive", true, false, 5),
        new("massless", true, false, 1), new("massless", true, false, 2), new("massless", true, false, 5),
        new("kepler", true, true, 1), new("kepler", true, false, 1), new("kepler", true, false, 2), new("kepler", true, false, 5),
        new("massive", false, false, 1), new("massless", false, false, 1), new("kepler", false, false, 1),
    ];
}
