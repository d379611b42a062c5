using System.Globalization;
using System.Numerics;
using System.Text;

namespace Mechanics;

public partial class KeplerSequence
{
    /// <summary>
    /// Removes, for each maneuver in order, the first later segment that realises it; true when all were found,
    /// else a warning (the found ones stay removed).
    /// </summary>
    public bool RemoveManeuvers(List<Maneuver> list)
    {
        var segments = keplerElements ??= [];
        int before = segments.Count;
        foreach (var m in list)
        {
            for (int i = activeElement + 1; i < segments.Count; i++)
            {
                if (!ReferenceEquals(segments[i].maneuver, m)) continue;
                segments.RemoveAt(i);
                break;
            }
        }
        if (before - segments.Count == list.Count) return true;
        MechLog.Warning("Could not delete all maneuvers. Not present or already applied.");
        return false;
    }

    /// <summary>Removes the first segment after the active one that starts strictly after <paramref name="time"/>, and all after it.</summary>
    public void RemoveSegmentsAfterTime(double time)
    {
        var segments = keplerElements;
        if (segments is null) return;
        for (int i = activeElement + 1; i < segments.Count; i++)
        {
            if (segments[i].timeStart <= time) continue;
            segments.RemoveRange(i, segments.Count - i);
            return;
        }
    }

    /// <summary><see cref="RemoveSegmentsAfterTime"/> at the engine's physics time.</summary>
    public void RemoveFutureSegments() => RemoveSegmentsAfterTime(Engine?.GetPhysicalTime() ?? 0f);

    /// <summary>Active index 0 and no segments; the orbits stay with whoever holds them.</summary>
    public void Reset()
    {
        activeElement = 0;
        keplerElements?.Clear();
    }

    /// <summary>Makes the next segment active when there is one; nothing else runs.</summary>
    public void AdvanceToNextSegment()
    {
        if (keplerElements is { } list && activeElement + 1 < list.Count) activeElement++;
    }

    /// <summary>
    /// The orbit the body follows: the active segment's, or, from a return segment, the last conic before it;
    /// null with no segments.
    /// </summary>
    public OrbitUniversal? GetCurrentOrbit() => ConicAtOrBefore(activeElement);

    private OrbitUniversal? ConicAtOrBefore(int index)
    {
        if (keplerElements is not { } list) return null;
        for (int i = Math.Min(index, list.Count - 1); i >= 0; i--)
        {
            if (list[i].orbit is { } orbit) return orbit;
        }
        return null;
    }

    public int GetCurrentOrbitIndex() => activeElement;

    /// <summary>Not implemented.</summary>
    public void SetTimeoffset(double offset) => throw new NotImplementedException();

    public string DumpInfo()
    {
        var sb = new StringBuilder();
        var list = keplerElements ?? [];
        sb.AppendFormat(CultureInfo.InvariantCulture, "  Kepler Sequence: numElements= {0} activeSeq={1}\n", list.Count, activeElement);
        for (int i = 0; i < list.Count; i++)
        {
            var k = list[i];
            sb.AppendFormat(CultureInfo.InvariantCulture, "    {0} t={1:0.0} {2} {3}", i, k.timeStart, k.maneuver?.label ?? "custom", k.orbit?.DumpInfo() ?? "");
        }
        sb.Append('\n');
        return sb.ToString();
    }

    public void OVUpdate(Orbivant engine) => GetCurrentOrbit()?.OVUpdate(engine);

    public void Move(Vector3 position) => GetCurrentOrbit()?.Move(position);

    /// <summary>Not implemented: the sequence moves the body it was set up with.</summary>
    public void SetNBody(NBody body) => throw new NotImplementedException();

    /// <summary>Warns, then applies the impulse to the orbit the body follows; NaN without one.</summary>
    public Vector3 ApplyImpulse(Vector3 impulse)
    {
        MechLog.Warning("Not supported");
        return GetCurrentOrbit()?.ApplyImpulse(impulse) ?? new Vector3(float.NaN);
    }

    public NBody? GetCenterNBody() => GetCurrentOrbit()?.centerNbody;

    /// <summary>Re-bases the followed orbit in place on an absolute state at the engine's time; no segment is appended.</summary>
    public void UpdatePositionAndVelocity(Vector3 pos, Vector3 vel)
    {
        var orbit = GetCurrentOrbit();
        if (orbit is null) return;
        orbit.InitFromRVT(new Vector3d(pos), new Vector3d(vel), Engine?.GetPhysicalTime() ?? 0f, orbit.centerNbody, false, false);
    }

    IConicOrbitSeam? IOrbitSequenceSeam.GetCurrentOrbit() => GetCurrentOrbit();

    /// <summary>The engine's form: its callbacks are maneuver callbacks, which a segment start does not take, so none is kept.</summary>
    IConicOrbitSeam? IOrbitSequenceSeam.AppendElementRVT(Vector3d r0, Vector3d v0, double time, bool relativePos, NBody body, NBody? centerBody, Maneuver.OnExecuted? callback) =>
        AppendElementRVT(r0, v0, time, relativePos, body, centerBody, null);
}
