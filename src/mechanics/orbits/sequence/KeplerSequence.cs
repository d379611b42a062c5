using System.Globalization;
using Platform;

namespace Mechanics;

/// <summary>
/// Moves its body on rails along a time-ordered list of conic segments, each an <see cref="OrbitUniversal"/> in
/// Kepler mode: the body follows the segment whose start time it passed last. A segment may be about another
/// centre, may realise a <see cref="Maneuver"/>, or may return the body to the integrator. Maneuvers and state
/// writes for an on-rails body with a sequence become new segments. Main thread; evolving a copy of the world
/// state changes nothing here.
/// </summary>
public partial class KeplerSequence : Component, IOrbitSequenceSeam
{
    /// <summary>Run when a segment becomes active going forward, with that segment's orbit.</summary>
    public delegate void ElementStarted(OrbitUniversal orbit);

    /// <summary>One segment of the sequence.</summary>
    public sealed class KeplerElement
    {
        /// <summary>Physics time at which the segment begins.</summary>
        public double timeStart;

        /// <summary>The conic followed from <see cref="timeStart"/>; null in a return segment.</summary>
        public OrbitUniversal? orbit;

        /// <summary>Return segment: at its start the body leaves the rails.</summary>
        public bool returnToOV;

        /// <summary>Run when the segment becomes active going forward, or null.</summary>
        public ElementStarted? callback;

        /// <summary>The maneuver this segment realises, or null.</summary>
        public Maneuver? maneuver;
    }

    /// <summary>Name of the child object that holds the orbits the sequence creates.</summary>
    public const string HolderName = "Orbit Sequence";

    /// <summary>The body moved; taken from the same object at initialisation.</summary>
    public NBody? nbody;

    /// <summary>The segments in ascending start time.</summary>
    public List<KeplerElement>? keplerElements;

    /// <summary>Index of the active segment.</summary>
    public int activeElement;

    private SceneObject? holder;

    private Orbivant? Engine => Orbivant.Instance();

    /// <summary>False (with the error logged) when <paramref name="time"/> is earlier than the last segment's start, in single precision.</summary>
    private bool TimeCheck(double time)
    {
        if (keplerElements is not { Count: > 0 } list) return true;
        double last = list[^1].timeStart;
        if ((float)time >= (float)last) return true;
        MechLog.Error(string.Format(CultureInfo.InvariantCulture, "Time is earlier than an existing orbit data entry. last={0} time={1}", last, time));
        return false;
    }

    private void Append(KeplerElement element) => (keplerElements ??= []).Add(element);

    /// <summary>Appends a segment for an existing orbit, starting at its <see cref="OrbitUniversal.time0"/>.</summary>
    public void AppendElementExistingOrbitU(OrbitUniversal orbitU, ElementStarted? callback)
    {
        if (!TimeCheck(orbitU.time0)) return;
        Append(new KeplerElement { timeStart = orbitU.time0, orbit = orbitU, callback = callback });
    }

    /// <summary>
    /// Appends a segment on a new Kepler-mode orbit from a state at <paramref name="time"/> about
    /// <paramref name="centerBody"/>; null when the time is refused.
    /// </summary>
    public OrbitUniversal? AppendElementRVT(Vector3d r0, Vector3d v0, double time, bool relativePos, NBody body, NBody? centerBody, ElementStarted? callback)
    {
        if (!TimeCheck(time)) return null;
        var orbit = NewOrbit(body, centerBody);
        orbit.InitFromRVT(r0, v0, time, centerBody, relativePos, false);
        orbit.evolveMode = OrbitUniversal.EvolveMode.KEPLERS_EQN;
        Append(new KeplerElement { timeStart = time, orbit = orbit, callback = callback });
        return orbit;
    }

    /// <summary>As <see cref="AppendElementRVT"/>, the new orbit taken from a record.</summary>
    public OrbitUniversal? AppendElementOrbitData(double time, OrbitData orbitData, NBody body, NBody? centerBody, ElementStarted? callback)
    {
        if (!TimeCheck(time)) return null;
        var orbit = NewOrbit(body, centerBody);
        orbit.InitFromOrbitData(orbitData, time);
        orbit.evolveMode = OrbitUniversal.EvolveMode.KEPLERS_EQN;
        Append(new KeplerElement { timeStart = time, orbit = orbit, callback = callback });
        return orbit;
    }

    /// <summary>Appends a return segment at <paramref name="time"/>, without a time check.</summary>
    public void AppendReturnToOV(double time, NBody? body) =>
        Append(new KeplerElement { timeStart = time, returnToOV = true });

    private OrbitUniversal NewOrbit(NBody body, NBody? centerBody)
    {
        holder ??= FindOrMakeHolder();
        return holder.AddComponent<OrbitUniversal>(o =>
        {
            o.centerNbody = centerBody;
            o.nbody = body;
        });
    }

    private SceneObject FindOrMakeHolder()
    {
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.Name == HolderName) return child.SceneObject;
        }
        var o = new SceneObject(HolderName);
        o.Transform.SetParent(Transform, false);
        return o;
    }

    /// <summary>Turns a maneuver into a segment from its relative state at its time; refused without a centre.</summary>
    public void AddManeuver(Maneuver m)
    {
        if (m.relativeTo is null || m.nbody is null)
        {
            MechLog.Error("Could not add maneuver. Missing relativeTo information. Skipped.");
            return;
        }
        if (AppendElementRVT(m.relativePos, m.relativeVel, m.worldTime, true, m.nbody, m.relativeTo, null) is not null)
            keplerElements![^1].maneuver = m;
    }

    public void AddManeuvers(List<Maneuver> list)
    {
        foreach (var m in list) AddManeuver(m);
    }
}
