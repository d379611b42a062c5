using System.Globalization;
using System.Numerics;

namespace Mechanics;

/// <summary>
/// Recorded points of a predicted path (world positions, physics velocities and times) and the search for where
/// two such paths come close. Plain object of the main thread.
/// </summary>
public partial class TrajectoryData
{
    /// <summary>A recorded point.</summary>
    public struct Tpoint
    {
        /// <summary>World position.</summary>
        public Vector3 r;

        /// <summary>Physics velocity.</summary>
        public Vector3 v;

        /// <summary>Physics time.</summary>
        public float t;
    }

    /// <summary>Where two paths come close: the point of each and their differences.</summary>
    public class Intercept
    {
        public Tpoint tp1;
        public Tpoint tp2;
        public int tp1_index;
        public int tp2_index;

        /// <summary>|tp1.r − tp2.r|.</summary>
        public float dR;

        /// <summary>|tp1.v − tp2.v|.</summary>
        public float dV;

        /// <summary>tp1.t − tp2.t.</summary>
        public float dT;

        public void Log() => MechLog.Info(string.Format(CultureInfo.InvariantCulture, "Intercept: tp1: r={0} t={1} tp2: r={2} t={3}", tp1.r, tp1.t, tp2.r, tp2.t));
    }

    /// <summary>Orders points by r.x, then r.y, then r.z.</summary>
    public class TpointCompare : IComparer<Tpoint>
    {
        public int Compare(Tpoint a, Tpoint b)
        {
            int c = a.r.X.CompareTo(b.r.X);
            if (c == 0) c = a.r.Y.CompareTo(b.r.Y);
            if (c == 0) c = a.r.Z.CompareTo(b.r.Z);
            return Math.Sign(c);
        }
    }

    /// <summary>Orders intercepts by the first path's time.</summary>
    public class InterceptComparer : IComparer<Intercept>
    {
        public int Compare(Intercept? a, Intercept? b) => Math.Sign((a?.tp1.t ?? 0).CompareTo(b?.tp1.t ?? 0));
    }

    public List<Tpoint> tpoints = [];

    public TpointCompare comparer = new();

    public InterceptComparer interceptComparer = new();

    public void AddPoint(Vector3 r, Vector3 v, float t) => tpoints.Add(new Tpoint { r = r, v = v, t = t });

    public int Count() => tpoints.Count;

    public Tpoint GetByIndex(int i) => tpoints[i];

    public void MoveAll(Vector3 moveBy)
    {
        for (int i = 0; i < tpoints.Count; i++)
        {
            var p = tpoints[i];
            p.r += moveBy;
            tpoints[i] = p;
        }
    }

    /// <summary>Drops points older than physics time <paramref name="t"/>, which the world has passed.</summary>
    public void RemoveBefore(float t) => tpoints.RemoveAll(p => p.t < t);

    public void Sort() => tpoints.Sort(comparer);
}
