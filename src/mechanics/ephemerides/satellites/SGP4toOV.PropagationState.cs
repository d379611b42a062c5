namespace Mechanics;

public sealed partial class SGP4toOV
{
    /// <summary>
    /// The fields that <see cref="SGP4unit.sgp4"/> writes into a record: the time and error of the last call, the
    /// resonance integrator and the deep-space terms recomputed from the perturbed inclination. Saving and
    /// restoring them around a look-ahead is the same as propagating a copy of the record, without the copy.
    /// </summary>
    private readonly struct PropagationState
    {
        private readonly double t, atime, xli, xni, aycof, xlcof, con41, x1mth2, x7thm1;
        private readonly int error;

        private PropagationState(SGP4SatData s)
        {
            t = s.t;
            atime = s.atime;
            xli = s.xli;
            xni = s.xni;
            aycof = s.aycof;
            xlcof = s.xlcof;
            con41 = s.con41;
            x1mth2 = s.x1mth2;
            x7thm1 = s.x7thm1;
            error = s.error;
        }

        public static PropagationState Of(SGP4SatData s) => new(s);

        public void RestoreTo(SGP4SatData s)
        {
            s.t = t;
            s.atime = atime;
            s.xli = xli;
            s.xni = xni;
            s.aycof = aycof;
            s.xlcof = xlcof;
            s.con41 = con41;
            s.x1mth2 = x1mth2;
            s.x7thm1 = x7thm1;
            s.error = error;
        }
    }
}
