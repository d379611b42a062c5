namespace Game;

public sealed partial class SpaceObjectStruct
{
    /// <summary>
    /// <paramref name="station"/> has station parts (those <paramref name="isStationPart"/> accepts; a
    /// docking releases the others) and every one of their paths also appears in this record, counted with
    /// repeats: the record may be the craft that took the station over. A record that merely names another
    /// craft's id in <see cref="absorbed"/> without holding its parts, or names a craft that has no station
    /// parts at all, cannot make a restore delete that craft's file; nor can a record contain itself.
    /// </summary>
    public bool Contains(SpaceObjectStruct station, Func<string, bool> isStationPart)
    {
        if (ReferenceEquals(station, this) || station.id == id) return false;
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var p in path) counts[p] = counts.GetValueOrDefault(p) + 1;
        bool any = false;
        foreach (var p in station.path)
        {
            if (!isStationPart(p)) continue;
            any = true;
            int c = counts.GetValueOrDefault(p);
            if (c == 0) return false;
            counts[p] = c - 1;
        }
        return any;
    }
}
