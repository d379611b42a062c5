using System.Runtime.CompilerServices;
namespace Mechanics;

public partial class GravityState
{
    /// <summary>Reused by every on-rails pass for the orbit components' results (physics units).</summary>
    private double[] railR = new double[3], railV = new double[3];

    /// <summary>Snapshot of <see cref="fixedBodies"/> walked by a pass, so that callbacks may add or remove bodies.</summary>
    private Orbivant.FixedBody[] railPass = [];

    /// <summary>
    /// Enters an on-rails body for record <paramref name="index"/>: inserted after every entry of equal or smaller
    /// depth, prepared, evolved once to the massive clock and its state written to the record.
    /// </summary>
    public void AddFixedBody(Orbivant ov, int index, Orbivant.FixedBody fixedBody, IFixedOrbit? fixedOrbit)
    {
        int at = InsertionPlace(fixedBody.kepler_depth);
        ref var s = ref nbodyStates[index];
        if (fixedOrbit is not null)
        {
            fixedOrbit.PreEvolve(ov.physToWorldFactor, ov.massScale);
            var r = new double[3];
            var v = new double[3];
            fixedOrbit.Evolve(MassiveClock, this, ref r, ref v);
            (s.r_x, s.r_y, s.r_z) = (r[0], r[1], r[2]);
            (s.v_x, s.v_y, s.v_z) = (v[0], v[1], v[2]);
        }
        s.isFixed = true;
        s.isActive = true;
        fixedBodies.Insert(at, fixedBody);
    }

    /// <summary>The first place whose entry is strictly deeper than <paramref name="depth"/>, else the end.</summary>
    private int InsertionPlace(int depth)
    {
        for (int i = 0; i < fixedBodies.Count; i++)
        {
            if (fixedBodies[i].kepler_depth > depth) return i;
        }
        return fixedBodies.Count;
    }

    /// <summary>Removes the first on-rails entry of <paramref name="nbody"/>; nothing when there is none.</summary>
    public void RemoveFixedBody(NBody nbody)
    {
        int i = fixedBodies.FindIndex(fb => ReferenceEquals(fb.nbody, nbody));
        if (i >= 0) fixedBodies.RemoveAt(i);
        UpdateOnRails();
    }

    /// <summary>Drops the body's record (records above move down) and recomputes <see cref="onRails"/>.</summary>
    public void RemoveNBody(NBody nbody)
    {
        if (!TryGetRef(nbody, out int index, out _, out _)) return;
        RemoveNBodyAt(index);
        UpdateOnRails();
    }

    /// <summary>An on-rails orbit changed centre: its new depth takes effect after the next on-rails pass.</summary>
    public void UpdateKeplerDepth(NBody nbody, IFixedOrbit orbitU)
    {
        if (nbody.engineRef?.fixedBody is not { } fb) return;
        int depth = OrbitUtils.CalcKeplerDepth(orbitU);
        if (depth == fb.kepler_depth) return;
        fb.kepler_depth = depth;
        keplerDepthChanged.Add(fb);
    }

    /// <summary>onRails = no record is moved by the integrator (on-rails entries still on rails cover every body).</summary>
    public void UpdateOnRails()
    {
        int live = 0;
        foreach (var fb in fixedBodies)
        {
            if (IsLiveFixed(fb)) live++;
        }
        onRails = live >= numBodies;
    }

    /// <summary>The entry's body is (as this state knows it) still registered on rails with this very record.</summary>
    private bool IsLiveFixed(Orbivant.FixedBody fb) =>
        TryGetRef(fb.nbody, out _, out var type, out var rec) && type == Orbivant.BodyType.FIXED && ReferenceEquals(rec, fb);

    /// <summary>
    /// The on-rails pass: every active on-rails body, centres first, is placed by its orbit at <paramref name="t"/>.
    /// Bodies removed or taken off rails by an earlier callback of the pass are skipped; then depth changes are sorted in.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void MoveFixedBodies(double t)
    {
        int n = fixedBodies.Count;
        if (n > 0)
        {
            if (railPass.Length < n) railPass = new Orbivant.FixedBody[Math.Max(n, 2 * railPass.Length)];
            fixedBodies.CopyTo(railPass);
            for (int k = 0; k < n; k++)
            {
                var fb = railPass[k];
                railPass[k] = null!;
                if (!TryGetRef(fb.nbody, out int i, out var type, out var rec) || type != Orbivant.BodyType.FIXED || !ReferenceEquals(rec, fb)) continue;
                if (!nbodyStates[i].isActive) continue;
                ref var s = ref nbodyStates[i];
                if (EvolvePrivateConic(fb.nbody, t, ref s)) continue;
                fb.fixedOrbit.Evolve(t, this, ref railR, ref railV);
                (s.r_x, s.r_y, s.r_z) = (railR[0], railR[1], railR[2]);
                (s.v_x, s.v_y, s.v_z) = (railV[0], railV[1], railV[2]);
            }
        }
        if (keplerDepthChanged.Count == 0) return;
        foreach (var fb in keplerDepthChanged)
        {
            if (!fixedBodies.Remove(fb)) continue;
            fixedBodies.Insert(InsertionPlace(fb.kepler_depth), fb);
        }
        keplerDepthChanged.Clear();
    }
}
