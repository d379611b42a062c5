/*
 * Plays one flight against a data folder on disk: burn and roll in space, return to Earth, go back
 * to space, burn again, pause, restart. The state read before each change is compared with the
 * craft rebuilt after it, so both the save found after the return and the one made on pause are
 * put to the test. The two hosts share the folder, and the first is disposed before the second
 * opens.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Game.Tests;

public sealed class SaveJourneyTests
{
    private static void Hold(HeadlessHost host, string widget, int frames)
    {
        // The aim point is taken once, so press and release land on the same spot however many
        // frames pass between.
        var at = host.Aim(SceneObject.Find(widget)!);
        host.MouseDown(at);
        host.Step(frames);
        host.MouseUp(at);
    }

    [Fact]
    public void A_craft_burnt_and_rolled_is_found_again_as_it_was_after_a_return_and_after_a_restart()
    {
        string folder = SaveRoundTripTests.NewFolder();
        Quaternion attitude;
        float fuel;
        int id;
        using (var host = HandoverTests.Arrive(folder))
        {
            Assert.True(host.StepUntil(() => SceneObject.Find("Dynamic Camera")!.GetComponent<CameraScript>()!.locked, 1200));
            SpaceHost.Click(host, "Engine");
            host.Step(20);
            SpaceHost.Click(host, "Engine");
            Hold(host, "Roll Left", 30);
            // The roll slows to rest after the release.
            host.Step(90);
            var craft = Assert.Single(SpaceHost.Crafts);
            var sc = craft.GetComponent<Spacecraft>()!;
            SpaceHost.Click(host, "InEarthUI");
            Assert.True(host.StepUntil(() => SceneObject.Find("Earth Root") is not null, 600));
            id = sc.uniqueID;
            fuel = sc.current_fuel;
            attitude = sc.rocketParts!.Transform.LocalRotation;
            Assert.True(fuel < 580f);
            // The dot of two unit quaternions is the cosine of half the angle between them, so
            // 0.99999 stands for about half a degree. Here the attitude must be further than that
            // from 90 degrees about X; the later checks use the same limit to demand a match.
            Assert.True(Quaternion.Dot(attitude, Rotations.AngleAxis(90f, Vector3.UnitX)) < 0.99999f, "the roll did not turn the craft");
            var record = JsonRecords.FromJson<SpaceObjectStruct>(File.ReadAllText(Assert.Single(Directory.GetFiles(SpaceHost.Folder(host)))));
            Assert.Equal(id, record.id);

            host.LoadScene(SpaceScene.Name);
            host.Step(2);
            var back = Assert.Single(SpaceHost.Crafts).GetComponent<Spacecraft>()!;
            Assert.Equal((id, fuel, 3), (back.uniqueID, back.current_fuel, back.parts.Length));
            Assert.True(Quaternion.Dot(record.NBodyRotation, back.rocketParts!.Transform.LocalRotation) > 0.99999f);
            Assert.True(Quaternion.Dot(attitude, back.rocketParts.Transform.LocalRotation) > 0.99999f);
            Assert.True(Vector3.Distance(record.NBodyPosition, back.SceneObject.Transform.Position) < 2f);
            Assert.True(Vector3.Distance(record.NBodyVelocity, SpaceHost.Engine.GetVelocity(back.GetComponent<NBody>()!)) < 0.1f);

            Assert.True(host.StepUntil(() => SceneObject.Find("Dynamic Camera")!.GetComponent<CameraScript>()!.locked, 1200));
            SpaceHost.Select.setSelectedObject(back.SceneObject);
            // This second burn makes the craft differ from the file already on disk, so the
            // restart matches only if the pause wrote a new save.
            SpaceHost.Click(host, "Engine");
            host.Step(10);
            SpaceHost.Click(host, "Engine");
            fuel = back.current_fuel;
            // Closing the window delivers the pause event, which saves.
            host.Runtime.SendApplicationPause(true);
        }
        using (var host = SpaceHost.Open(folder))
        {
            var sc = Assert.Single(SpaceHost.Crafts).GetComponent<Spacecraft>()!;
            Assert.Equal((id, fuel), (sc.uniqueID, sc.current_fuel));
            // Still one file: the later save replaced the craft's own file instead of adding
            // another.
            Assert.Single(Directory.GetFiles(SpaceHost.Folder(host)));
        }
    }
}
