/*
 * Checks the saver's output in two ways: the property names inside nested values, and the size
 * limit that writer and reader share. The size test builds records of identical parts, works out
 * how many fit under the limit, and hands them straight to the saver's file-writing step. The
 * largest one must be read back, and one part more must be refused without touching the file
 * already written.
 */
using System.Numerics;
using System.Text;
using System.Text.Json;
using Mechanics;
using Platform;

namespace Game.Tests;

/// <summary>What the saver writes is exactly the saved format, and never a file that its own reader refuses.</summary>
public sealed class SaveFormatTests
{
    private const string Part = "Rocket Build Parts/Small/Fuel1";

    [Fact]
    public void Nested_values_hold_exactly_x_y_z_and_w()
    {
        using var host = SpaceHost.Open();
        SpaceHost.MakeCraft(host, new Vector3(1200f, 0f, 0f), new Vector3(0f, 0f, 22.36f), 100f, "Small/Engine1", "Small/Fuel1");
        Assert.True(SpaceHost.Saver.saveSpaceObjects());
        using var doc = JsonDocument.Parse(File.ReadAllText(Assert.Single(Directory.GetFiles(SpaceHost.Folder(host)))));
        var root = doc.RootElement;
        string[] vector = ["x", "y", "z"], rotation = ["x", "y", "z", "w"];
        // The comparison covers order as well as names, so an extra property written for a vector
        // or rotation fails here.
        Assert.Equal(vector, Keys(root.GetProperty("NBodyPosition")));
        Assert.Equal(vector, Keys(root.GetProperty("NBodyVelocity")));
        Assert.Equal(rotation, Keys(root.GetProperty("NBodyRotation")));
        foreach (var (array, keys) in new[] { ("positions", vector), ("rotations", rotation), ("size", vector) })
        {
            Assert.All(root.GetProperty(array).EnumerateArray(), e => Assert.Equal(keys, Keys(e)));
        }
    }

    [Fact]
    public void The_largest_record_the_reader_accepts_round_trips_and_one_part_more_is_refused_keeping_the_old_file()
    {
        // Every part alike, so each adds the same number of bytes: the most that fit under the cap.
        int one = Bytes(Record(1)), perPart = Bytes(Record(2)) - one;
        // The first part is counted within the base size and the division rounds down. With a cap
        // of 1000, a base of 300 and 150 per part this gives 1 + 4 = 5 parts, or 900 bytes, while
        // a sixth would make 1050.
        int most = 1 + (SpaceObjectStruct.MaxFileBytes - one) / perPart;
        Assert.InRange(Bytes(Record(most)), SpaceObjectStruct.MaxFileBytes - perPart + 1, SpaceObjectStruct.MaxFileBytes);
        using var host = SpaceHost.Open();
        var saver = SpaceHost.Saver;
        var craft = SpaceHost.MakeCraft(host, new Vector3(1200f, 0f, 0f), new Vector3(0f, 0f, 22.36f), 100f, "Small/Fuel1");
        string file = Path.Combine(SpaceHost.Folder(host), SpaceObjectStruct.MaxId + ".json");
        // Sets the saver's two arrays side by side, one craft to one record, and calls only the
        // writing step, so the record need not match the parts of the craft in the scene.
        bool Save(SpaceObjectStruct record)
        {
            (saver.spaceObjects, saver.spaceObjectSturct) = ([craft], [record]);
            return saver.saveOutputFile();
        }

        Assert.True(Save(Record(most)));
        byte[] written = File.ReadAllBytes(file);
        Assert.True(SpaceObjectStruct.TryRead(written, p => p == Part, out var back, out var reason), reason);
        Assert.Equal((SpaceObjectStruct.MaxId, most, 22.36f), (back.id, back.path.Length, back.NBodyVelocity.z));
        Assert.Equal(PartCatalog.BuildScale, back.size[most - 1].y);

        Assert.False(Save(Record(most + 1)));
        host.ExpectErrors(1);
        Assert.Contains(host.Log.Recent, e => e.Level == LogLevel.Error && e.Message == "Craft " + SpaceObjectStruct.MaxId + " not saved: larger than 1 MB");
        // Compares the bytes, so the refusal must come before the old file is replaced or cut
        // short.
        Assert.Equal(written, File.ReadAllBytes(file));
    }

    /// <summary>A record of <paramref name="n"/> identical parts under the longest id there is.</summary>
    private static SpaceObjectStruct Record(int n)
    {
        // Part positions keep their default value, but rotations and sizes are filled in, because
        // the reader refuses a part with a zero size.
        var at = new SerializableVector3[n];
        var turns = new SerializableQuaternion[n];
        var sizes = new SerializableVector3[n];
        Array.Fill(turns, Quaternion.Identity);
        Array.Fill(sizes, new Vector3(PartCatalog.BuildScale));
        return new SpaceObjectStruct(SpaceObjectStruct.MaxId, 100f, 100f, false, new Vector3(1200f, 0f, 0f), new Vector3(0f, 0f, 22.36f),
            Quaternion.Identity, Enumerable.Repeat(Part, n).ToArray(), at, sizes, turns);
    }

    /// <summary>
    /// Counts UTF-8 bytes and not characters, because the cap applies to the size of the file.
    /// </summary>
    private static int Bytes(SpaceObjectStruct record) => Encoding.UTF8.GetByteCount(JsonRecords.ToJson(record));

    private static string[] Keys(JsonElement e) => e.EnumerateObject().Select(p => p.Name).ToArray();
}
