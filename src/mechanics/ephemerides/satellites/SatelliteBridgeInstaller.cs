using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Mechanics;

/// <summary>
/// Installs <see cref="SGP4toOV"/> as the satellite propagator of the universal orbit's element-set input and
/// satellite evolve mode when the library is loaded, so that no scene and no caller has to remember it.
/// </summary>
internal static class SatelliteBridgeInstaller
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The library installs its own seam; the factories hold no state.")]
    internal static void Install()
    {
        SatelliteBridges.FromElementSet ??= (name, line1, line2) => new SGP4toOV(name, line1, line2);
        SatelliteBridges.FromOrbit ??= (name, orbit) => new SGP4toOV(name, orbit);
    }
}
