/*
 * Builds the console's report on a single body, looked up by scene object name. Run rejects the
 * request step by step, from word count to object, NBody component and engine registration, before
 * it reads any state. It then prints the same position and velocity in engine, scaled and SI
 * units, followed by the list of maneuvers. Nothing in the engine is changed.
 */
using System.Globalization;
using System.Text;
using Platform;

namespace Mechanics;

public partial class Orbivant
{
    /// <summary>Reports one body by object name: flags, scene data, physics, unit-system and SI state, maneuvers.</summary>
    private sealed class InfoCommand(Orbivant ov)
        : EngineCommand(ov, "dump assorted info about a game object by name ", "info", "i")
    {
        public override string Run(string[] args)
        {
            // Names containing a space cannot be asked for: "info Red Moon" arrives as three words
            // and gets this reply.
            if (args.Length != 2) return "info requires one argument (name of scene object)";
            var ci = CultureInfo.InvariantCulture;
            var o = SceneObject.Find(args[1]);
            if (o is null) return string.Format(ci, "Cannot find game object {0} in scene.", args[1]);
            var nbody = o.GetComponent<NBody>();
            if (nbody is null) return string.Format(ci, "Game object {0} does not have an NBody component.", args[1]);
            // The engine getters below need a registered body and a world state, so this check has
            // to precede them.
            if (nbody.engineRef is null || ov.worldState is null) return string.Format(ci, "{0} is not in the engine.\n", args[1]);
            var sb = new StringBuilder();
            sb.AppendFormat(ci, "Info for {0}\n", args[1]).Append("    Info: ");
            // The two flags are independent; both, one or neither may appear on the line.
            if (!ov.worldState.NbodyIsActive(nbody)) sb.Append("INACTIVE ");
            if (ov.worldState.NbodyIsFixed(nbody)) sb.Append("FIXED_MOTION ");
            sb.Append('\n');
            sb.Append("   Scene:\n").AppendFormat(ci, "     transform={0} nbody.mass={1} orbitDepth={2}\n", o.Transform.Position, nbody.mass, nbody.orbitDepth);
            // Read once in double precision; the engine and SI sections both start from these two
            // values, so they describe the same state.
            var r = ov.GetPositionDoubleV3(nbody);
            var v = ov.GetVelocityDoubleV3(nbody);
            sb.Append("   Engine:\n")
                .AppendFormat(ci, "     r={0}  r_mag={1} m\n", r, r.magnitude)
                .AppendFormat(ci, "     v={0}  v_mag={1}\n", v, v.magnitude)
                .AppendFormat(ci, "    engine mass={0}\n", ov.GetPhysicsMass(nbody));
            // Dividing by lengthScale turns engine length into the chosen unit: with a scale of
            // 10, an engine r of 50 prints as 5.
            var rs = r / ov.lengthScale;
            var vs = ov.GetScaledVelocity(nbody);
            sb.AppendFormat(ci, "   Scaled: units={0}\n", ov.units)
                .AppendFormat(ci, "     r={0} {1} r_mag={2} {1}\n", rs, GravityScaler.LengthUnits(ov.units), rs.magnitude)
                .AppendFormat(ci, "     v={0} {1} v_mag={2} {1}\n", vs, GravityScaler.VelocityUnits(ov.units), vs.Length());
            // Converts from the engine values, not from the scaled ones above, so the chosen
            // display unit does not affect it.
            var rSI = GravityScaler.ScaleOVPositionToSI(r);
            var vSI = GravityScaler.ScaleOVVelocityToSI(v);
            sb.Append("   SI:\n")
                .AppendFormat(ci, "     r={0} m r_mag={1} m\n", rSI, rSI.magnitude)
                .AppendFormat(ci, "     v={0} m/s  v_mag={1} m/s\n", vSI, vSI.magnitude);
            sb.Append("   Maneuvers:\n");
            var list = ov.GetManeuvers(nbody);
            if (list.Count == 0) sb.Append("    none\n");
            foreach (var m in list) sb.AppendFormat(ci, "    t={0} type={1} dv={2} v={3}", m.worldTime, m.mtype, m.dV, m.velChange);
            return sb.ToString();
        }
    }
}
