/*
 * Checks saving and loading directly through the saver, without playing a journey. A folder is
 * prepared, a host opened on it restores what it finds there, and the craft list is compared with
 * what was saved, with a stored fixture, or with file names already taken. Files must be in place
 * before the host opens, because the tests look for the restored craft right after. NewFolder
 * gives each test its own folder and serves other test classes too.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Game.Tests;

public sealed class SaveRoundTripTests
{
    [Fact]
    public void A_craft_comes_back_with_parts_attitude_fuel_position_and_velocity()
    {
        string folder = NewFolder();
        Vector3 position, velocity;
        Quaternion attitude;
        int id;
        using (var host = SpaceHost.Open(folder))
        {
            var craft = SpaceHost.MakeCraft(host, new Vector3(1200f, 0f, 0f), new Vector3(0f, 0f, 22.36f), 580f, "Small/Engine1", "Small/Fuel2", "Small/Nose1");
            var sc = craft.GetComponent<Spacecraft>()!;
            // Different from the capacity of 580, so a restore that mixed up the two values would
            // show. 512.5 has an exact binary form, which lets the later check ask for equality
            // without a tolerance.
            sc.current_fuel = 512.5f;
            craft.Transform.GetChild(1).LocalRotation = Rotations.AngleAxis(37f, Vector3.UnitZ);
            host.Step(30);
            Assert.True(SpaceHost.Saver.saveSpaceObjects());
            id = sc.uniqueID;
            // Read after the save with no frame stepped in between, so these values are the ones
            // the file should hold.
            position = craft.Transform.Position;
            velocity = craft.GetComponent<NBody>()!.vel_phys;
            attitude = craft.Transform.GetChild(1).LocalRotation;
            // The same range as a draw of Range(1, 100000), whose upper bound is left out.
            Assert.InRange(id, 1, 99999);
            Assert.Equal([id + ".json"], Directory.GetFiles(SpaceHost.Folder(host)).Select(Path.GetFileName));
        }
        using (var host = SpaceHost.Open(folder))
        {
            var craft = Assert.Single(SpaceHost.Crafts);
            var sc = craft.GetComponent<Spacecraft>()!;
            Assert.Equal(id, sc.uniqueID);
            Assert.Equal(512.5f, sc.current_fuel);
            Assert.Equal(580f, sc.fuel_capacity);
            var holder = craft.Transform.GetChild(1);
            // Order counts as well as content: the children must come back from engine to nose as
            // they were passed to MakeCraft.
            Assert.Equal(["Engine1", "Fuel2", "Nose1"], Enumerable.Range(0, holder.ChildCount).Select(i => holder.GetChild(i).SceneObject.GetComponent<RocketPart>()!.name));
            Assert.True(Quaternion.Dot(attitude, holder.LocalRotation) > 0.99999f);
            // Two frames have passed since the restore; the body moved on its orbit from the saved place.
            Assert.True(Vector3.Distance(position, craft.Transform.Position) < 2f, $"{position} vs {craft.Transform.Position}");
            Assert.True(Vector3.Distance(velocity, SpaceHost.Engine.GetVelocity(craft.GetComponent<NBody>()!)) < 0.1f);
        }
    }

    [Fact]
    public void The_kept_fixture_of_an_earlier_version_still_loads()
    {
        string folder = NewFolder();
        string saves = Path.Combine(folder, "assets", "folderPath");
        // File.Copy does not create missing folders, so the save folder has to exist first.
        Directory.CreateDirectory(saves);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "persistence", "fixtures", "4711.json"), Path.Combine(saves, "4711.json"));
        using var host = SpaceHost.Open(folder);
        var craft = Assert.Single(SpaceHost.Crafts);
        var sc = craft.GetComponent<Spacecraft>()!;
        Assert.Equal((4711, 300f, 360f, "Spacecraft"), (sc.uniqueID, sc.current_fuel, sc.fuel_capacity, sc.name));
        Assert.Equal(4, craft.Transform.GetChild(1).ChildCount);
        Assert.True(Vector3.Distance(new Vector3(-1300f, 0f, 0f), craft.Transform.Position) < 1f);
        Assert.Equal(Spacecraft.OrbitColor, craft.Transform.GetChild(2).SceneObject.GetComponent<Polyline>()!.ColorGradient!.Evaluate(0f));
    }

    [Fact]
    public void Two_new_craft_never_share_an_id_nor_take_a_file_name_in_the_folder()
    {
        string folder = NewFolder();
        string saves = Path.Combine(folder, "assets", "folderPath");
        Directory.CreateDirectory(saves);
        // The saver's first three draws after seeding with 1 hit these names; it must draw past them.
        var draws = new RandomSource(1);
        // A second source with the same seed foretells the names the saver will draw, and the
        // files occupy them. Their text is not JSON, so opening the host must also get past files
        // it cannot read as craft.
        for (int i = 0; i < 3; i++) File.WriteAllText(Path.Combine(saves, draws.Range(1, 100000) + ".json"), "not a craft");
        using var host = SpaceHost.Open(folder);
        SpaceHost.MakeCraft(host, new Vector3(1200f, 0f, 0f), new Vector3(0f, 0f, 22.36f), 100f, "Small/Engine1", "Small/Fuel1");
        SpaceHost.MakeCraft(host, new Vector3(-1200f, 0f, 0f), new Vector3(0f, 0f, 22.36f), 100f, "Small/Engine1", "Small/Fuel1");
        // Seeded just before the save, so that draws made while opening the scene or building the
        // craft cannot shift the sequence away from the occupied names.
        host.Runtime.Random.Seed(1);
        Assert.True(SpaceHost.Saver.saveSpaceObjects());
        var ids = SpaceHost.Crafts.Select(c => c.GetComponent<Spacecraft>()!.uniqueID).ToArray();
        Assert.Equal(2, ids.Distinct().Count());
        // Three occupied names plus one new file for each of the two craft. The next check shows
        // that the three were not overwritten.
        Assert.Equal(5, Directory.GetFiles(saves).Length);
        Assert.Equal(3, Directory.GetFiles(saves).Count(f => File.ReadAllText(f) == "not a craft"));
    }

    internal static string NewFolder()
    {
        string f = Path.Combine(Path.GetTempPath(), "orbivant-save-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(f);
        return f;
    }
}
