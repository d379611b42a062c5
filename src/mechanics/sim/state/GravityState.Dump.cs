/*
 * Builds a multi-line text snapshot of the state for debugging, without changing the records.
 * Bodies come first in record order, then on-rails entries in the order the on-rails pass evolves
 * them, then particle systems and queued maneuvers. Numbers formatted here use the invariant
 * culture, so the text does not vary with the machine's locale.
 */
using System.Globalization;
using System.Text;

namespace Mechanics;

public partial class GravityState
{
    /// <summary>Debug text: bodies, on-rails records, particle systems and the maneuver queue. <paramref name="gameNBodies"/> is the engine's body table.</summary>
    public string DumpAll(NBody?[] gameNBodies, Orbivant ov)
    {
        var ci = CultureInfo.InvariantCulture;
        var sb = new StringBuilder("Massive Bodies:\n");
        for (int i = 0; i < numBodies && i < gameNBodies.Length; i++)
        {
            var b = gameNBodies[i];
            ref var s = ref nbodyStates[i];
            var v = b is null ? default : ov.GetVelocity(b);
            // Printed beside the slot number n, so a handle that disagrees with its slot shows up;
            // -1 means no body or no handle.
            int index = b?.engineRef?.index ?? -1;
            // Placeholders are not in argument order: t0 is {13}, the last argument, though it
            // prints before isActive {9}.
            sb.AppendFormat(ci, "   n={0} {1} m={2} r={3} {4} {5} v={6} {7} {8} t0={13:0.00} isActive={9} isFixed={10} engineRef.index={11} extAcc={12}\n",
                i, b?.Name ?? "?", s.m, s.r_x, s.r_y, s.r_z, v.X, v.Y, v.Z, s.isActive, s.isFixed, index,
                integrator?.GetExternalAccelForIndex(index) ?? "none", s.timeCreated);
        }
        sb.Append("Fixed Bodies:\n");
        for (int k = 0; k < fixedBodies.Count; k++)
        {
            var fb = fixedBodies[k];
            int j = fb.nbody.engineRef?.index ?? -1;
            ref var s = ref nbodyStates[Math.Max(j, 0)];
            string name = j >= 0 && j < gameNBodies.Length ? gameNBodies[j]?.Name ?? "?" : "?";
            sb.AppendFormat(ci, "   n={0} {1} kepler_depth={2} v=({3},{4},{5})\n", k, name, fb.kepler_depth, s.v_x, s.v_y, s.v_z);
            sb.Append(fb.fixedOrbit.DumpInfo());
        }
        sb.Append("Particles:\n");
        DumpParticles(sb);
        sb.Append('\n').Append(maneuverMgr.DumpAll());
        return sb.ToString();
    }

    /// <summary>Appends the particle systems' names; implemented with the particles.</summary>
    partial void DumpParticles(StringBuilder sb);
}
