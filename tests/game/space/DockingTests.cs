/*
 * Flies one saved station into another and checks that they merge into one craft, both in the
 * scene and on disk. TwoStations writes the save folder, SpaceHost opens the space scene on it,
 * and SelectRearAndPush works the game's own list and buttons until the rear station is closing
 * in. One test examines the merged craft and its file. The other repeats the docking with a file
 * operation failing one step later each round, then reopens the folder to see what survived.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public sealed class DockingTests
{
    /// <summary>Two saved Small StationCore craft, 2 apart along their common velocity, holders turned 90° about x.</summary>
    internal static string TwoStations()
    {
        string folder = SaveRoundTripTests.NewFolder();
        string saves = Path.Combine(folder, "assets", "folderPath");
        Directory.CreateDirectory(saves);
        var turn = Rotations.AngleAxis(90f, Vector3.UnitX);
        foreach (var (id, z) in new[] { (101, 0f), (102, 2f) })
        {
            // The speed is that of a circular orbit at radius 1200, sqrt(600000 / 1200) = 22.36,
            // and it points along +z, so 101 at z 0 trails 102 at z 2.
            var record = new SpaceObjectStruct(id, 400f, 400f, false, new Vector3(1200f, 0f, z), new Vector3(0f, 0f, 22.36f), turn,
                ["Rocket Build Parts/Small/StationCore"], [Vector3.Zero], [new Vector3(PartCatalog.BuildScale)], [Quaternion.Identity]);
            File.WriteAllText(Path.Combine(saves, id + ".json"), JsonRecords.ToJson(record));
        }
        return folder;
    }

    /// <summary>Selects the rear station through the spacecraft list and holds "Forward" for three frames.</summary>
    internal static void SelectRearAndPush(HeadlessHost host)
    {
        host.Step(10);
        SpaceHost.Click(host, "SpacecraftUI");
        var rows = SceneObject.FindAll<ListSpacecraft>();
        var rear = rows.Single(r => r.referenceSceneObject!.GetComponent<Spacecraft>()!.uniqueID == 101);
        host.Click(rear);
        Assert.True(host.StepUntil(() => SpaceHost.Engine.GetEvolve() && SceneObject.Find("Dynamic Camera")!.GetComponent<CameraScript>()!.locked, 1200), "the camera never arrived");
        var forward = SceneObject.Find("Forward")!;
        Assert.True(forward.ActiveInHierarchy);
        var at = host.Aim(forward);
        host.MouseDown(at);
        host.Step(2);
        host.MouseUp(at);
    }

    [Fact]
    public void Pushing_one_station_into_another_merges_them_into_one_saved_station()
    {
        using var host = SpaceHost.Open(TwoStations());
        SelectRearAndPush(host);
        Assert.True(host.StepUntil(() => SpaceHost.Crafts.Length == 1, 15 * 60), "no docking within 15 s");
        var station = SpaceHost.Crafts[0].GetComponent<Spacecraft>()!;
        // The merged craft keeps the rear station's id and adds up both capacities, 400 + 400 =
        // 800.
        Assert.Equal(("Space Station", 2, 800f, 101), (station.name, station.parts.Length, station.fuel_capacity, station.uniqueID));
        var holder = station.rocketParts!.Transform;
        var a = holder.GetChild(0);
        var b = holder.GetChild(1);
        // Aligned: the same attitude, one part straight on top of the other.
        Assert.True(MathF.Abs(Quaternion.Dot(a.Rotation, b.Rotation)) > 0.999f);
        var axis = Vector3.Normalize(b.Position - a.Position);
        Assert.True(MathF.Abs(Vector3.Dot(axis, a.Rotation.Rotate(Vector3.UnitY))) > 0.999f);
        // Only the surviving id may have a file: if 102.json stayed, the next load would bring the
        // docked station back as a second craft.
        var file = Assert.Single(Directory.GetFiles(SpaceHost.Folder(host)));
        Assert.Equal("101.json", Path.GetFileName(file));
        var saved = JsonRecords.FromJson<SpaceObjectStruct>(File.ReadAllText(file));
        Assert.Equal(2, saved.path.Length);
    }

    [Fact]
    public void A_docking_that_fails_at_any_file_operation_leaves_the_craft_before_or_after_it()
    {
        int failAt = 1;
        for (; failAt < 50; failAt++)
        {
            string folder = TwoStations();
            var ops = new FailingFileOperations();
            bool triggered;
            using (var host = SpaceHost.Open(folder, ops))
            {
                SelectRearAndPush(host);
                // Armed only after loading and the push, so the count starts with the docking and
                // not with the scene's own file work.
                ops.Arm(failAt);
                Assert.True(host.StepUntil(() => SpaceHost.Crafts.Length == 1, 15 * 60), "no docking within 15 s");
                ops.Disarm();
                triggered = ops.Triggered;
                host.ExpectErrors(host.Log.ErrorCount);
            }
            using (var host = SpaceHost.Open(folder))
            {
                var parts = SpaceHost.Crafts.Select(c => c.GetComponent<Spacecraft>()!.parts.Length).Order().ToArray();
                // Before: two stations of one part; after: one of two. Never a part lost or doubled.
                Assert.True(parts.SequenceEqual([1, 1]) || parts.SequenceEqual([2]), string.Join(",", parts) + " at operation " + failAt);
                // With no failure triggered the docking was undisturbed, so only the merged state
                // is acceptable.
                if (!triggered) Assert.Equal([2], parts);
            }
            if (!triggered) break;
        }
        // The loop ends at the first round whose failure is not reached: with three operations,
        // rounds 1 to 3 fail and round 4 breaks out. A value above 2 proves that at least two
        // failure points were tried.
        Assert.True(failAt > 2);
    }
}
