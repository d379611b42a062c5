namespace Game;

public sealed partial class SpaceObjectStruct
{
    /// <summary>
    /// Every station-part path of <paramref name="station"/> (those <paramref name="isStationPart"/> accepts;
    /// a docking releases the others) also appears in this record, counted with repeats: the
    /// record may be the craft that took the station over. A record that merely names another craft's id in
    /// <see cref="absorbed"/> without holding its parts cannot make a restore delete that craft's file.
    /// </summary>
    public bool Contains(SpaceObjectStruct station, Func<string, bool> isStationPart)
    {
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var p in path) counts[p] = counts.GetValueOrDefault(p) + 1;
        foreach (var p in station.path)
        {
            if (!isStationPart(p)) continue;
            int c = counts.GetValueOrDefault(p);
            if (c == 0) return false;
            counts[p] = c - 1;
        }
        return true;
    }
}
