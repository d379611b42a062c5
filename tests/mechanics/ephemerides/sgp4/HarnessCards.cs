namespace Mechanics.Tests.Ephemerides.Sgp4;

/// <summary>The card chain's built-in element set (a geosynchronous satellite of 1966).</summary>
internal static class HarnessCards
{
    public const string Card1 = "1 02608U 66110A   04029.48034756  .00000000  00000-0  10000-3 0  3978";
    public const string Card2 = "2 02608  11.5047 324.1896 0006312 138.8745 221.2273  1.00350455 52781";
}
