/*
 * Writes saved craft as JSON records, lets a host restore them and checks which craft and files
 * are left. Each case goes through the same steps: the first host restores the records and its log
 * is searched, the ids in the scene are compared, a save is made, and then the file names are
 * compared. A second host opened on the same folder must restore the same ids, so the outcome has
 * to hold beyond the first session.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

/// <summary>A record's "absorbed" list deletes another file only when the record really holds that file's
/// station parts, and never its own.</summary>
public sealed class AbsorbedListTests
{
    /// <summary>
    /// Short part paths; the "Rocket Build Parts/" prefix is joined on when the record is built.
    /// </summary>
    private const string Satellite = "Small/Satellite1", Core = "Small/StationCore", Module = "Small/StationModule";

    /// <summary>Saved craft (id, parts, absorbed ids); the files left after a restore and a save; a warning
    /// that the restore must log, or null when it must log none about the list.</summary>
    public static TheoryData<string, (int Id, string[] Parts, int[] Absorbed)[], int[], string?> Cases => new()
    {
        {
            "a satellite names another satellite",
            [(6, [Satellite], [2]), (2, [Satellite], [])], [2, 6],
            "Saved craft 6 lists craft 2 as docked into it but does not hold its station parts; assets/folderPath/2.json is kept"
        },
        {
            "a satellite names a station",
            [(6, [Satellite], [102]), (102, [Core], [])], [6, 102],
            "Saved craft 6 lists craft 102 as docked into it but does not hold its station parts; assets/folderPath/102.json is kept"
        },
        { "a record names itself", [(6, [Satellite], [6])], [6], null },
        {
            "a station holds the parts of one docked into it",
            [(101, [Core, Core], [102]), (102, [Core], [])], [101],
            "Removed assets/folderPath/102.json: craft 101 holds the station parts of craft 102, docked into it"
        },
        {
            "a station holds one of the two cores of the named station",
            [(101, [Core, Module], [102]), (102, [Core, Core], [])], [101, 102],
            "Saved craft 101 lists craft 102 as docked into it but does not hold its station parts; assets/folderPath/102.json is kept"
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_a_record_holding_the_station_parts_deletes_a_listed_file(
        string name, (int Id, string[] Parts, int[] Absorbed)[] crafts, int[] left, string? warning)
    {
        // The name only labels the case in the test output, and the discard counts as a use of the
        // parameter.
        _ = name;
        string folder = SaveRoundTripTests.NewFolder();
        string saves = Path.Combine(folder, "assets", "folderPath");
        Directory.CreateDirectory(saves);
        for (int i = 0; i < crafts.Length; i++)
        {
            var (id, parts, absorbed) = crafts[i];
            int n = parts.Length;
            // The craft start 40 apart along z, so no two share a place, and the parts of each are
            // stacked one unit apart. 22.36 is the circular speed at radius 1200: the square root
            // of 600000 / 1200.
            var record = new SpaceObjectStruct(id, 0f, 0f, false, new Vector3(1200f, 0f, 40f * i), new Vector3(0f, 0f, 22.36f), Quaternion.Identity,
                [.. parts.Select(p => "Rocket Build Parts/" + p)], [.. Enumerable.Range(0, n).Select(k => (SerializableVector3)new Vector3(0f, k, 0f))],
                [.. Enumerable.Repeat((SerializableVector3)new Vector3(PartCatalog.BuildScale), n)], [.. Enumerable.Repeat((SerializableQuaternion)Quaternion.Identity, n)])
            {
                absorbed = absorbed,
            };
            File.WriteAllText(Path.Combine(saves, id + ".json"), JsonRecords.ToJson(record));
        }
        using (var host = SpaceHost.Open(folder))
        {
            var lines = host.Log.Recent.Where(e => e.Message.Contains("docked into it", StringComparison.Ordinal)).ToArray();
            // Both the "kept" and the "Removed" message contain the searched phrase, so a null
            // warning rules out either one; otherwise exactly one line must equal the expected
            // text.
            if (warning is null) Assert.Empty(lines);
            else Assert.Equal(LogLevel.Warning, Assert.Single(lines, e => e.Message == warning).Level);
            Assert.Equal(left, SpaceHost.Crafts.Select(c => c.GetComponent<Spacecraft>()!.uniqueID).Order());
            Assert.True(SpaceHost.Saver.saveSpaceObjects());
        }
        // File names sort as text, not as numbers: ids 6 and 102 give "102.json" before "6.json".
        // Both sides are therefore put in ordinal order before they are compared.
        Assert.Equal(left.Select(id => id + ".json").Order(StringComparer.Ordinal), Directory.GetFiles(saves).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal));
        using (var host = SpaceHost.Open(folder))
        {
            Assert.Equal(left, SpaceHost.Crafts.Select(c => c.GetComponent<Spacecraft>()!.uniqueID).Order());
        }
    }
}
