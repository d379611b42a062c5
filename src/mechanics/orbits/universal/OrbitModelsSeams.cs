using System.Runtime.CompilerServices;

namespace Mechanics;

/// <summary>Connects the engine's seams to the orbit models when the library loads, before any scene runs.</summary>
internal static class OrbitModelsSeams
{
    /// <summary>
    /// The engine puts a body without an orbit component on rails by adding a universal orbit; it cannot name
    /// the component itself, and the body may be the first thing in a run to need one, so the hook is set here.
    /// </summary>
#pragma warning disable CA2255 // a library-level hook that must exist before any type of the orbit models is touched
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Connect() => Orbivant.addConicOrbit = o => o.AddComponent<OrbitUniversal>();
}
